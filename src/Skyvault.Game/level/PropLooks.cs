using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// How the pieces that move or give way look, so each reads before the bike reaches it: swingers
/// are dark steel with a striped head and a hub at their pivot, hung from a gallows; moving
/// platforms and lifts carry hazard stripes and run on rails that show how far they travel; sinking
/// boards are steel pontoons on red floats; the planks of a bridge that falls away are wood. None of it has a collider.
/// </summary>
public static class PropLooks
{
    static readonly Color Steel = Color.FromHex("#3B4048");
    static readonly Color Pontoon = Color.FromHex("#4D6B78");
    static readonly Color Wood = Color.FromHex("#9A6434");
    static readonly Color Groove = Color.FromHex("#4A2E18");
    static readonly Color Hazard = Color.FromHex("#F2C200");
    static readonly Color HazardDark = Color.FromHex("#1E1E1E");
    static readonly Color Float = Color.FromHex("#D0402E");
    static readonly Color Rail = Color.FromHex("#F2C200");
    const float Road = LevelBuilder.RoadWidth;

    public static Color Body(PieceRole role, Color ramp) => role switch
    {
        PieceRole.Swinger => Steel,
        PieceRole.Sinking => Pontoon,
        PieceRole.Falling => Wood,
        _ => ramp,
    };

    /// <summary>What rides with the piece: stripes, hub, floats, grooves.</summary>
    public static void Dress(PieceRole role, Transform piece, float width, float height, Vector3 centre)
    {
        float top = centre.Y + height * 0.5f + 0.005f;
        switch (role)
        {
            case PieceRole.Swinger:
                // The striped head is the end away from the pivot, which sits at the piece's origin.
                float head = centre.Y < 0f ? centre.Y - height * 0.5f : centre.Y + height * 0.5f, inward = centre.Y < 0f ? 1f : -1f;
                for (int i = 0; i < 4; i++)
                    Part(PrimitiveType.Cube, piece, new Vector3(centre.X, head + inward * (0.2f + i * 0.4f), 0f), new Vector3(width + 0.06f, 0.4f, Road + 0.06f), i % 2 == 0 ? Hazard : HazardDark);
                Part(PrimitiveType.Cylinder, piece, Vector3.Zero, new Vector3(0.9f, Road * 0.5f + 0.3f, 0.9f), Hazard).transform.LocalRotation =
                    Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
                break;
            case PieceRole.Shuttle:
                Stripes(piece, width, centre, top);
                break;
            case PieceRole.Sinking:
                Stripes(piece, width, centre, top);
                foreach (float z in new[] { -Road * 0.3f, Road * 0.3f })
                    Part(PrimitiveType.Cylinder, piece, new Vector3(centre.X, centre.Y - height * 0.5f - 0.3f, z), new Vector3(0.7f, width * 0.45f, 0.7f), Float).transform.LocalRotation =
                        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
                break;
            case PieceRole.Falling:
                int planks = Math.Max(1, (int)(width / 0.6f));
                for (int i = 1; i < planks; i++)
                    Part(PrimitiveType.Cube, piece, new Vector3(centre.X - width * 0.5f + i * width / planks, top, 0f), new Vector3(0.06f, 0.01f, Road), Groove);
                break;
        }
    }

    /// <summary>
    /// What stays put beside a moving piece, under <paramref name="fixtures"/>: the gallows a swinger
    /// hangs from, the rail a moving platform runs on.
    /// </summary>
    public static void Fixtures(PieceRole role, LevelPiece p, Transform piece, Transform fixtures)
    {
        var at = piece.LocalPosition;
        if (role == PieceRole.Swinger && p.pivot.Y > 0f)
        {
            // A post on the far side of the road, out of the chase view's way, and a beam over to the pivot.
            Part(PrimitiveType.Cube, fixtures, at + new Vector3(0f, -3.4f, Road * 0.5f + 0.6f), new Vector3(0.5f, 8f, 0.5f), Steel);
            Part(PrimitiveType.Cube, fixtures, at + new Vector3(0f, 0.5f, 0.3f), new Vector3(0.5f, 0.5f, Road + 1.4f), Steel);
        }
        if (role == PieceRole.Shuttle && p.move is { } move)
        {
            // The rail spans every place the platform reaches, with a stop at each end: under it for a
            // platform that slides, up its far end for one that rises and falls.
            var mid = at + new Vector3(move.amount * 0.5f, 0f);
            var span = new Vector2(p.width + MathF.Abs(move.amount.X), p.height + MathF.Abs(move.amount.Y));
            float front = -Road * 0.5f - 0.1f;
            if (MathF.Abs(move.amount.X) >= MathF.Abs(move.amount.Y))
            {
                float below = mid.Y - span.Y * 0.5f - 0.35f;
                Part(PrimitiveType.Cube, fixtures, new Vector3(mid.X, below, front), new Vector3(span.X, 0.16f, 0.16f), Rail);
                foreach (float end in new[] { -0.5f, 0.5f })
                    Part(PrimitiveType.Cube, fixtures, new Vector3(mid.X + end * span.X, below + 0.25f, front), new Vector3(0.22f, 0.7f, 0.22f), HazardDark);
            }
            else
            {
                // A lift is met end on: a rail at each end, so the near one shows its rise before the bike gets there.
                foreach (float sideOf in new[] { -1f, 1f })
                {
                    float side = mid.X + sideOf * (span.X * 0.5f + 0.35f);
                    Part(PrimitiveType.Cube, fixtures, new Vector3(side, mid.Y, front), new Vector3(0.16f, span.Y, 0.16f), Rail);
                    foreach (float end in new[] { -0.5f, 0.5f })
                        Part(PrimitiveType.Cube, fixtures, new Vector3(side - sideOf * 0.25f, mid.Y + end * span.Y, front), new Vector3(0.7f, 0.22f, 0.22f), HazardDark);
                }
            }
        }
    }

    /// <summary>Yellow and black blocks along both top edges instead of the road's white lines.</summary>
    private static void Stripes(Transform piece, float width, Vector3 centre, float top)
    {
        int blocks = Math.Max(2, (int)(width / 0.8f));
        float each = width / blocks;
        foreach (float z in new[] { -Road * 0.5f + 0.2f, Road * 0.5f - 0.2f })
            for (int i = 0; i < blocks; i++)
                Part(PrimitiveType.Cube, piece, new Vector3(centre.X - width * 0.5f + (i + 0.5f) * each, top, z), new Vector3(each, 0.02f, 0.3f), i % 2 == 0 ? Hazard : HazardDark);
    }

    private static GameObject Part(PrimitiveType type, Transform parent, Vector3 at, Vector3 size, Color color) =>
        MatteShape.Create(type, "look", at, size, color, parent);
}
