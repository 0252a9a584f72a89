/*
 * Checks where the privacy text appears, when its file is read and what withdrawing consent
 * changes. Each test builds a Harness, loads a scene and compares label texts or stored prefs,
 * running frames in between so that loads and clicks have taken effect. ConsentSceneText and
 * OpenMenuPrivacy fetch the labels of the two scenes. The data root is static state shared beyond
 * one test, so the test that redirects it also puts it back.
 */
using Skyvault.Engine;
using Skyvault.Game;
using Xunit;

namespace Skyvault.Tests.Ads;

/// <summary>The privacy text from its encrypted data file, in the consent scene and the main menu; withdrawing consent.</summary>
public class PrivacyTextTests
{
    /// <summary>
    /// The text's first words tell a text read from the file apart from MenuTexts.PrivacyFallback.
    /// </summary>
    private const string Heading = "SKYVAULT PRIVACY TEXT";

    /// <summary>
    /// Works only while the scene holding AdsConsentFirstController is loaded; once the menu has
    /// replaced it, the lookup has nothing to find.
    /// </summary>
    private static Label ConsentSceneText() => GameObject.FindObjectOfType<AdsConsentFirstController>()!.GetComponent<Privacy_PolicyUIText>()!.privacyUI[0];

    /// <summary>Loads the main menu and opens its privacy panel; returns the panel's text.</summary>
    private static Label OpenMenuPrivacy(Harness h)
    {
        // Each call loads the menu afresh, so a second call in the same run opens a new panel
        // instead of looking at the old one.
        h.Runtime.Scenes.LoadScene(SceneIndices.MainMenu);
        h.Frames(2);
        MainScene_Bike591.instance!.OnClickPrivacy();
        h.Frames(2);
        return MainScene_Bike591.instance.PrivacySubPanel!.GetComponent<Privacy_PolicyUIText>()!.privacyUI[0];
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_consent_scene_reads_the_text_only_while_consent_is_to_be_given_and_a_later_scene_reads_it_then(int consentAd, bool readAtConsent)
    {
        using var h = new Harness();
        // Set before Start, because the splash scene decides from this value: 0 shows the file's
        // text, 1 leaves the fallback.
        h.Runtime.Prefs.SetInt(PrefKeys.ConsentAd, consentAd);
        h.Start(SceneIndices.Splash);
        h.Frames(2);
        Assert.Equal(readAtConsent, ConsentSceneText().Text.StartsWith(Heading, StringComparison.Ordinal));
        if (!readAtConsent) Assert.Equal(MenuTexts.PrivacyFallback, ConsentSceneText().Text);

        // Holds for both rows: a consent scene that skipped the file must not leave the menu with
        // the fallback.
        Assert.StartsWith(Heading, OpenMenuPrivacy(h).Text);
        Assert.Equal(0, h.Errors);
    }

    /// <summary>The file is gone before the second panel opens: that panel takes the text kept from the first read, or, when there was none, keeps its own.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_second_privacy_panel_in_a_run_reads_no_file(bool textThere)
    {
        // Kept for the finally block; without it, later tests would look for their data in this
        // harness's folder.
        var saved = GameData.Root;
        using var h = new Harness();
        var data = Path.Combine(h.UserDir, "data");
        DataDirs.Copy(saved, data);
        var file = Path.Combine(data, PrivacyText.FileName);
        if (!textThere) File.Delete(file);
        try
        {
            GameData.Root = data;
            string first = OpenMenuPrivacy(h).Text;
            Assert.Equal(textThere, first.StartsWith(Heading, StringComparison.Ordinal));
            if (!textThere) Assert.Equal(MenuTexts.PrivacyFallback, first);
            // File.Delete does nothing when the file is already gone, so this step serves both
            // rows.
            File.Delete(file);
            Assert.Equal(first, OpenMenuPrivacy(h).Text);
            // With no file, the first panel logs one miss; a count of 2 would mean that the second
            // panel had tried again.
            Assert.Equal(textThere ? 0 : 1, h.Lines.Count(l => l.text.StartsWith("filenotfound", StringComparison.Ordinal)));
        }
        finally { GameData.Root = saved; }
    }

    [Fact]
    public void Withdrawing_in_the_menu_brings_the_consent_screen_back_at_the_next_start()
    {
        // Both harnesses use this one folder, so the second start finds the prefs the first one
        // left.
        var userDir = Path.Combine(Path.GetTempPath(), "skyvault-withdraw-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The scripted click gives the consent that is read back as 1 below.
            using (var h = new Harness("20 click 865 598\n", userDir: userDir))
            {
                h.Start(SceneIndices.Splash);
                h.Seconds(6.6f);
                Assert.Equal(SceneIndices.MainMenu, h.Runtime.Scenes.ActiveScene.buildIndex);
                OpenMenuPrivacy(h);
                Assert.Equal(1, h.Runtime.Prefs.GetInt(PrefKeys.ConsentAd, 0));
                Button(h, "Withdraw").OnClick.Invoke();
                Assert.Equal(0, h.Runtime.Prefs.GetInt(PrefKeys.ConsentAd, 0));
                Assert.Equal(MenuTexts.ConsentWithdrawn, GameObject.Find("Consent status")!.GetComponent<Label>()!.Text);
                Assert.Equal(SceneIndices.MainMenu, h.Runtime.Scenes.ActiveScene.buildIndex); // nothing else changes
            }
            using (var again = new Harness(userDir: userDir))
            {
                again.Start(SceneIndices.Splash);
                again.Frames(3);
                Assert.Equal("untick", GameObject.FindObjectOfType<AdsConsentFirstController>()!.VisiblePanel);
                Button(again, "Accept").OnClick.Invoke();
                Assert.Equal(1, again.Runtime.Prefs.GetInt(PrefKeys.ConsentAd, 0));
            }
        }
        finally { Directory.Delete(userDir, recursive: true); }
    }

    [Fact]
    public void The_text_getter_loads_the_privacy_text_and_the_splash_picture()
    {
        using var h = new Harness();
        PrivacyTextGetter? getter = null;
        Image? splash = null;
        h.Load(_ =>
        {
            getter = new GameObject("Getter").AddComponent<PrivacyTextGetter>();
            var canvas = Widgets.Canvas("Canvas").transform;
            splash = Widgets.Image(canvas, "Loading splash", Anchors.Center, System.Numerics.Vector2.Zero, new(1480, 832), Color.White);
            // Starts disabled, so that finding it enabled later proves the getter did it.
            splash.Enabled = false;
            getter.G_loadingsplash = splash.gameObject;
        });
        getter!.onloadprivacycontent();
        h.Frames(2);
        Assert.StartsWith(Heading, PrivacyTextGetter.privacy_Content);
        Assert.True(splash!.Enabled);
        Assert.Same(getter.tempaddsprite, splash.Sprite);
        Assert.Equal((1480f, 832f, 128f), (splash.Sprite!.Rect.width, splash.Sprite.Rect.height, splash.Sprite.PixelsPerUnit));
        Assert.EndsWith("/UserSplash.jpg", getter.imagePath);
    }

    /// <summary>
    /// Single fails on no match and on several; inactive buttons are left out, so a hidden panel
    /// may hold one of the same name.
    /// </summary>
    private static Button Button(Harness h, string name) =>
        GameObject.FindObjectsOfType<Button>().Single(b => b.gameObject.name == name && b.gameObject.activeInHierarchy);
}
