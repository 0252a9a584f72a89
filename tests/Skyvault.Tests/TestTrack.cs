using Skyvault.Engine;
using Skyvault.Game;

namespace Skyvault.Tests;

/// <summary>The test track, outside the 29 levels: riding tests keep its geometry whatever the levels hold.</summary>
public static class TestTrack
{
    public static string Path => GameData.PathOf(LevelLibrary.TestTrack)!;
}
