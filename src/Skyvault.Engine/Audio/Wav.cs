/*
 * Converts between WAV bytes and AudioClip floats. Decode walks the chunks from byte 12, remembers
 * the fields of the fmt chunk and, at the data chunk, passes the bytes to Samples, which scales
 * them to floats; other chunks are skipped. Encode goes the other way, with a fixed 44-byte header
 * and 16-bit samples from ToPcm16.
 */
using System.Buffers.Binary;

namespace Skyvault.Engine;

/// <summary>The RIFF WAV container: PCM or float samples, mono or stereo.</summary>
internal static class Wav
{
    public static AudioClip Decode(byte[] b, string name)
    {
        if (b.Length < 12 || !Tag(b, 0, "RIFF") || !Tag(b, 8, "WAVE")) throw new FormatException("no RIFF/WAVE header");
        int format = 0, channels = 0, rate = 0, bits = 0;
        int pos = 12;
        while (pos + 8 <= b.Length)
        {
            int size = BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(pos + 4));
            // The long cast keeps a huge size from overflowing the sum, and a size above
            // int.MaxValue reads as negative; both are cut to what is left. In a 100-byte file, a
            // chunk at 36 claiming 1000 bytes gets 100 - 36 - 8 = 56.
            if (size < 0 || pos + 8 + (long)size > b.Length) size = b.Length - pos - 8; // tolerate a truncated last chunk
            var body = b.AsSpan(pos + 8, size);
            if (Tag(b, pos, "fmt "))
            {
                if (size < 16) throw new FormatException("short fmt chunk");
                format = BinaryPrimitives.ReadUInt16LittleEndian(body);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(body[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(body[14..]);
                if (format == 0xFFFE && size >= 26) format = BinaryPrimitives.ReadUInt16LittleEndian(body[24..]); // extensible: real format in the sub-format
            }
            else if (Tag(b, pos, "data"))
            {
                // channels is still 0 if no fmt chunk came first, so that order is rejected here.
                if (channels is < 1 or > 2) throw new FormatException($"{channels} channels (mono or stereo only)");
                if (rate <= 0) throw new FormatException("no sample rate before the data");
                return new AudioClip(name, Samples(body, format, bits), rate, channels);
            }
            // Chunks are padded to an even length: size 5 moves on by 8 + 5 + 1 = 14.
            pos += 8 + size + (size & 1);
        }
        throw new FormatException("no data chunk");
    }

    private static float[] Samples(ReadOnlySpan<byte> d, int format, int bits)
    {
        int step = bits / 8;
        if (step == 0 || !(format == 1 && bits is 8 or 16 or 24 or 32 || format == 3 && bits == 32)) throw new FormatException($"format {format} with {bits} bits is not supported");
        // A trailing partial sample is dropped: 7 bytes at 16 bits give 3 samples.
        var s = new float[d.Length / step];
        for (int i = 0; i < s.Length; i++)
        {
            var p = d.Slice(i * step, step);
            // 8-bit samples are unsigned around 128, so 0 gives -1 and 128 gives 0. The 24-bit
            // bytes fill the top of an int, and the arithmetic shift back by 8 extends the sign.
            s[i] = (format, bits) switch
            {
                (3, _) => BinaryPrimitives.ReadSingleLittleEndian(p),
                (_, 8) => (p[0] - 128) / 128f,
                (_, 16) => BinaryPrimitives.ReadInt16LittleEndian(p) / 32768f,
                (_, 24) => ((p[2] << 24 | p[1] << 16 | p[0] << 8) >> 8) / 8388608f,
                _ => BinaryPrimitives.ReadInt32LittleEndian(p) / 2147483648f,
            };
        }
        return s;
    }

    public static byte[] Encode(AudioClip clip)
    {
        int dataBytes = clip.Samples.Length * 2;
        var b = new byte[44 + dataBytes];
        void Text(int at, string t) { for (int i = 0; i < 4; i++) b[at + i] = (byte)t[i]; }
        Text(0, "RIFF");
        // The RIFF size leaves out the first 8 bytes: 44 - 8 = 36.
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(4), 36 + dataBytes);
        Text(8, "WAVE");
        Text(12, "fmt ");
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(22), (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(24), clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(28), clip.SampleRate * clip.Channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(32), (short)(clip.Channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(34), 16);
        Text(36, "data");
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(40), dataBytes);
        for (int i = 0; i < clip.Samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(44 + i * 2), ToPcm16(clip.Samples[i]));
        return b;
    }

    /// <summary>
    /// Scaling by 32767 maps -1 to -32767, so -32768 is not produced. Halves round to even: 0.5
    /// becomes 16383.5, then 16384.
    /// </summary>
    public static short ToPcm16(float v) => (short)MathF.Round(MathUtil.Clamp(v, -1f, 1f) * 32767f);

    private static bool Tag(byte[] b, int at, string tag) =>
        at + 4 <= b.Length && b[at] == tag[0] && b[at + 1] == tag[1] && b[at + 2] == tag[2] && b[at + 3] == tag[3];
}
