/*
 * Condenses the state of a run into one line of text: the word REPORT and a JSON object. Build
 * gathers values from the runtime, from static game fields, from the stored preferences and from
 * objects found in the current scene, with BikeFields supplying the nested bike entry. It takes a
 * snapshot at the moment of the call, so the runtime and its scene must still be in place.
 */
using System.Text.Json;
using Skyvault.Engine;
using Skyvault.Platform.Analytics;

namespace Skyvault.Game;

/// <summary>The one-line summary of a run that --report prints on exit.</summary>
public static class RunReport
{
    // A body that went NaN must still be reported, not end the run.
    private static readonly JsonSerializerOptions Json = new() { NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowNamedFloatingPointLiterals };

    public static string Build(Runtime rt)
    {
        // Keys become the JSON names exactly as written, and "Score" and "score" are separate
        // entries. Repeating a key would silently overwrite the earlier value. Preferences that
        // were never stored come out as 0 or empty text, while a missing scene object gives null.
        // Entries read through a static instance check IsAlive first, because the reference can
        // outlast its object. "owned" lists bike indices: with 1 stored for bikes 0 and 2 it is
        // [0,2].
        var fields = new Dictionary<string, object?>
        {
            ["frames"] = rt.Time.FrameCount,
            ["gameTime"] = Math.Round(rt.Time.Time, 4),
            ["realTime"] = Math.Round(rt.Time.RealTime, 4),
            ["sceneIndex"] = rt.Scenes.ActiveScene.buildIndex,
            ["sceneName"] = rt.Scenes.ActiveScene.name,
            ["timeScale"] = rt.Time.TimeScale,
            ["bike"] = BikeFields(),
            ["crash"] = Motorcycle_Controller.crash,
            ["crashed"] = Motorcycle_Controller.crashed,
            ["isControllable"] = Motorcycle_Controller.isControllable,
            ["flipBackscore"] = Motorcycle_Controller.flipBackscore,
            ["flipforwardscore"] = Motorcycle_Controller.flipforwardscore,
            ["BackScore"] = rt.Prefs.GetInt(PrefKeys.BackScore, 0),
            ["ForwardScore"] = rt.Prefs.GetInt(PrefKeys.ForwardScore, 0),
            ["Score"] = rt.Prefs.GetInt(PrefKeys.Score, 0),
            ["UL"] = rt.Prefs.GetInt(PrefKeys.UL, 0),
            ["panel"] = MainScene_Bike591.instance is { IsAlive: true } menu ? menu.VisiblePanel : null,
            ["selectedBike"] = rt.Prefs.GetInt(PrefKeys.SelectedBike, 0),
            ["owned"] = Enumerable.Range(0, BikeCatalog.Count).Where(i => rt.Prefs.GetInt(PrefKeys.Owned(i), 0) == 1).ToArray(),
            ["selectedTexture"] = rt.Prefs.GetInt(PrefKeys.SelectedTexture, 0),
            ["dialog"] = LevelReport.VisibleDialog(),
            ["score"] = rt.Prefs.GetInt(PrefKeys.Score, 0),
            ["checkPoint"] = rt.Prefs.GetString(PrefKeys.CheckPoint, ""),
            ["videoRestart"] = rt.Prefs.GetInt(PrefKeys.VideoRestart, 0),
            ["finish"] = BodyTrigger.finish,
            ["countdown"] = LevelReport.StartCount(),
            ["failCount"] = LevelReport.FailCount(),
            ["medal"] = GameObject.FindObjectOfType<RideTimer>()?.Medal,
            ["ride"] = RideReport.Fields(),
            ["coins"] = rt.Prefs.GetInt(PrefKeys.Coins, 0),
            ["diamonds"] = rt.Prefs.GetInt(PrefKeys.Diamonds, 0),
            ["gems"] = rt.Prefs.GetInt(PrefKeys.Gems, 0),
            ["firstTime"] = rt.Prefs.GetInt(PrefKeys.FirstTime, 0),
            ["game"] = Coins_manager.instance is { IsAlive: true } wallet ? wallet.no : null,
            ["spinCount"] = GameObject.FindObjectOfType<FortuneWheelManager>()?.SpinCount,
            ["tries"] = GameObject.FindObjectOfType<TryManager>()?.Tries,
            ["consentAd"] = rt.Prefs.GetInt(PrefKeys.ConsentAd, 0),
            ["gameId"] = rt.Prefs.GetString(PrefKeys.GameId, ""),
            ["consent"] = GameObject.FindObjectOfType<AdsConsentFirstController>() is { IsAlive: true, Enabled: true } consent ? consent.VisiblePanel : null,
            ["events"] = AnalyticsClient.ReportedThisRun,
            ["webBytes"] = rt.Web.BytesReceived,
        };
        // The serializer doesn't indent by default and escapes line breaks inside strings, so the
        // report stays on one line and a reader can find it by its prefix.
        return "REPORT " + JsonSerializer.Serialize(fields, Json);
    }

    /// <summary>Where the bike's frame is, its z angle in degrees and its speed in m/s; null without a bike.</summary>
    private static Dictionary<string, double>? BikeFields()
    {
        var body = GameObject.FindObjectOfType<Motorcycle_Controller>()?.body;
        // The null test must come first; the second test uses the engine's own truth check on the
        // object, which can fail for a reference that isn't null. Either way the report shows a
        // null bike rather than one at position zero.
        if (body is null || !body) return null;
        var p = body.transform.Position;
        // Rounding keeps the report short and leaves NaN as NaN, which the serializer options then
        // write as text. Speed is the length of the velocity vector, so it carries no direction.
        return new Dictionary<string, double>
        {
            ["x"] = Math.Round(p.X, 3),
            ["y"] = Math.Round(p.Y, 3),
            ["angleZ"] = Math.Round(body.transform.EulerAngles.Z, 2),
            ["speed"] = Math.Round(body.Velocity.Length(), 3),
        };
    }
}
