/*
 * Loads the campaign's level files through the game's own path lookup and parser, then checks them
 * one by one and against each other. LoadAll does the loading for both tests and for the level
 * shape tests, pairing each level with the warnings logged while it was read. It sets the
 * process-wide GameData.Root and listens to the static Log.Written, so it counts on tests not
 * running in parallel.
 */
using Skyvault.Engine;
using Skyvault.Game;
using Xunit;

namespace Skyvault.Tests.Content;

/// <summary>The 29 level files: each loads clean and keeps the rules every level follows.</summary>
public class LevelContentTests
{
    /// <summary>
    /// Tail begins with a blank and Lead ends with one, so the phrase set between them carries none
    /// of its own; objectives are compared exactly, and a doubled or lost blank fails the test.
    /// </summary>
    private const string Tail = " at the end of Skyvault Track. Watch Out of sudden and sharp turns.";
    private const string Lead = "Ride your bike, perform different stunts and finally ";

    /// <summary>The design's objective texts of levels 0 to 10, exactly (8 with its leading blank).</summary>
    private static readonly string[] DesignObjectives =
    {
        Lead + "dunk it into the Basket ball poll" + Tail,
        Lead + "land it onto the surface" + Tail,
        Lead + "dunk it into the commode" + Tail,
        Lead + "land it onto the containers" + Tail,
        Lead + "land it onto the sticks" + Tail,
        Lead + "land it onto the surface" + Tail,
        Lead + "land it onto the surface" + Tail,
        Lead + "land it onto the containers" + Tail,
        " " + Lead + "dunk it into the commode" + Tail,
        Lead + "dunk it into the sink" + Tail,
        "Gang war has been started in the city. 2 gang are killing each other. Get to the location and kill the gangsters and rescue the injured ones.",
    };

    /// <summary>The words of an objective that name a finish object, and that object.</summary>
    private static readonly (string words, string prop)[] NamedObjects =
    {
        ("Basket ball poll", "basketball-pole"), ("commode", "commode"), ("containers", "containers"),
        ("sticks", "sticks"), ("sink", "sink"), ("the surface", "landing-surface"),
    };

    /// <summary>Every level file, loaded as the game loads it, with the warnings its loading logged.</summary>
    internal static List<(int index, LevelData level, List<string> warnings)> LoadAll()
    {
        GameData.Root = Path.Combine(AppContext.BaseDirectory, "data");
        var all = new List<(int, LevelData, List<string>)>();
        for (int i = 0; i < LevelLibrary.Count; i++)
        {
            // A fresh list for each level, captured by Note, keeps a warning with the level that
            // caused it. Unsubscribing in the finally matters: a handler left on the static event
            // would go on adding later levels' warnings to this list.
            var warnings = new List<string>();
            void Note(LogLevel l, string t) { if (l >= LogLevel.Warning) warnings.Add(t); }
            Log.Written += Note;
            try
            {
                var path = LevelLibrary.PathFor(i);
                Assert.True(path is not null, $"level {i} has no file");
                var level = LevelFile.Load(path!).Level;
                // A refused level gives null, not an exception, so the logged warnings are put in
                // the message to tell the reason.
                Assert.True(level is not null, $"level {i} was refused: {string.Join("; ", warnings)}");
                all.Add((i, level!, warnings));
            }
            finally { Log.Written -= Note; }
        }
        return all;
    }

    [Fact]
    public void Every_level_loads_without_a_skipped_line_and_keeps_the_rules()
    {
        foreach (var (i, level, warnings) in LoadAll())
        {
            Assert.True(warnings.Count == 0, $"level {i}: {string.Join("; ", warnings)}");
            Assert.False(string.IsNullOrWhiteSpace(level.Name), $"level {i} has no name");
            Assert.False(string.IsNullOrWhiteSpace(level.Idea), $"level {i} names no idea");
            Assert.True(level.Pieces.Count(p => p.kind == LevelPieceKind.Checkpoint) >= 2, $"level {i} has fewer than two checkpoints");
            Assert.True(level.Medals is not null, $"level {i} has no medal times");
            // Single throws on no finish or on two, so this line also enforces exactly one finish
            // per level.
            var finish = level.Pieces.Single(p => p.kind == LevelPieceKind.Finish);
            // The index is the level number, so LastLevelWithObjective must not pass the last
            // entry of DesignObjectives, which is 10.
            if (i <= MissionController.LastLevelWithObjective) Assert.Equal(DesignObjectives[i], level.Objective);
            foreach (var (words, prop) in NamedObjects)
                if (level.Objective.Contains(words, StringComparison.Ordinal)) Assert.True(prop == finish.look, $"level {i}: the objective names '{words}', the finish shows '{finish.look}'");
        }
    }

    [Fact]
    public void No_two_levels_share_a_sky_and_scenery_or_an_idea()
    {
        var all = LoadAll();
        // Sky and scenery are compared as a pair: two levels may share a sky if their scenery
        // differs. Ideas and names must each be unique alone.
        Assert.Equal(all.Count, all.Select(l => (l.level.Sky, l.level.Scenery)).Distinct().Count());
        Assert.Equal(all.Count, all.Select(l => l.level.Idea).Distinct().Count());
        Assert.Equal(all.Count, all.Select(l => l.level.Name).Distinct().Count());
    }
}
