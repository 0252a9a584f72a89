using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// Turns the level scene into the level of <see cref="GlobalScripts.CurrLevelIndex"/>: its track, sky,
/// the rider's kit for the chosen bike, the start (or the stored checkpoint for a restart), the
/// objective text, and the countdown or, for a restart, play at once.
/// </summary>
public sealed class MissionController : Component
{
    /// <summary>Levels whose objective text this component sets; the others keep the label's scene text.</summary>
    public const int LastLevelWithObjective = 10;

    /// <summary>One track root per level index; only the current one is activated.</summary>
    public GameObject?[] Enemyplayer = Array.Empty<GameObject?>();
    public GameObject? Player;
    public GameObject? countDownText;
    public Label? missionstatement;
    /// <summary>Start position and orientation per level.</summary>
    public Transform?[] playerpos = Array.Empty<Transform?>();
    public SkyMaterial?[] skyboxes = Array.Empty<SkyMaterial?>();
    /// <summary>The rider's texture per bike index.</summary>
    public Texture2D?[] biker = Array.Empty<Texture2D?>();
    /// <summary>The rider's material.</summary>
    public Material? bikers;
    /// <summary>Objective text per level index, from the level files.</summary>
    public string?[] objectives = Array.Empty<string?>();

    public static MissionController? instance;

    private static T Need<T>(T? value, string reference) where T : class => MissingSceneReference.Need(value, nameof(MissionController), reference);
    private static GameManager_591 Manager => Need(GameManager_591.instance, "GameManager_591.instance");
    private CountDown CountDownHere => Need(GetComponent<CountDown>(), "CountDown");

    protected override void OnStart()
    {
        instance = this;
        int bikeIndex = Prefs.GetInt(PrefKeys.SelectedBike, 0);
        if ((uint)bikeIndex >= (uint)biker.Length)
        {
            Log.Warning($"MissionController: no rider texture for bike {bikeIndex}; the rider wears bike 0's");
            bikeIndex = 0;
        }
        Need(bikers, nameof(bikers)).MainTexture = Need(biker[bikeIndex], $"biker[{bikeIndex}]");
        SetUp();
    }

    private void SetUp()
    {
        int i = PlayableIndex();
        // 1. The level's own track and props.
        Need(Enemyplayer[i], $"Enemyplayer[{i}]").SetActive(true);
        var player = Need(Player, nameof(Player));
        if (Prefs.GetInt(PrefKeys.VideoRestart, 0) != 0)
        {
            // 2. A restart: play starts at once.
            string name = Prefs.GetString(PrefKeys.CheckPoint, "");
            var checkpoint = name.Length == 0 ? null : GameObject.Find(name);
            if (name.Length > 0 && checkpoint is null) Log.Warning($"MissionController: no checkpoint named '{name}' in level {i}; the ride starts from the level's start");
            if (checkpoint is null)
            {
                Need(countDownText, nameof(countDownText)).SetActive(false);
                Manager.StartGame();
                CountDownHere.Enabled = false;
                Manager.failCount++;
                PlaceAtStart(player, i);
            }
            else
            {
                player.SetActive(false);
                CountDownHere.Enabled = false;
                Need(countDownText, nameof(countDownText)).SetActive(false);
                Manager.StartGame();
                player.transform.Position = checkpoint.transform.Position;
                player.transform.Rotation = Quaternion.Identity;
            }
            player.SetActive(true);
        }
        else
        {
            // 3. A normal start, with the countdown.
            CountDownHere.Enabled = true;
            Need(countDownText, nameof(countDownText)).SetActive(true);
            Manager.failCount++;
            PlaceAtStart(player, i);
        }
        // 4. The level's sky.
        RenderSettings.Current.Sky = Need(skyboxes[i], $"skyboxes[{i}]");
        // 5. The level's objective, where it has one.
        if (i <= LastLevelWithObjective && i < objectives.Length && objectives[i] is { } text) Need(missionstatement, nameof(missionstatement)).Text = text;
    }

    /// <summary>
    /// The level to set up: an index outside the scene's levels would leave an empty scene, so level 0
    /// is played instead (and the rest of the ride counts it as level 0). A level the scene holds but did
    /// not build (the index changed after the scene was built) plays the one it built.
    /// </summary>
    private int PlayableIndex()
    {
        int i = GlobalScripts.CurrLevelIndex;
        int count = Math.Min(Enemyplayer.Length, Math.Min(playerpos.Length, skyboxes.Length));
        if ((uint)i >= (uint)count)
        {
            Log.Warning($"MissionController: the scene has no level {i}; level 0 is played");
            GlobalScripts.CurrLevelIndex = i = 0;
        }
        if (playerpos[i] is not null) return i;
        int built = Array.FindIndex(playerpos, p => p is not null);
        if (built < 0) return i; // nothing built: the set-up reports the missing start
        Log.Warning($"MissionController: level {i} was not built in this scene; the level built for {built} is played");
        return built;
    }

    private void PlaceAtStart(GameObject player, int i)
    {
        var start = Need(playerpos[i], $"playerpos[{i}]");
        player.transform.Position = start.Position;
        player.transform.EulerAngles = start.EulerAngles;
    }

    /// <summary>Quitting in the middle of a level forgets the checkpoint.</summary>
    protected override void OnQuit() => CheckpointKeys.Clear();
}
