/*
 * Saves, damages and reloads ride files in a temporary folder, and checks the sign and colour
 * rules of split times. Sample builds a good record, RideFile.Encode turns it into bytes, and the
 * damage cases alter those bytes or build a file by hand. Load answers a bad file with null and a
 * warning, so the tests listen to the static Log.Written event to read the reason.
 */
using Skyvault.Engine;
using Skyvault.Game;
using Xunit;

namespace Skyvault.Tests.Replays;

/// <summary>The ride file keeps what a ride needs, refuses what it cannot trust, and survives a cut-off save.</summary>
public class RideFileTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "skyvault-ride-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Filled by Capture with warnings and worse, so an empty list means that a load had nothing to
    /// complain about.
    /// </summary>
    private readonly List<string> warnings = new();

    public RideFileTests()
    {
        Log.ToConsole = false;
        Directory.CreateDirectory(dir);
        Log.Written += Capture;
    }

    private void Capture(LogLevel level, string text) { if (level >= LogLevel.Warning) warnings.Add(text); }

    public void Dispose()
    {
        // Log.Written is static: a handler left on it would keep this instance alive and go on
        // collecting other tests' warnings.
        Log.Written -= Capture;
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    public static RideRecord Sample(float finish, int samples = 50)
    {
        var ghost = new GhostTrack(samples);
        var pose = new float[GhostTrack.PartCount * 3];
        for (int i = 0; i < samples; i++)
        {
            // Each part takes three floats: X first and the angle last. Sample 49 of part 2 has X
            // 49 * 0.4 + 2 = 21.6, and its angle is 367.5, past a full turn, which shows up any
            // wrapping.
            for (int p = 0; p < GhostTrack.PartCount; p++) { pose[p * 3] = i * 0.4f + p; pose[p * 3 + 1] = MathF.Sin(i * 0.1f); pose[p * 3 + 2] = i * 7.5f; }
            ghost.Add(pose);
        }
        // Depth is not part of the pose, so one sample is set by hand to show that it is saved
        // too.
        ghost.Depth[3] = 0.25f;
        return new RideRecord
        {
            LevelName = "Test track", LevelHash = "abc123", LevelIndex = 3, FinishTime = finish,
            Splits = { 4.5f, 9.25f }, StartStore = { ("UL", "i:3"), ("CheckPoint", null) }, Bindings = { "Up W" },
            Script = "0 hold throttle\n100 quit\n", Ghost = ghost,
        };
    }

    [Fact]
    public void A_saved_ride_reads_back_with_its_times_script_store_and_ghost()
    {
        string path = Path.Combine(dir, "best.ride");
        Assert.True(RideFile.Save(path, Sample(12.5f)));
        var back = RideFile.Load(path)!;
        Assert.Equal(("Test track", "abc123", 3, 12.5f), (back.LevelName, back.LevelHash, back.LevelIndex, back.FinishTime!.Value));
        Assert.Equal(new[] { 4.5f, 9.25f }, back.Splits);
        Assert.Equal(new (string, string?)[] { ("UL", "i:3"), ("CheckPoint", null) }, back.StartStore);
        Assert.Equal("0 hold throttle\n100 quit\n", back.Script);
        Assert.Equal(50, back.Ghost.Count);
        Assert.Equal(0.25f, back.Ghost.Depth[3]);
        Assert.Equal(49 * 0.4f + 2, back.Ghost.X(49, 2), 3);
        Assert.Equal(49 * 7.5f, back.Ghost.Angle(49, 4), 2); // turns are kept, not wrapped
        Assert.Empty(warnings);
    }

    /// <summary>
    /// Each row turns a good file's bytes into a bad one. Twenty bytes end inside the header,
    /// before the 32-byte checksum is complete. Index 8 is the first byte after the eight-letter
    /// signature, where the version starts, and the fifth byte from the end lies in the body the
    /// checksum covers. The last two rows ignore their input and carry a right checksum, so only
    /// the payload limit can refuse them.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>, string> Damaged => new()
    {
        { "foreign", _ => "0 hold throttle\n"u8.ToArray(), "not a Skyvault ride file" },
        { "truncated", b => b[..(b.Length / 2)], "cut short" },
        { "header only", b => b[..20], "cut short" },
        { "flipped byte", b => { var c = (byte[])b.Clone(); c[^5] ^= 0x40; return c; }, "checksum" },
        { "newer format", b => { var c = (byte[])b.Clone(); c[8] = 9; return c; }, "format version 9" },
        { "empty", _ => Array.Empty<byte>(), "not a Skyvault ride file" },
        { "unpacks past its cap", _ => RideFile.Encode(WithScript(new string('a', RideFile.MaxPayloadBytes + 1))), "runs past the payload's limit" },
        { "states a 1.5-billion-character text", _ => Wrap(HugeTextClaim()), "runs past the payload's limit" },
    };

    /// <summary>
    /// A script of one repeated letter packs very small, so the file itself is short and only its
    /// unpacked size passes the limit.
    /// </summary>
    private static RideRecord WithScript(string script)
    {
        var s = Sample(10f);
        return new RideRecord { LevelName = s.LevelName, LevelHash = s.LevelHash, FinishTime = s.FinishTime, Script = script, Ghost = s.Ghost };
    }

    /// <summary>A payload whose first text says it is 1.5 billion bytes long.</summary>
    private static byte[] HugeTextClaim()
    {
        var m = new MemoryStream();
        // BinaryWriter puts this kind of number before a string as its byte length, so a reader
        // takes it for the size of the first text.
        using (var w = new BinaryWriter(m, System.Text.Encoding.UTF8, leaveOpen: true)) w.Write7BitEncodedInt(1_500_000_000);
        // Only 64 KB follow, far less than claimed; the expected reason is the limit, so the claim
        // has to be checked before the text is read.
        m.Write(new byte[64 * 1024]);
        return m.ToArray();
    }

    /// <summary>An inflated payload packed as a ride file with a right checksum: only the payload is wrong.</summary>
    private static byte[] Wrap(byte[] inflated)
    {
        var packed = new MemoryStream();
        // The stream must be disposed before the bytes are taken, since Deflate writes its last
        // block on closing; leaveOpen keeps the memory stream usable.
        using (var d = new System.IO.Compression.DeflateStream(packed, System.IO.Compression.CompressionLevel.Fastest, leaveOpen: true)) d.Write(inflated);
        byte[] body = packed.ToArray();
        var file = new MemoryStream();
        using var w = new BinaryWriter(file);
        // The order is signature, version, body length, SHA-256 of the packed body, then the body.
        // The signature is a byte span, so it gets no length prefix.
        w.Write("SKYVRIDE"u8);
        w.Write(RideFile.FormatVersion);
        w.Write(body.Length);
        w.Write(System.Security.Cryptography.SHA256.HashData(body));
        w.Write(body);
        w.Flush();
        return file.ToArray();
    }

    [Theory, MemberData(nameof(Damaged))]
    public void A_corrupt_truncated_or_foreign_file_is_refused_with_one_line(string _, Func<byte[], byte[]> damage, string reason)
    {
        string path = Path.Combine(dir, "bad.ride");
        File.WriteAllBytes(path, damage(RideFile.Encode(Sample(10f))));
        Assert.Null(RideFile.Load(path));
        // Single also fails on a second warning, so each bad file is reported just once.
        var line = Assert.Single(warnings);
        Assert.Contains("is refused", line);
        Assert.Contains(reason, line);
    }

    [Fact]
    public void A_save_cut_off_mid_write_keeps_the_previous_best()
    {
        string path = Path.Combine(dir, "best.ride");
        Assert.True(RideFile.Save(path, Sample(20f)));
        // What a crash during the next save leaves behind: half a temporary file, never renamed.
        var newer = RideFile.Encode(Sample(15f, 400));
        // The leftover sits at the temporary name a save uses, so Load must not look at it and the
        // next save must be able to write over it.
        File.WriteAllBytes(path + ".tmp", newer[..(newer.Length / 2)]);
        Assert.Equal(20f, RideFile.Load(path)!.FinishTime);
        // The next save goes through whole.
        Assert.True(RideFile.Save(path, Sample(15f, 400)));
        Assert.Equal(15f, RideFile.Load(path)!.FinishTime);
        // A finished save leaves no temporary file, not even the one that was there before it.
        Assert.False(File.Exists(path + ".tmp"));
    }
}

/// <summary>A split always carries its sign, so colour is never the only cue.</summary>
public class SplitTimeTests
{
    [Theory]
    [InlineData(-1.234f, "-1.23", true, false)]
    [InlineData(0.42f, "+0.42", false, true)]
    [InlineData(0f, "+0.00", false, false)]       // level with the best is neither ahead nor behind
    [InlineData(0.004f, "+0.00", false, false)]   // a tie as shown is not red
    [InlineData(-0.004f, "-0.00", true, false)]   // a hair ahead still reads as ahead
    [InlineData(0.006f, "+0.01", false, true)]
    [InlineData(65.5f, "+65.50", false, true)]
    public void A_split_is_signed_and_coloured_by_ahead_or_behind(float delta, string shown, bool ahead, bool behind)
    {
        Assert.Equal(shown, RideTimes.Split(delta));
        // Behind goes by the hundredths shown and Ahead by the bare sign, so the two are not
        // mirror images: 0.004 is not behind, while -0.004 is ahead.
        Assert.Equal(behind, RideTimes.Behind(delta));
        Assert.Equal(ahead, RideTimes.Ahead(delta));
    }
}
