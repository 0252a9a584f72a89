using System.Collections;
using Skyvault.Engine;
using Skyvault.Game;

namespace BrimoraAdSdk;

/// <summary>
/// One configuration download: a plain GET of <see cref="url"/>, waited for by a routine of the component that
/// receives the result. A placeholder page of a hosting provider ("site-info") counts as no document.
/// </summary>
public sealed class NetworkHandler
{
    public string url = "";
    /// <summary>The receiving component; cleared once the result is delivered.</summary>
    public BrimoraNetworkHandlerDelegate? networkDelegate;

    public NetworkHandler(BrimoraNetworkHandlerDelegate receiver) { networkDelegate = receiver; }

    /// <summary>Takes the address of the document being worked on; the local one keeps the address it has.</summary>
    public void seturl()
    {
        if (Vantrellocal.xmltype == XML.Global) url = VantrelAds.UR ?? "";
        else if (Vantrellocal.xmltype == XML.AGlobal) url = VantrelAds.AUR ?? "";
    }

    /// <summary>Setting the package starts the request, if the network is still there.</summary>
    public string Package
    {
        set
        {
            if (UtilsSdk.isInternetConnected()) SendRequest();
            else Log.Info("Internet Not Available...");
        }
    }

    public void SendRequest()
    {
        UtilsSdk.Log("URL is: " + url);
        var www = Runtime.Current.Web.Get(url, PromoSettings.Current.DocumentLimits);
        networkDelegate?.StartRoutine(WaitForRequest(www));
    }

    public IEnumerator WaitForRequest(WebRequest www)
    {
        yield return www;
        var receiver = networkDelegate;
        networkDelegate = null;
        if (receiver is null) yield break;
        if (www.Error is { } error)
        {
            UtilsSdk.Log("WWW Error: " + error);
            receiver.NetworkCallFailure(error);
        }
        else if (www.Text is var body && body.Contains("site-info", StringComparison.Ordinal))
            receiver.NetworkCallFailure("No Ad File Found");
        else
        {
            UtilsSdk.Log("WWW Ok!: " + body);
            receiver.NetworkCallSuccess(body);
        }
    }
}
