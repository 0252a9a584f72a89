using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// The rider's body trigger decides how a ride ends: the finish line is a success, a checkpoint is
/// nothing, and anything else it touches (track, props, the kill volume under the track) is a crash.
/// </summary>
public sealed class BodyTrigger : Component
{
    public const int FinishBonus = 100;

    /// <summary>Never assigned.</summary>
    public static BodyTrigger? bodyScript;
    /// <summary>The finish line has been reached in this ride.</summary>
    public static bool finish;
    public bool water;
    public AudioClip? bonesCrackSound, hitSound, oohCrowdSound;
    /// <summary>The finish bonus of this ride.</summary>
    public static int levelCompletecore;
    private AudioSource? bonesCrackSC, hitSC, oohCrowdSC;
    public Label? winText;
    public Label? crashText;
    public Color winTextColor, crashTextColor;

    private T Need<T>(T? value, string reference) where T : class => MissingSceneReference.Need(value, nameof(BodyTrigger), reference);

    protected override void OnStart()
    {
        // 1. A new ride has no finish and no bonus yet.
        levelCompletecore = 0;
        Prefs.SetInt(PrefKeys.CompleteScore, 0);
        finish = false;
        // 2. The trigger sits on a body part; it must not report the part it hangs on.
        var own = Need(GetComponent<Collider>(), "collider");
        var parentCollider = transform.parent?.gameObject.GetComponent<Collider>();
        if (parentCollider is not null) Physics.IgnoreCollision(own, parentCollider);
        // 3. The crash sounds, played where the rider falls.
        bonesCrackSC = CrashSource(bonesCrackSound);
        hitSC = CrashSource(hitSound);
        oohCrowdSC = CrashSource(oohCrowdSound);
    }

    private AudioSource CrashSource(AudioClip? clip)
    {
        var source = AddComponent<AudioSource>();
        source.PlayOnStart = false;
        source.SpatialBlend = 1f; // linear fall-off with distance
        source.Clip = clip;
        return source;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var c = other.gameObject;
        // The finish counts once a ride: a renewed contact with the line would pay the bonus and report the finish again.
        if (c.CompareTag(Tags.Finish) && !Motorcycle_Controller.crash)
        {
            if (finish) return;
            Finish(c);
            return;
        }
        if (!c.CompareTag(Tags.Checkpoint) && !Motorcycle_Controller.crash) Crash();
    }

    private void Finish(GameObject line)
    {
        // 1. The ride is over: the bike takes no more input.
        finish = true;
        Motorcycle_Controller.isControllable = false;
        // 2. The line's celebration.
        if (line.transform.childCount == 0) throw new MissingSceneReference(nameof(BodyTrigger), $"celebration object under '{line.name}'");
        line.transform.GetChild(0).gameObject.SetActive(true);
        // 3. The rear wheel stops turning, so the bike rolls to a halt.
        var root = transform.root.gameObject;
        var controller = Need(root.GetComponent<Motorcycle_Controller>(), "Motorcycle_Controller on the root object");
        Need(controller.rearWheel, "rearWheel").FreezeRotation = true;
        // 4. A level finished for the first time pays the finish bonus.
        if (GlobalScripts.CurrLevelIndex >= Prefs.GetInt(PrefKeys.UL, 0))
        {
            levelCompletecore += FinishBonus;
            Prefs.SetInt(PrefKeys.CompleteScore, levelCompletecore);
        }
        // 5. The win text.
        Need(winText, nameof(winText)).gameObject.SetActive(true);
        // 6. The success dialog.
        Need(GameManager_591.instance, "GameManager_591.instance").OnSuccessAfter();
    }

    private void Crash()
    {
        Motorcycle_Controller.crash = true;
        Need(bonesCrackSC, nameof(bonesCrackSC)).Play();
        Need(hitSC, nameof(hitSC)).Play();
        Need(oohCrowdSC, nameof(oohCrowdSC)).Play();
        if (!finish) Need(GameManager_591.instance, "GameManager_591.instance").OnFailAfter(Time.time);
    }

    /// <summary>For scene bindings; nothing in the game calls it.</summary>
    public void TextDisabled() => Need(winText, nameof(winText)).gameObject.SetActive(false);
}
