using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>A track piece that sets another object in motion when a wheel hits it.</summary>
public sealed class PropToAdd : Component
{
    public GameObject? propAddObj;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!PropTweens.IsWheel(collision.gameObject)) return;
        PropTweens.Play(MissingSceneReference.Need(propAddObj, nameof(PropToAdd), nameof(propAddObj)));
    }
}
