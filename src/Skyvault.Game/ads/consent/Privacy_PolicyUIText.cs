using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// On a privacy panel: fills its labels with the privacy text. The text is read at most once a run; later panels
/// take the copy kept from that read. In the consent scene it is read only while consent is still to be given.
/// </summary>
public sealed class Privacy_PolicyUIText : Component
{
    public Label[] privacyUI = [];
    public string filePath = "";

    /// <summary>The decrypted privacy text ("" until it was read).</summary>
    public static string result = "";
    /// <summary>The text was asked for in this run.</summary>
    public static bool check;

    protected override void OnStart()
    {
        if (Runtime.Current.Scenes.ActiveScene.buildIndex == SceneIndices.Splash)
        {
            if (check || Prefs.GetInt(PrefKeys.ConsentAd, 0) != 0) return;
            check = true;
            LoadText();
            return;
        }
        if (check)
        {
            // A read that failed left nothing to copy: the labels keep the text the scene gave them.
            if (result.Length > 0) Show(result);
            return;
        }
        check = true;
        LoadText();
    }

    public void PrivacyEnd() => Log.Info("PrivacyEnd");

    /// <summary>A tap on the text; it has nothing to do.</summary>
    public void OnPrivacyClick() { }

    private void LoadText()
    {
        filePath = DataFileLocation.Of(PrivacyText.FileName);
        if (PrivacyText.Read() is not { } text) return;
        result = text;
        Show(text);
    }

    private void Show(string text)
    {
        foreach (var label in privacyUI) label.Text = text;
    }
}
