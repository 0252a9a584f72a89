using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>Turns a track's pieces into scene objects: solid boxes, camera triggers and the start point.</summary>
public static class TrackBuilder
{
    /// <summary>Depth of every piece across the riding plane.</summary>
    public const float RoadWidth = 4f;
    public const string StartName = "start";

    /// <summary>Builds the track under a new root object named <paramref name="name"/>.</summary>
    public static GameObject Build(string name, IReadOnlyList<TrackPiece> pieces)
    {
        var root = new GameObject(name);
        int count = 0;
        foreach (var piece in pieces)
        {
            var go = new GameObject($"{piece.kind} {++count}", root.transform);
            go.transform.LocalPosition = new Vector3(piece.x, piece.y, 0f);
            go.transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, piece.angle * MathUtil.Deg2Rad);
            if (piece.kind == TrackPieceKind.Start)
            {
                go.name = StartName;
                continue;
            }
            go.tag = piece.tag;
            var box = go.AddComponent<BoxCollider>();
            box.Size = new Vector3(piece.width, piece.height, RoadWidth);
            switch (piece.kind)
            {
                case TrackPieceKind.Block: TrackLook.Dress(go, piece); break;
                case TrackPieceKind.CamChange: box.IsTrigger = true; go.AddComponent<CamChange>(); break;
                case TrackPieceKind.CamRevert: box.IsTrigger = true; go.AddComponent<CamRevert>(); break;
            }
        }
        return root;
    }

    /// <summary>Loads a track file and builds it; a missing file leaves an empty (logged) track.</summary>
    public static GameObject Load(string name, string relativePath) => Build(name, TrackFile.Load(relativePath) ?? new List<TrackPiece>());
}
