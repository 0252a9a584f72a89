using System.Reflection;
using Skyvault.Engine;
using Skyvault.Game;
using Skyvault.Platform;
using Xunit;

namespace Skyvault.Tests.Core;

public class RunResetTests
{
    /// <summary>Statics that are not run state: set by the start-up itself, or scoped to their runtime by their own check.</summary>
    private static readonly string[] NotRunState =
    {
        "RunSettings.<Current>k__BackingField",
        "GameSettings.<Current>k__BackingField",
        "AdSdk.current",
        "AdConfigFile.readingAhead",
        "AdConfigFile.readingAheadFrom",
        "VirtualInput.owner",
        // Caches of pictures the game draws itself: the same in every run, made on first use.
        "RiderSkins.bodies",
        "RiderSkins.heads",
        "RingSprite.ring",
        // Sounds the game makes itself, likewise.
        "SoundBank.engine", "SoundBank.click", "SoundBank.crash", "SoundBank.cheer", "SoundBank.success", "SoundBank.failure",
        "SoundBank.ooh", "SoundBank.crack", "SoundBank.chime", "SoundBank.go", "SoundBank.wind",
    };

    /// <summary>Every static field of the game and its stand-ins that code can change (readonly and compiler caches aside).</summary>
    private static IEnumerable<FieldInfo> MutableStatics() =>
        new[] { typeof(GameState).Assembly, typeof(RunSettings).Assembly, typeof(PrefKeys).Assembly, typeof(VirtualInput).Assembly }
            .SelectMany(a => a.GetTypes())
            .Where(t => !t.IsGenericTypeDefinition && !t.Name.StartsWith('<'))
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsInitOnly && !f.IsLiteral && (!f.Name.StartsWith('<') || f.Name.EndsWith("k__BackingField", StringComparison.Ordinal)))
            .Where(f => !NotRunState.Contains($"{f.DeclaringType!.Name}.{f.Name}"))
            .OrderBy(f => f.DeclaringType!.FullName, StringComparer.Ordinal).ThenBy(f => f.Name, StringComparer.Ordinal);

    /// <summary>A value unlike any a run starts with, for the field types the game's statics have.</summary>
    private static bool TryDirty(Type type, out object? value)
    {
        value = type == typeof(bool) ? true : type == typeof(int) ? 4321 : type == typeof(float) ? 43.21f : type == typeof(string) ? "left over"
            : type == typeof(Action) ? new Action(() => { }) : null;
        return value is not null;
    }

    [Fact]
    public void A_new_run_starts_with_every_static_the_game_keeps_back_at_its_start_value()
    {
        Dictionary<FieldInfo, object?> fresh;
        using (new Harness()) fresh = MutableStatics().ToDictionary(f => f, f => f.GetValue(null));
        using (var ride = new Skyvault.Tests.Riding.LevelRide()) // fills the instance and the bike's statics
        {
            VirtualInput.SetAxis("Horizontal", 1f);
            ride.Frames(3);
        }
        var dirtied = new List<string>();
        foreach (var f in fresh.Keys)
        {
            if (!TryDirty(f.FieldType, out var dirty)) continue;
            if (f.FieldType == typeof(bool)) dirty = !(bool)fresh[f]!;
            f.SetValue(null, dirty);
            dirtied.Add(f.Name);
        }
        Assert.Contains("crashed", dirtied); // the sweep reaches the controller's flags

        using var second = new Harness();
        var leaked = fresh.Keys.Where(f => !Equals(f.GetValue(null), fresh[f])).Select(f => $"{f.DeclaringType!.Name}.{f.Name}").ToList();
        Assert.True(leaked.Count == 0, "not reset in GameState.ResetForRun: " + string.Join(", ", leaked));
        Assert.Equal(0f, VirtualInput.GetAxisRaw("Horizontal"));
    }

    [Fact]
    public void On_screen_axes_belong_to_their_run_even_without_a_reset()
    {
        using (new Harness(registerGame: false)) VirtualInput.SetAxis("Vertical", -1f);
        using var next = new Harness(registerGame: false);
        Assert.Equal(0f, VirtualInput.GetAxisRaw("Vertical"));
        VirtualInput.SetAxis("Vertical", 0.5f);
        Assert.Equal(0.5f, VirtualInput.GetAxisRaw("Vertical"));
    }
}
