using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>A pointer of the pair wheel: notes the tag of the sector it comes to touch; the first pointer has the pair settled a second later.</summary>
public sealed class PrioritiesWheel : Component
{
    public bool string1;

    protected override void OnTriggerEnter(Collider other)
    {
        var wallet = MissingSceneReference.Need(Coins_manager.instance, nameof(PrioritiesWheel), "Coins_manager.instance");
        if (string1)
        {
            wallet.string1 = other.tag;
            wallet.Invoke(nameof(Coins_manager.compare), 1f);
        }
        else wallet.string2 = other.tag;
    }
}
