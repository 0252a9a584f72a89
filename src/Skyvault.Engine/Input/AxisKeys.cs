namespace Skyvault.Engine;

/// <summary>The keys that push the named axes: "Vertical" up and down, "Horizontal" right and left.</summary>
public sealed record AxisKeys(Key[] Up, Key[] Down, Key[] Left, Key[] Right)
{
    public static readonly AxisKeys Default = new(new[] { Key.Up, Key.W }, new[] { Key.Down, Key.S }, new[] { Key.Left, Key.A }, new[] { Key.Right, Key.D });
}
