using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>A trigger volume that sets another object in motion when a wheel enters it (an obstacle swinging into the path).</summary>
public sealed class ObjectToTween : Component
{
    public GameObject? tweeningObj;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!PropTweens.IsWheel(other.gameObject)) return;
        Log.Info("collided");
        PropTweens.Play(MissingSceneReference.Need(tweeningObj, nameof(ObjectToTween), nameof(tweeningObj)), "successfully entered");
    }
}
