/*
 * Assembles the running part of a level out of three things built earlier: the overlay, the level
 * slots and the bike. Build first makes the game manager and the dialog controller, passes both to
 * LevelDialogs.Build, and then has Bind store the resulting panels back into the two. After that
 * it gathers the mission set-up, the start countdown and the timers on one shared "gameDesign"
 * object, and wires the checkpoints, the body trigger and the keys. The methods only create
 * components, fill their fields and add click listeners; the ride itself is driven later by those
 * components.
 */
using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// Puts the ride's managers into the level scene and binds them: the level manager, the dialogs, the
/// level set-up with its countdown (the manager's "gameDesign"), the checkpoints, the body trigger,
/// the keys and the time limit. Built in this order, so the manager starts before the set-up.
/// </summary>
public static class LevelPlay
{
    /// <summary>"GO" comes (3.1 - 1) / 0.7 = 3 seconds after the start, play 2 seconds later.</summary>
    public const float CountDownStart = 3.1f;
    public const float CrowdVolume = 0.8f;

    public static GameManager_591 Build(LevelHud hud, LevelSlots slots, Motorcycle_Controller bike)
    {
        var manager = BuildManager(hud);
        var dialogs = BuildDialogController(hud);
        // The dialogs need both components to exist, and both components need the dialogs' panels.
        // Creating the components first and filling them in Bind afterwards breaks that circle.
        var panels = LevelDialogs.Build(manager, dialogs);
        Bind(manager, dialogs, panels, hud);

        var gameDesign = new GameObject("gameDesign");
        // The level scene also goes through this field to find the CountDown for the replays, so
        // the countdown has to stay on this object.
        manager.gameDesign = gameDesign;
        var mission = gameDesign.AddComponent<MissionController>();
        mission.Enemyplayer = slots.Roots;
        mission.Player = bike.gameObject;
        mission.countDownText = hud.CountDownText;
        mission.missionstatement = hud.Objective;
        hud.Objective.Text = slots.Level.Objective; // the label's own text, for levels past the objective table
        // Starts, skies and objectives have one entry per level, but only the one at slots.Index
        // is filled in. The set-up must therefore play that same index; any other entry is null.
        mission.playerpos = slots.Starts;
        mission.skyboxes = slots.Skies;
        mission.objectives = slots.Objectives;
        (mission.bikers, mission.biker) = RiderKit.Dress(bike);
        var countDown = BuildCountDown(gameDesign, hud, slots.StartPosition);
        // The bike, the time limit and the overlay's countdown all hang on this one instance, so
        // it is built before any of them is given it.
        bike.countDown = countDown;
        // Matches only a limit that is present and positive: 90 adds a LevelTimer, while null, 0
        // or a negative number leaves the level without one.
        if (slots.Level.TimeLimit is float limit and > 0f)
        {
            var timer = gameDesign.AddComponent<LevelTimer>();
            timer.timeLimit = limit;
            timer.countDown = countDown;
        }

        BuildRideTimer(gameDesign, hud, panels.Success, slots);
        WireCheckpoints(slots.Track.transform, bike.transform);
        RiderKit.AddBodyTrigger(bike, hud.WinText);
        var keys = new GameObject("level keys").AddComponent<LevelKeys>();
        keys.pausedPanel = panels.Paused;
        keys.pauseButton = hud.PauseButton;
        return manager;
    }

    private static GameManager_591 BuildManager(LevelHud hud)
    {
        var go = new GameObject("GameManager");
        var manager = go.AddComponent<GameManager_591>();
        // Applause and cheering use the same clip but get separate sources, so each can be
        // switched without touching the other.
        manager.applauseSound = Crowd(go, SoundBank.Cheer);
        manager.ooo_Sound = Crowd(go, SoundBank.Ooh);
        manager.cheeringSound = Crowd(go, SoundBank.Cheer);
        manager.continuePanel = hud.ContinuePanel;
        manager.ContinueButton = hud.ContinueButton;
        manager.Controls = hud.Controls;
        manager.obj1 = hud.Canvas.gameObject;
        // The continue button is the filling ring, which carries a Button component from the
        // overlay. The lambda passes the ring itself as the sender, with empty event arguments.
        hud.ContinueButton.GetComponent<Button>()!.OnClick.AddListener(() => manager.increasetext(hud.ContinueButton, EventArgs.Empty));
        return manager;
    }

    private static AudioSource Crowd(GameObject on, AudioClip clip)
    {
        var source = on.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Volume = CrowdVolume;
        // Handed over disabled; the holder of the field has to enable the source before it can be
        // heard.
        source.Enabled = false;
        return source;
    }

    private static GameDialogs_Bike591 BuildDialogController(LevelHud hud)
    {
        var go = new GameObject("GameDialogs");
        go.AddComponent<AudioSource>(); // clicks and the looping success jingle
        var dialogs = go.AddComponent<GameDialogs_Bike591>();
        var music = new GameObject("gameplay sound").AddComponent<AudioSource>();
        music.Clip = SoundBank.Wind;
        music.Loop = true;
        music.IsMusic = true;
        music.Volume = 0.35f;
        music.PlayOnStart = true;
        dialogs.gameplaySound = music;
        dialogs.lvlComplete = SoundBank.Success;
        dialogs.lvlFail = SoundBank.Failure;
        dialogs.buttonSound = SoundBank.Click;
        dialogs.PauseBtn = hud.PauseButton;
        dialogs.GameControls = hud.Controls;
        // Null when the overlay was built for touch, so code using this field must allow for that.
        dialogs.mobileControls = hud.MobileControls;
        return dialogs;
    }

    /// <summary>The panels into the two components.</summary>
    private static void Bind(GameManager_591 manager, GameDialogs_Bike591 dialogs, LevelDialogs panels, LevelHud hud)
    {
        var success = panels.Success;
        manager.gameScore = success.RidePoints;
        manager.cashReward = success.FinishBonus;
        manager.totalScore = success.Coins;
        manager.rateAppbtn = success.RateButton;
        manager.onFailScore = panels.FlipPoints;
        manager.onFailTotal = panels.FailCoins;
        manager.watchVideoPanel = panels.WatchVideo;
        manager.PlayButton = panels.PlayButton;
        manager.CAdd = panels.CAdd;
        dialogs.successPanel = success.Dialog;
        dialogs.failedPanel = panels.Failed;
        dialogs.pausedPanel = panels.Paused;
        dialogs.TimesUpPanel = panels.TimesUp;
        dialogs.RateUsPanel = panels.RateUs;
        dialogs.PlayerPanel = panels.Player;
        // The same button also goes to the dialog controller and the level keys, so replacing it
        // means updating those references too.
        hud.PauseButton.GetComponent<Button>()!.OnClick.AddListener(manager.OnTapPause);
    }

    private static CountDown BuildCountDown(GameObject gameDesign, LevelHud hud, Vector3 start)
    {
        var countDown = gameDesign.AddComponent<CountDown>();
        countDown.timeLeft = CountDownStart;
        countDown.text = hud.CountDownLabel;
        countDown.Enabled = false; // the set-up enables it for a normal start
        var horn = gameDesign.AddComponent<AudioSource>();
        horn.Clip = SoundBank.Go;
        // Set to play on start yet held back disabled, like the inactive start sparks: enabling
        // the source is what sounds the horn.
        horn.PlayOnStart = true;
        horn.Enabled = false;
        countDown.audio = horn;
        countDown.particles = new[] { LevelEffects.StartBurst(start) };
        return countDown;
    }

    /// <summary>The ride time under the score, and its row on the success dialog; a level file played by its path keeps no best time.</summary>
    private static void BuildRideTimer(GameObject gameDesign, LevelHud hud, SuccessPanel success, LevelSlots slots)
    {
        var timer = gameDesign.AddComponent<RideTimer>();
        timer.timeLabel = Widgets.FillLabel(hud.TimerSlot.transform, "rideTime", RideTimer.HudPrefix + RideTimes.Show(0f), 26f, TextAlign.Left);
        timer.timeLabel.ShadowColor = new Color(0, 0, 0, 0.55f);
        timer.resultLabel = Widgets.FillLabel(success.Extras.transform, "rideResult", "", 24f);
        // RideReplays uses the same rule for its ghosts, so keep the two in step. With slot 4 and
        // no level file this is 4; with a level file it is -1, whatever the slot.
        timer.levelIndex = RunSettings.Current.LevelFile is null ? slots.Index : -1;
        timer.medals = slots.Level.Medals;
    }

    /// <summary>The frame (tagged "Body") is what passes a checkpoint; each chimes from its own source.</summary>
    private static void WireCheckpoints(Transform track, Transform player)
    {
        var found = new List<Checkpoint>();
        // Fills the list with the checkpoints found under the track; if there are none, the loop
        // below does nothing.
        track.gameObject.GetComponentsInChildren(found);
        foreach (var checkpoint in found)
        {
            checkpoint.tagToCheck = Tags.Body;
            checkpoint.motorcycle = player;
            // Both fields get the transform of the bike in the scene, so the "prefab" here is the
            // live bike and not a template.
            checkpoint.motorcyclePrefab = player;
            var chime = checkpoint.AddComponent<AudioSource>();
            chime.Clip = SoundBank.Chime;
        }
    }
}
