using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// A replay in progress: the recorded ride's script drives the game from a fresh load of the level
/// scene, over a scratch layer of the store that starts as the ride's store did (so the replay pays out
/// and unlocks nothing), with the ride's key bindings. Stopping puts the store and the keys back.
/// </summary>
public static class ReplaySession
{
    /// <summary>The ride being replayed; null when none is.</summary>
    public static RideRecord? Playing { get; private set; }
    /// <summary>The replay came from the command line: the game quits when it ends.</summary>
    public static bool QuitAtEnd { get; private set; }
    /// <summary>The dialog a replay watched from the level scene goes back to.</summary>
    public static ReplayReturn? ReturnTo { get; private set; }
    private static KeyBindings? keysBefore;

    /// <summary>Starts the replay with the next frame (load the level scene in this one); false (logged) when its script is broken.</summary>
    public static bool Start(Runtime rt, RideRecord ride, bool quitAtEnd, ReplayReturn? returnTo = null)
    {
        if (!TryParse(ride, out var script, out string? broken))
        {
            Log.Warning($"The replay of '{LogText.Show(ride.LevelName)}' is refused: its input script is broken ({broken})");
            return false;
        }
        rt.Prefs.BeginScratch();
        foreach (var (key, value) in ride.StartStore) rt.Prefs.Restore(key, value);
        var keys = new KeyBindings();
        for (int i = 0; i < RideActions.All.Length && i < ride.Bindings.Count; i++) keys.TryLoad(RideActions.All[i], ride.Bindings[i]);
        keysBefore = GameSettings.Current.Keys;
        GameSettings.Current.Keys = keys;
        GameSettings.Current.Apply(rt);
        if (ride.LevelIndex >= 0) GlobalScripts.CurrLevelIndex = ride.LevelIndex;
        Playing = ride;
        QuitAtEnd = quitAtEnd;
        ReturnTo = returnTo;
        rt.Time.TimeScale = 1f; // as every way out of a scene leaves it; the ride began so
        rt.Play(script);
        Log.Info($"Replay of '{LogText.Show(ride.LevelName)}'{(ride.FinishTime is float t ? $" (finished in {RideTimes.Show(t)})" : "")}");
        return true;
    }

    /// <summary>Null when the ride's input script reads; otherwise what is wrong with it.</summary>
    public static string? ScriptProblem(RideRecord ride) => TryParse(ride, out _, out string? broken) ? null : broken;

    private static bool TryParse(RideRecord ride, out InputScript script, out string? problem)
    {
        problem = null;
        try { script = InputScript.Parse(ride.Script, GameCommands.ForScripts()); return true; }
        catch (InputScript.ParseError e) { problem = e.Message; script = null!; return false; }
    }

    /// <summary>The devices drive the game again; the store and the keys are as before the replay.</summary>
    public static void Stop(Runtime rt)
    {
        if (Playing is null) return;
        rt.StopPlayback();
        rt.Prefs.EndScratch();
        if (keysBefore is not null) GameSettings.Current.Keys = keysBefore;
        GameSettings.Current.Apply(rt);
        Playing = null;
        keysBefore = null;
    }

    /// <summary>Back to no replay at all (a new run).</summary>
    public static void Reset()
    {
        Playing = null;
        QuitAtEnd = false;
        ReturnTo = null;
        keysBefore = null;
    }
}
