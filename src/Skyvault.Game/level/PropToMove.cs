using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>A piece that starts its own tweens half a second after each wheel contact.</summary>
public sealed class PropToMove : Component
{
    public const float Delay = 0.5f;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (PropTweens.IsWheel(collision.gameObject)) Invoke(nameof(Move), Delay);
    }

    public void Move() => PropTweens.Play(gameObject);
}
