/*
 * Starts the game twice on one temporary user directory to see what the second start makes of the
 * stored settings. The first harness either saves good values through GameSettings or writes a bad
 * one straight to the store. It is disposed before the second opens, and the second is judged by
 * GameSettings.Current and the log. A finally block removes the directory.
 */
using Skyvault.Engine;
using Skyvault.Game;
using Xunit;

namespace Skyvault.Tests.Settings;

/// <summary>Settings kept in the store come back after a restart; a bad stored value falls back to its default with a log line.</summary>
public class SettingsStoreTests
{
    [Fact]
    public void Every_setting_survives_a_restart_of_the_game()
    {
        // A fresh GUID in the name keeps tests and repeated runs from reading each other's store.
        string dir = Path.Combine(Path.GetTempPath(), "skyvault-settings-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var h = new Harness(userDir: dir))
            {
                var s = GameSettings.Current;
                // The values have to differ from the defaults, or a lost setting would look like a
                // kept one: the table below shows volume 1, width 1280, frame cap 60, antialiasing
                // Auto and vsync off.
                s.MasterVolume = 0.5f; s.MusicVolume = 0.25f; s.EffectsVolume = 0.75f;
                s.Fullscreen = true; s.WindowWidth = 1600; s.WindowHeight = 900;
                s.Antialias = GameSettings.Antialiasing.Off; s.FrameCap = 144; s.Vsync = true; s.Ghosts = false;
                Assert.Null(s.Keys.Rebind(RideAction.Pause, 1, Key.Q));
                s.Save(h.Runtime.Prefs);
            }
            using (var h = new Harness(userDir: dir))
            {
                var s = GameSettings.Current;
                Assert.Equal((0.5f, 0.25f, 0.75f), (s.MasterVolume, s.MusicVolume, s.EffectsVolume));
                Assert.Equal((true, 1600, 900), (s.Fullscreen, s.WindowWidth, s.WindowHeight));
                Assert.Equal((GameSettings.Antialiasing.Off, 144, true, false), (s.Antialias, s.FrameCap, s.Vsync, s.Ghosts));
                Assert.Equal(Key.Q, s.Keys.Get(RideAction.Pause, 1));
                Assert.Equal(0.25f, h.Runtime.Audio.MusicVolume); // applied at start-up
                // Good values must also load without an error in the log, not just come back
                // right.
                Assert.Equal(0, h.Errors);
            }
        }
        finally { try { Directory.Delete(dir, true); } catch (IOException) { } }
    }

    /// <summary>
    /// Each row holds the key, a write that goes past GameSettings, a reader for the loaded value
    /// and the default it must show. The rows cover text that does not parse, numbers that are
    /// refused, a wrong stored kind and a key held by another action. A refused number gives the
    /// default and not the nearest allowed value: width 99999 reads back as 1280.
    /// </summary>
    public static TheoryData<string, Action<PrefsStore>, Func<GameSettings, object>, object> BadValues => new()
    {
        { "settings.masterVolume", p => p.SetString("settings.masterVolume", "loud"), s => s.MasterVolume, 1f },
        { "settings.musicVolume", p => p.SetString("settings.musicVolume", "1.5"), s => s.MusicVolume, 1f },
        { "settings.frameCap", p => p.SetString("settings.frameCap", "75"), s => s.FrameCap, 60 },
        { "settings.frameCap", p => p.SetInt("settings.frameCap", 30), s => s.FrameCap, 60 },   // not the kind we store
        { "settings.windowWidth", p => p.SetString("settings.windowWidth", "99999"), s => s.WindowWidth, 1280 },
        { "settings.antialias", p => p.SetString("settings.antialias", "2"), s => s.Antialias, GameSettings.Antialiasing.Auto },
        { "settings.vsync", p => p.SetString("settings.vsync", "yes"), s => s.Vsync, false },
        { "settings.keys.brake", p => p.SetString("settings.keys.brake", "Up -"), s => s.Keys.Text(RideAction.Brake), "Down S" }, // taken by throttle
        { "settings.keys.leanLeft", p => p.SetString("settings.keys.leanLeft", "Banana"), s => s.Keys.Text(RideAction.LeanLeft), "Left A" },
    };

    [Theory, MemberData(nameof(BadValues))]
    public void A_bad_stored_value_falls_back_to_its_default_with_a_log_line(string key, Action<PrefsStore> write, Func<GameSettings, object> read, object expected)
    {
        string dir = Path.Combine(Path.GetTempPath(), "skyvault-settings-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Only the write happens in this run; the value is judged by the next start, which
            // loads it from the directory.
            using (var h = new Harness(userDir: dir)) write(h.Runtime.Prefs);
            using (var h = new Harness(userDir: dir))
            {
                Assert.Equal(expected, read(GameSettings.Current));
                // The fallback must not be silent: the log has to name the key. Only the opening
                // words are asked for.
                Assert.True(h.Logged($"Setting '{key}' holds"));
            }
        }
        finally { try { Directory.Delete(dir, true); } catch (IOException) { } }
    }
}
