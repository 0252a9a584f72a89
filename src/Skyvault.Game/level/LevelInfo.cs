using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>Sits on a built level's root: what the level file said (objective, time limit, medal times, ...).</summary>
public sealed class LevelInfo : Component
{
    public LevelData level = new();
}
