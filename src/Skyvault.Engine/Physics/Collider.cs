namespace Skyvault.Engine;

/// <summary>A collision shape on a scene object. (Placeholder until the physics lands.)</summary>
public abstract class Collider : Component
{
}
