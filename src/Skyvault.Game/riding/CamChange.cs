using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>A track trigger that swings the chase view wide and high when a wheel passes, once per load.</summary>
public sealed class CamChange : Component
{
    public const float Rotation = 50f;
    public const float Height = 6f;

    protected override void OnTriggerEnter(Collider other) => ChaseViewTrigger.Fire(this, other, Rotation, Height);
}
