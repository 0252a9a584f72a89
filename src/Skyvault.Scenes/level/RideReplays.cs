using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// What the level scene gets for replays: the ride's clock; its recorder, or, when a replay drives the
/// scene, the replay's marker and keys; the ghosts of the player's best run and of the level's house
/// ride (unless the settings switch ghosts off); and the split times against the best.
/// </summary>
public static class RideReplays
{
    public static readonly Color BestGhostColor = new(0.45f, 0.85f, 1f, 0.5f);
    public static readonly Color HouseGhostColor = new(1f, 0.85f, 0.25f, 0.5f);

    /// <summary>Where the finished ride is also written (--save-ride, to make house ghosts); null normally.</summary>
    public static string? SaveRideTo { get; set; }

    public static RideClock AddTo(LevelSlots slots, Motorcycle_Controller bike, CountDown? countDown, Transform hudCanvas)
    {
        var go = new GameObject("ride replays");
        var clock = go.AddComponent<RideClock>();
        clock.countDown = countDown;
        slots.Track.GetComponentsInChildren(clock.checkpoints);
        // Read as the scene is built, before a pause in the ride clears the keys.
        clock.continued = Prefs.GetInt(PrefKeys.VideoRestart, 0) != 0;
        clock.continuedFrom = clock.continued ? Prefs.GetString(PrefKeys.CheckPoint, "") : "";
        int index = RunSettings.Current.LevelFile is null ? slots.Index : -1;
        var level = LevelIdentity.Of(slots.Level);

        if (Runtime.Current.Playback is null)
        {
            var recorder = go.AddComponent<RideRecorder>();
            (recorder.clock, recorder.level, recorder.levelIndex, recorder.alsoSaveTo) = (clock, level, index, SaveRideTo);
            recorder.parts = GhostParts.Find(bike.transform);
            recorder.Begin(RideRoom.Seconds(slots.Level.Medals));
            clock.recorder = recorder;
        }
        else ReplayViewer.Build(LevelDialogs.SortingOrder - 1);

        var best = BestRuns.Load(index, level);
        var house = index >= 0 ? HouseGhosts.Load(index, level) : null;
        if (GameSettings.Current.Ghosts)
        {
            var frame = GhostParts.Find(bike.transform)[0];
            if (house is not null) GhostRider.Build("house ghost", house.Ghost, clock, HouseGhostColor, frame);
            if (best is not null) GhostRider.Build("best ghost", best.Ghost, clock, BestGhostColor, frame);
        }
        if ((best ?? house) is { } against) SplitTimes.Build(hudCanvas, clock, against, best is not null ? "best" : "house");
        return clock;
    }

    /// <summary>
    /// "Watch replay" on the success and failure dialogs: the ride (or, in a replayed scene, the ride
    /// replayed) from a fresh load of the level, then back to this dialog.
    /// </summary>
    public static void WatchReplay(bool success)
    {
        var recorder = GameObject.FindObjectOfType<RideRecorder>();
        var ride = recorder is not null && recorder ? recorder.Snapshot() : ReplaySession.ReturnTo?.Ride;
        if (ride is null) { Log.Warning("There is no ride to replay"); return; }
        var rt = Runtime.Current;
        if (ReplaySession.Start(rt, ride, quitAtEnd: false, ReplayReturn.Note(success, ride))) rt.Scenes.ReloadActiveScene();
    }
}
