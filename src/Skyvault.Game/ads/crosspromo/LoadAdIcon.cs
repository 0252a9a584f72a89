using System.Collections;
using BrimoraAdSdk;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// Downloads the promoted games' icons into the icon cache, strictly one at a time in list order, each at most
/// once per installation. Lives on the object "LoadAdIcon", which survives scene changes; the client starts the
/// chain once a run. A failed download ends the chain; the rest wait for the next run.
/// </summary>
public sealed class LoadAdIcon : Component
{
    public int iterateicon;
    public string tempaddpackage = "";
    public string url = "";

    public void loadAddsicon()
    {
        var list = VantrelAds.arlist;
        if (list.Count == 0 || iterateicon >= list.Count) return;
        url = list[iterateicon];
        tempaddpackage = VantrelAds.GetProductName(url) ?? "";
        StartRoutine(Temp_atbackend_GetAddPackage());
    }

    private IEnumerator Temp_atbackend_GetAddPackage()
    {
        if (IconCache.Load(tempaddpackage) is not null)
        {
            Log.Info($"LoadAdIcon   iterateicon    {iterateicon}tempaddpackage   {tempaddpackage}");
            yield return null;
        }
        else
        {
            var www = Runtime.Current.Web.Get(url, PromoSettings.Current.PictureLimits);
            yield return www;
            if (www.Error is not null || IconCache.Store(tempaddpackage, www.Bytes) is null)
            {
                Log.Info("Internet not connected-- couldnot find icon");
                Log.Warning($"Icon of '{LogText.Show(tempaddpackage)}' not downloaded: {www.Error ?? "the answer is no PNG or JPEG picture"}");
                yield break;
            }
        }
        iterateicon++;
        loadAddsicon();
    }
}
