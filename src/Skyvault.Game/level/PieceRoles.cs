namespace Skyvault.Game;

/// <summary>What a block does in the ride, so it can be dressed to show it before the bike gets there.</summary>
public enum PieceRole
{
    Plain,
    /// <summary>Swings about a pivot above or below it: a hammer, a gate.</summary>
    Swinger,
    /// <summary>Slides to and fro, on its own or once switched on: a moving platform.</summary>
    Shuttle,
    /// <summary>Sinks a few metres when ridden on: a dock on the water.</summary>
    Sinking,
    /// <summary>Drops away when a wheel hits it or the piece before it, or falls out of sight once ridden on: a bridge plank.</summary>
    Falling,
}

/// <summary>Reads each block's role from its tweens and props.</summary>
public static class PieceRoles
{
    /// <summary>A piece ridden down this far or farther falls away, a plank of a collapsing bridge; one that moves down less sinks.</summary>
    public const float CollapseDepth = 10f;

    public static Dictionary<LevelPiece, PieceRole> Of(IReadOnlyList<LevelPiece> pieces)
    {
        var falling = new HashSet<string>(StringComparer.Ordinal);
        foreach (var p in pieces)
            foreach (var prop in p.props)
                if (prop.kind == PropKind.Fall) falling.Add(prop.target ?? p.id ?? $"line {p.line}");
        var roles = new Dictionary<LevelPiece, PieceRole>(ReferenceEqualityComparer.Instance);
        foreach (var p in pieces)
        {
            if (p.kind != LevelPieceKind.Block) continue;
            var role = RoleOf(p, falling.Contains(p.id ?? $"line {p.line}"));
            if (role != PieceRole.Plain) roles[p] = role;
        }
        return roles;
    }

    private static PieceRole RoleOf(LevelPiece p, bool falls)
    {
        if (falls) return PieceRole.Falling;
        if (p.turn is not null && p.pivot.Y != 0f) return PieceRole.Swinger;
        // A platform that goes to and fro, on its own or once its switch sets it going: a shuttle or a lift
        // (a switched gate that rises and falls, taller than wide, is dressed as the road it blocks).
        if (p.move is { } move && move.style != Platform.TweenStyle.Once && (p.autoplay || move.amount.Y == 0f || p.width > p.height)) return PieceRole.Shuttle;
        if (p.move is { } drop && drop.amount.Y <= -CollapseDepth) return PieceRole.Falling;
        if (p.move is { } sink && sink.amount.Y < 0f) return PieceRole.Sinking;
        return PieceRole.Plain;
    }
}
