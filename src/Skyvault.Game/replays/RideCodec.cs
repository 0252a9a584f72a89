/*
 * Turns a RideRecord into a flat run of bytes and back, with no field names or tags, so Write and
 * Read must handle the same fields in the same order and types. RideFile runs Write into its
 * deflate stream and Read over a capped, inflated one, and turns the exceptions of a bad payload
 * into a refusal. The ghost comes last, stored part by part as differences between rounded
 * numbers. A changed layout needs a new RideFile.FormatVersion, or files already saved are
 * misread.
 */
namespace Skyvault.Game;

/// <summary>
/// The ride file's payload, field by field. Ghost poses are kept to a millimetre and a hundredth of a
/// degree, each as the change from the sample before in a variable-length number, which the file's
/// compression then packs tight.
/// </summary>
internal static class RideCodec
{
    public static void Write(BinaryWriter w, RideRecord r)
    {
        w.Write(r.LevelName);
        w.Write(r.LevelHash);
        w.Write(r.GameVersion);
        w.Write(r.LevelIndex);
        // NaN marks a ride that did not finish; Read turns it back into null.
        w.Write(r.FinishTime ?? float.NaN);
        w.Write(r.Splits.Count);
        foreach (var s in r.Splits) w.Write(s);
        w.Write(r.StartStore.Count);
        foreach (var (key, value) in r.StartStore)
        {
            w.Write(key);
            // The flag keeps an absent value apart from a stored one, as BinaryWriter cannot write
            // a null string.
            w.Write(value is not null);
            if (value is not null) w.Write(value);
        }
        w.Write(r.Bindings.Count);
        foreach (var b in r.Bindings) w.Write(b);
        w.Write(r.Script);
        WriteGhost(w, r.Ghost);
    }

    public static RideRecord Read(PayloadReader r)
    {
        string name = r.ReadString(), hash = r.ReadString(), version = r.ReadString();
        int index = r.ReadInt32();
        float finish = r.ReadSingle();
        var splits = new List<float>();
        for (int i = r.ReadCount(sizeof(float)); i > 0; i--) splits.Add(r.ReadSingle());
        var store = new List<(string, string?)>();
        // An entry takes at least 2 bytes: the key's length and the flag.
        for (int i = r.ReadCount(2); i > 0; i--)
        {
            string key = r.ReadString();
            store.Add((key, r.ReadBoolean() ? r.ReadString() : null));
        }
        var bindings = new List<string>();
        for (int i = r.ReadCount(1); i > 0; i--) bindings.Add(r.ReadString());
        string script = r.ReadString();
        var ghost = ReadGhost(r);
        return new RideRecord
        {
            LevelName = name, LevelHash = hash, GameVersion = version, LevelIndex = index,
            FinishTime = float.IsNaN(finish) ? null : finish, Splits = splits, StartStore = store, Bindings = bindings,
            Script = script, Ghost = ghost,
        };
    }

    private static void WriteGhost(BinaryWriter w, GhostTrack g)
    {
        w.Write(GhostTrack.PartCount);
        w.Write(GhostTrack.StepsPerSample);
        foreach (var d in g.Depth) w.Write(d);
        w.Write(g.Count);
        for (int part = 0; part < GhostTrack.PartCount; part++)
        {
            long px = 0, py = 0, pa = 0;
            for (int i = 0; i < g.Count; i++)
            {
                // Differences are taken between rounded values, so rounding errors do not add up
                // over the ride: x of 1.2344 then 1.2358 becomes 1234 and 1236, written as 1234
                // and 2.
                long x = Quant(g.X(i, part), 1000), y = Quant(g.Y(i, part), 1000), a = Quant(g.Angle(i, part), 100);
                WriteVar(w, x - px); WriteVar(w, y - py); WriteVar(w, a - pa);
                (px, py, pa) = (x, y, a);
            }
        }
    }

    private static GhostTrack ReadGhost(PayloadReader r)
    {
        if (r.ReadInt32() != GhostTrack.PartCount || r.ReadInt32() != GhostTrack.StepsPerSample) throw new InvalidDataException("the ghost has another shape than this game's");
        var depth = new float[GhostTrack.PartCount];
        for (int i = 0; i < depth.Length; i++) depth[i] = r.ReadSingle();
        int count = r.ReadCount(GhostTrack.PartCount * 3); // a byte at least for each number of a sample
        // The file runs part by part but GhostTrack.Add takes one sample of all parts, so the
        // poses are gathered here first.
        var values = new float[count * GhostTrack.PartCount * 3];
        for (int part = 0; part < GhostTrack.PartCount; part++)
        {
            long x = 0, y = 0, a = 0;
            for (int i = 0; i < count; i++)
            {
                x += ReadVar(r); y += ReadVar(r); a += ReadVar(r);
                int at = (i * GhostTrack.PartCount + part) * 3;
                values[at] = x / 1000f; values[at + 1] = y / 1000f; values[at + 2] = a / 100f;
            }
        }
        var g = new GhostTrack(count);
        depth.CopyTo(g.Depth, 0);
        for (int i = 0; i < count; i++) g.Add(values.AsSpan(i * GhostTrack.PartCount * 3, GhostTrack.PartCount * 3));
        return g;
    }

    /// <summary>
    /// The clamp keeps the cast, and the doubled difference in WriteVar, within a long; NaN and
    /// infinities become 0.
    /// </summary>
    private static long Quant(float v, float scale) =>
        float.IsFinite(v) ? (long)Math.Round(Math.Clamp(v * (double)scale, -1e15, 1e15)) : 0;

    /// <summary>
    /// Folds the sign into the lowest bit (0, -1, 1, -2 become 0, 1, 2, 3), then writes seven bits
    /// a byte, lowest first, the top bit meaning more follow: 150 becomes 300, bytes AC 02.
    /// </summary>
    private static void WriteVar(BinaryWriter w, long v)
    {
        ulong z = (ulong)((v << 1) ^ (v >> 63));
        while (z >= 0x80) { w.Write((byte)(z | 0x80)); z >>= 7; }
        w.Write((byte)z);
    }

    private static long ReadVar(BinaryReader r)
    {
        ulong z = 0;
        for (int shift = 0; ; shift += 7)
        {
            // Ten bytes cover 64 bits; a further shift would wrap round and corrupt the low bits.
            if (shift > 63) throw new InvalidDataException("a number runs too long");
            byte b = r.ReadByte();
            z |= (ulong)(b & 0x7F) << shift;
            if (b < 0x80) break;
        }
        // Unfolds the sign: 300 gives 150, 3 gives 1 ^ -1 = -2.
        return (long)(z >> 1) ^ -(long)(z & 1);
    }
}
