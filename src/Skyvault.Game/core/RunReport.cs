/*
 * Snapshots the runtime's clocks and active scene into one prefixed JSON line.
 */
using System.Text.Json;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>The one-line summary of a run that --report prints on exit.</summary>
public static class RunReport
{
    public static string Build(Runtime rt)
    {
        // Both clocks are rounded to four decimals, so 1.23456 becomes 1.2346.
        var fields = new Dictionary<string, object?>
        {
            ["frames"] = rt.Time.FrameCount,
            ["gameTime"] = Math.Round(rt.Time.Time, 4),
            ["realTime"] = Math.Round(rt.Time.RealTime, 4),
            ["sceneIndex"] = rt.Scenes.ActiveScene.buildIndex,
            ["sceneName"] = rt.Scenes.ActiveScene.name,
            ["timeScale"] = rt.Time.TimeScale,
        };
        // The default options do not indent and escape line breaks, keeping this one line.
        return "REPORT " + JsonSerializer.Serialize(fields);
    }
}
