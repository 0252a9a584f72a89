using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>A part that drops under gravity a moment after a wheel first touches it (a bridge that falls behind you).</summary>
public sealed class PropToFall : Component
{
    public GameObject? lastPropToFall;
    private bool check;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (check || !PropTweens.IsWheel(collision.gameObject)) return;
        check = true;
        Log.Info("Collided Again");
        Invoke(nameof(Add_RB), 0.05f);
    }

    public void Add_RB()
    {
        var target = MissingSceneReference.Need(lastPropToFall, nameof(PropToFall), nameof(lastPropToFall));
        // Once it has fallen and lies still it sleeps, and costs nothing more.
        target.AddComponent<Rigidbody>().CanSleep = true;
    }
}
