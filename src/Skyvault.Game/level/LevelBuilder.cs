using System.Numerics;
using Skyvault.Engine;
using Skyvault.Platform;

namespace Skyvault.Game;

/// <summary>
/// Turns a level's pieces into scene objects under one root: riding surfaces (tagged "Ground" or
/// "Obj"), supports, checkpoints, the finish line with its celebration, the kill volume, camera and
/// prop triggers, decorations, and the props and tweens that move them.
/// </summary>
public static class LevelBuilder
{
    /// <summary>Depth of every piece across the riding plane.</summary>
    public const float RoadWidth = 4f;
    public const string StartName = "start";
    public const string KillName = "Kill volume";
    /// <summary>Checkpoint and finish triggers stand this tall over the road.</summary>
    public const float GateHeight = 5f;
    /// <summary>The tags a riding surface may carry; anything else (say "MainCamera") would confuse the look-ups by tag.</summary>
    public static readonly string[] SurfaceTags = { Tags.Ground, Tags.Obj };

    public const string FixturesName = "fixtures";

    public static GameObject Build(LevelData level, string rootName, TrackLook? look = null)
    {
        look ??= TrackLook.Default;
        Physics.IgnoreLayerCollision(GameLayers.RagdollIndex, GameLayers.WheelTriggersIndex);
        var root = new GameObject(rootName);
        root.AddComponent<LevelInfo>().level = level;
        var start = new GameObject(StartName, root.transform);
        start.transform.LocalPosition = new Vector3(level.Start, 0f);

        var byId = new Dictionary<string, GameObject>(StringComparer.Ordinal);
        var built = new List<(LevelPiece piece, GameObject go)>(level.Pieces.Count);
        var roles = PieceRoles.Of(level.Pieces);
        int checkpoints = 0;
        foreach (var piece in level.Pieces)
        {
            var go = Piece(piece, root.transform, look, roles.GetValueOrDefault(piece), ref checkpoints);
            if (piece.id is not null) byId[piece.id] = go;
            built.Add((piece, go));
        }
        // After the pieces, so the root's children stay in the file's order.
        var fixtures = new GameObject(FixturesName, root.transform);
        foreach (var (piece, go) in built)
            if (roles.TryGetValue(piece, out var role)) PropLooks.Fixtures(role, piece, go.transform, fixtures.transform);
        // Props may name pieces further down the file, so they are wired once every piece stands.
        var moving = new HashSet<GameObject>();
        foreach (var (piece, go) in built) Motion(piece, go, byId, level.Source, moving);
        // What never moves may be merged with its like for drawing, and what moves is merged on the piece
        // it rides on; the finish's celebration appears only at the end of a ride, so it is drawn on its
        // own rather than rebuild a merged mesh then.
        foreach (var (piece, go) in built)
        {
            if (moving.Contains(go)) MergeOnPiece(go);
            else MeshRenderer.MarkStatic(piece.kind == LevelPieceKind.Finish ? go.transform.Find(piece.look)!.gameObject : go);
        }
        MeshRenderer.MarkStatic(fixtures);
        return root;
    }

    private static GameObject Piece(LevelPiece p, Transform root, TrackLook look, PieceRole role, ref int checkpoints)
    {
        var go = new GameObject(p.id ?? $"{p.kind.ToString().ToLowerInvariant()} {p.line}", root);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, p.angle * MathUtil.Deg2Rad);
        // The object sits on its pivot, so a turn tween swings the piece about it.
        var pivot = new Vector3(p.pivot, 0f);
        go.transform.LocalPosition = new Vector3(p.x, p.y, 0f) + Vector3.Transform(pivot, turn);
        go.transform.LocalRotation = turn;
        var centre = -pivot;
        switch (p.kind)
        {
            case LevelPieceKind.Block:
                go.tag = p.tag;
                Box(go, p.width, p.height, centre, trigger: false);
                look.Dress(go.transform, p.width, p.height, p.tag, centre, role);
                break;
            case LevelPieceKind.Support:
                // A wheel may brush a support on the way down: it is a surface like the rest.
                go.tag = Tags.Obj;
                Box(go, p.width, p.height, centre, trigger: false);
                look.Dress(go.transform, p.width, p.height, TrackLook.SupportLook, centre);
                break;
            case LevelPieceKind.Curve:
                Curve(go, p, look);
                break;
            case LevelPieceKind.Checkpoint:
                go.name = p.id ?? $"Checkpoint {++checkpoints}";
                go.tag = Tags.Checkpoint;
                Box(go, 1f, GateHeight, new Vector3(0f, GateHeight * 0.5f, 0f), trigger: true);
                go.AddComponent<Checkpoint>().objectToChangeColor = CheckpointMarker(go.transform);
                break;
            case LevelPieceKind.Finish:
                go.name = p.id ?? "Finish";
                go.tag = Tags.Finish;
                Box(go, 1.5f, GateHeight, new Vector3(0f, GateHeight * 0.5f, 0f), trigger: true);
                FinishProps.Celebration(go.transform); // first child: what the rider's arrival switches on
                FinishProps.Build(p.look, go.transform);
                break;
            case LevelPieceKind.Kill:
                go.name = p.id ?? KillName;
                Box(go, p.width, p.height, Vector3.Zero, trigger: true);
                break;
            case LevelPieceKind.CamChange:
            case LevelPieceKind.CamRevert:
            case LevelPieceKind.Trigger:
                go.layer = GameLayers.WheelTriggersIndex;
                Box(go, p.width, p.height, centre, trigger: true);
                if (p.kind == LevelPieceKind.CamChange) go.AddComponent<CamChange>().view = p.view ?? CamChange.Wide;
                if (p.kind == LevelPieceKind.CamRevert) go.AddComponent<CamRevert>();
                break;
            case LevelPieceKind.Deco:
                DecoShapes.Build(p, go.transform, new Vector3(centre.X, centre.Y, p.z));
                break;
        }
        return go;
    }

    /// <summary>A moving piece's looks (body, lines, stripes) drawn as one mesh that goes where the piece goes.</summary>
    private static void MergeOnPiece(GameObject piece)
    {
        foreach (var child in piece.transform.Children)
        {
            if (child.gameObject.GetComponent<MeshRenderer>() is { } look) look.MergeWithParent = true;
            MergeOnPiece(child.gameObject);
        }
    }

    private static void Box(GameObject go, float width, float height, Vector3 centre, bool trigger)
    {
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(width, height, RoadWidth);
        box.Center = centre;
        box.IsTrigger = trigger;
    }

    private static void Curve(GameObject go, LevelPiece p, TrackLook look)
    {
        // The curve's own object stays at its start; its blocks hang under it in world-aligned axes.
        go.transform.LocalRotation = Quaternion.Identity;
        int i = 0;
        foreach (var s in CurveSegments.Of(p))
        {
            var block = new GameObject($"segment {++i}", go.transform) { tag = p.tag };
            block.transform.LocalPosition = new Vector3(s.centre - p.Centre, 0f);
            block.transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, s.angle * MathUtil.Deg2Rad);
            Box(block, s.width, p.height, Vector3.Zero, trigger: false);
            look.Dress(block.transform, s.width, p.height, p.tag, Vector3.Zero);
        }
    }

    private static MeshRenderer CheckpointMarker(Transform gate)
    {
        float z = -RoadWidth * 0.5f - 0.2f;
        Primitive.Create(PrimitiveType.Cylinder, "pole", new Vector3(0f, 1.5f, z), new Vector3(0.1f, 1.5f, 0.1f), Color.FromHex("#D0D4D8"), gate);
        var flag = Primitive.Create(PrimitiveType.Cube, "marker", new Vector3(0.45f, 2.65f, z), new Vector3(0.8f, 0.5f, 0.04f), Color.FromHex("#E74C3C"), gate);
        return flag.GetComponent<MeshRenderer>()!;
    }

    /// <summary>Adds a piece's tweens, then its props, noting what they move; a prop naming no known piece is logged and left off.</summary>
    private static void Motion(LevelPiece p, GameObject go, Dictionary<string, GameObject> byId, string source, HashSet<GameObject> moving)
    {
        if (p.move is not null || p.turn is not null || p.reset) moving.Add(go);
        if (p.move is MotionSpec move)
        {
            var t = go.AddComponent<TweenPosition>();
            t.from = go.transform.LocalPosition;
            t.to = t.from + new Vector3(move.amount, 0f);
            Configure(t, move, p.autoplay);
        }
        if (p.turn is MotionSpec turn)
        {
            var t = go.AddComponent<TweenRotation>();
            t.from = new Vector3(0f, 0f, p.angle);
            t.to = new Vector3(0f, 0f, p.angle + turn.amount.X);
            Configure(t, turn, p.autoplay);
        }
        if (p.reset) go.AddComponent<ObjPosReset>();
        foreach (var prop in p.props)
        {
            GameObject? target = go;
            if (prop.target is not null && !byId.TryGetValue(prop.target, out target))
            {
                Log.Warning($"Level '{source}' line {p.line}: 'prop={prop.kind.ToString().ToLowerInvariant()}:{prop.target}' names no piece; the prop is left off");
                continue;
            }
            moving.Add(target);
            switch (prop.kind)
            {
                case PropKind.Add: go.AddComponent<PropToAdd>().propAddObj = target; break;
                case PropKind.Fall: go.AddComponent<PropToFall>().lastPropToFall = target; break;
                case PropKind.Move: go.AddComponent<PropToMove>(); break;
                case PropKind.Tween: go.AddComponent<ObjectToTween>().tweeningObj = target; break;
                case PropKind.Spin: go.AddComponent<ObjectRotaion>(); break;
                case PropKind.Drift: go.AddComponent<Random_movement>().seed = p.line; break;
            }
        }
    }

    private static void Configure(Tweener t, MotionSpec spec, bool autoplay)
    {
        t.duration = spec.seconds;
        t.ease = spec.ease;
        t.style = spec.style;
        t.Enabled = autoplay;
    }
}
