/*
 * Takes the scene names from a live harness instead of a fixed list, so a newly registered scene
 * becomes a test case by itself. Each case then runs in a fresh harness.
 */
using Skyvault.Engine;
using Xunit;

namespace Skyvault.Tests.Core;

public class EverySceneTests
{
    public static TheoryData<string> RegisteredScenes()
    {
        using var h = new Harness();
        var names = h.Runtime.Scenes.RegisteredNames();
        // A known name proves that registration ran before the list is used.
        Assert.Contains("Showcase", names);
        return new TheoryData<string>(names);
    }

    [Theory]
    [MemberData(nameof(RegisteredScenes))]
    public void Every_registered_scene_runs_two_seconds_headless_without_an_error_or_a_warning(string scene)
    {
        using var h = new Harness();
        h.Start(scene);
        h.Seconds(2f);
        Assert.True(h.Logged($"Scene '{scene}' "), $"scene '{scene}' was not loaded"); // it may move on by itself (a splash)
        var bad = h.Lines.Where(l => l.level is LogLevel.Warning or LogLevel.Error).Select(l => $"{l.level}: {l.text}").ToList();
        Assert.True(bad.Count == 0, string.Join("\n", bad));
    }
}
