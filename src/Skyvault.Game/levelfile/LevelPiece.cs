using System.Numerics;

namespace Skyvault.Game;

/// <summary>What a piece line of a level file can make.</summary>
public enum LevelPieceKind { Block, Curve, Support, Checkpoint, Finish, Kill, CamChange, CamRevert, Trigger, Deco }

/// <summary>The props a piece can carry (see the components of the same names).</summary>
public enum PropKind { Add, Fall, Move, Tween, Spin, Drift }

/// <summary>A prop on a piece; <paramref name="target"/> is the id of the object it acts on (null: the piece itself).</summary>
public readonly record struct PropSpec(PropKind kind, string? target);

/// <summary>Where a camera trigger puts the chase view: its turn from behind the bike (degrees), its height over it and its distance (metres).</summary>
public readonly record struct ChaseView(float rotation, float height, float distance);

/// <summary>A tween a piece carries: an offset (dx, dy) for a move, degrees in x for a turn; played by its props.</summary>
public readonly record struct MotionSpec(Vector2 amount, float seconds, Platform.TweenEase ease, Platform.TweenStyle style);

/// <summary>
/// One piece of a level. Boxes (blocks, supports, triggers, decorations) are centred at (x, y), width
/// along their own x, height along y, turned by angle degrees about z (positive lifts the right end).
/// A curve starts its riding surface at (x, y) heading at angle and bends evenly to endAngle over
/// width metres, height thick, built of segments blocks. Checkpoints and the finish stand at (x, y)
/// on the road surface.
/// </summary>
public sealed class LevelPiece
{
    public LevelPieceKind kind;
    public int line;
    public float x, y, width, height, angle;
    public float endAngle;
    public int segments;
    /// <summary>"Ground" or "Obj" for riding surfaces.</summary>
    public string tag = "Untagged";
    /// <summary>A decoration's shape or the finish's celebration prop.</summary>
    public string look = "";
    public string? id;
    public Engine.Color? color;
    public float z, depth;
    public Vector2 pivot;
    public MotionSpec? move, turn;
    public List<PropSpec> props = new();
    public bool reset, autoplay;
    /// <summary>A camchange's own view; without one it swings to the usual wide view.</summary>
    public ChaseView? view;

    public Vector2 Centre => new(x, y);
}
