using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// A checkpoint trigger along the track. The first time the bike passes it in a load of the level,
/// its marker turns green, it chimes (not while a checkpoint restart is running) and its object name is
/// stored as "CheckPoint", so that a continue after a crash rides on from here.
/// </summary>
public sealed class Checkpoint : Component
{
    public const float CheckDelay = 5f;

    /// <summary>Never assigned.</summary>
    public static Checkpoint? instance;
    public Transform? motorcyclePrefab;
    /// <summary>Tag of the collider that activates the checkpoint.</summary>
    public string tagToCheck = Tags.Player;
    public Color activatedColor = new(0f, 1f, 0f, 1f);
    /// <summary>The marker whose colour changes.</summary>
    public MeshRenderer? objectToChangeColor;
    private AudioSource? audioSource;
    /// <summary>Set while a restart from a checkpoint is being prepared; the rider's posture holds still meanwhile.</summary>
    public static bool checktoReset;
    /// <summary>The last checkpoint activated in this ride.</summary>
    public static Transform? lastPoint;
    public static Transform? moto;
    public static Transform? bike;
    public Transform? motorcycle;
    /// <summary>The ride's score when the last checkpoint was reached.</summary>
    public static int scoreAtLastPoint;

    private T Need<T>(T? value, string reference) where T : class => MissingSceneReference.Need(value, nameof(Checkpoint), reference);

    protected override void OnStart()
    {
        bike = motorcycle;
        audioSource = GetComponent<AudioSource>();
        moto = motorcyclePrefab;
        _ = objectToChangeColor?.Material; // its own copy made now, looking the same: reaching the checkpoint allocates nothing
        Invoke(nameof(Check), CheckDelay);
    }

    public void Check() => checktoReset = false;

    protected override void OnTriggerEnter(Collider other)
    {
        // 1. A checkpoint of an earlier load is a destroyed object, so it never equals this one.
        if (ReferenceEquals(lastPoint, transform)) return;
        // 2. Only the bike reaches a checkpoint.
        if (!other.gameObject.CompareTag(tagToCheck)) return;
        // 3. Reached once: its trigger is done.
        Need(GetComponent<BoxCollider>(), "box collider").Enabled = false;
        // 4. Restarts start here from now on.
        lastPoint = transform;
        // 5. It lights up.
        Need(objectToChangeColor, nameof(objectToChangeColor)).Material.Color = activatedColor;
        // 6. Its chime, unless this load is a restart at it.
        if (Prefs.GetInt(PrefKeys.VideoRestart, 0) == 0) Need(audioSource, nameof(audioSource)).Play();
        // 7. The score a restart here goes back to.
        scoreAtLastPoint = Motorcycle_Controller.score;
        // 8. Kept in the store, so a reload finds it.
        Prefs.SetString(PrefKeys.CheckPoint, lastPoint.gameObject.name);
    }

    /// <summary>Marks the coming load as a checkpoint restart and reloads the level.</summary>
    public static void Reset()
    {
        Prefs.SetInt(PrefKeys.VideoRestart, 1);
        MissingSceneReference.Need(GameManager_591.instance, nameof(Checkpoint), "GameManager_591.instance").OnTapRestart();
    }
}
