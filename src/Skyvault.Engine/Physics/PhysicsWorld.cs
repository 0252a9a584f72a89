namespace Skyvault.Engine;

/// <summary>The rigid-body world. (Placeholder until the physics lands.)</summary>
public sealed class PhysicsWorld : IDisposable
{
    internal void Step(float dt) { }
    public void Dispose() { }
}
