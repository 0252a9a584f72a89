using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>A track trigger that swings the chase view to its own view (wide and high unless the level says) when a wheel passes, once per load.</summary>
public sealed class CamChange : Component
{
    public const float Rotation = 50f;
    public const float Height = 6f;
    public static readonly ChaseView Wide = new(Rotation, Height, CamRevert.Distance);

    public ChaseView view = Wide;

    protected override void OnTriggerEnter(Collider other) => ChaseViewTrigger.Fire(this, other, view);
}
