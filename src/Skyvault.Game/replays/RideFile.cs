using System.IO.Compression;
using System.Text;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// The ride file: "SKYVRIDE", the format version, the payload's length and SHA-256, then the payload
/// (deflated). A file that is not one, comes from a newer format, is cut short or does not match its
/// hash is refused with one log line. Saving writes a temporary file beside the target, flushes it to
/// disk and renames it over the target, so a crash mid-write leaves the previous file whole.
/// </summary>
public static class RideFile
{
    public const int FormatVersion = 1;
    private static readonly byte[] Magic = "SKYVRIDE"u8.ToArray();
    private const int HeaderLength = 8 + 4 + 4 + 32;
    /// <summary>No ride file is near this; a larger one is not read into memory.</summary>
    public const int MaxBytes = 4 << 20;
    /// <summary>What a payload may unpack to: an hour's ride is under 2 MB.</summary>
    public const int MaxPayloadBytes = 8 << 20;
    private const int CodecBuffer = 16 << 10;

    public static byte[] Encode(RideRecord r)
    {
        var payload = new MemoryStream();
        using (var deflate = new DeflateStream(payload, CompressionLevel.SmallestSize, leaveOpen: true))
        using (var w = new BinaryWriter(deflate, Encoding.UTF8))
            RideCodec.Write(w, r);
        byte[] body = payload.ToArray();
        var file = new MemoryStream(HeaderLength + body.Length);
        using (var w = new BinaryWriter(file, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(Magic);
            w.Write(FormatVersion);
            w.Write(body.Length);
            w.Write(Digests.Sha256(body));
            w.Write(body);
        }
        return file.ToArray();
    }

    /// <summary>The record in <paramref name="bytes"/>, or null with <paramref name="why"/> saying what is wrong.</summary>
    public static RideRecord? Decode(byte[] bytes, out string why)
    {
        why = "";
        if (bytes.Length < Magic.Length || !bytes.AsSpan(0, Magic.Length).SequenceEqual(Magic)) { why = "it is not a Skyvault ride file"; return null; }
        if (bytes.Length < HeaderLength) { why = "it is cut short"; return null; }
        int version = BitConverter.ToInt32(bytes, 8), length = BitConverter.ToInt32(bytes, 12);
        if (version != FormatVersion) { why = $"it has format version {version}, this game reads {FormatVersion}"; return null; }
        if (length < 0 || HeaderLength + length != bytes.Length) { why = bytes.Length < HeaderLength + length ? "it is cut short" : "it has bytes past its end"; return null; }
        var body = bytes.AsSpan(HeaderLength, length);
        if (!Digests.Sha256(body).AsSpan().SequenceEqual(bytes.AsSpan(16, 32))) { why = "its contents do not match their checksum (corrupt)"; return null; }
        try
        {
            // The cap counts what the codec reads; the buffer below it saves a native call to the decompressor a byte.
            var inflated = new BufferedStream(new DeflateStream(new MemoryStream(bytes, HeaderLength, length), CompressionMode.Decompress), CodecBuffer);
            using var r = new PayloadReader(new CappedStream(inflated, MaxPayloadBytes));
            return RideCodec.Read(r);
        }
        catch (Exception e) when (e is InvalidDataException or EndOfStreamException or IOException or ArgumentException or OverflowException)
        {
            why = $"its contents cannot be read ({e.Message})";
            return null;
        }
    }

    /// <summary>Reads a ride file; null (and one log line naming the file and the fault) when it cannot be used. A missing file is null without a word.</summary>
    public static RideRecord? Load(string path)
    {
        var record = Read(path, out string? why);
        if (why is not null) Log.Warning($"Ride file '{LogText.Show(path)}' is refused: {why}");
        return record;
    }

    /// <summary>Reads a ride file; null with why not (null too when the file is simply not there).</summary>
    public static RideRecord? Read(string path, out string? why)
    {
        why = null;
        byte[] bytes;
        try { bytes = BoundedRead.Bytes(path, MaxBytes); }
        catch (FileNotFoundException) { return null; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            why = e is BoundedRead.TooLarge or BoundedRead.NotAFile ? e.Message : $"it could not be read ({e.Message})";
            return null;
        }
        var record = Decode(bytes, out string decodeWhy);
        if (record is null) why = decodeWhy;
        return record;
    }

    /// <summary>Writes the file whole or not at all; false (logged) when it could not be written.</summary>
    public static bool Save(string path, RideRecord record)
    {
        string temp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            using (var f = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                f.Write(Encode(record));
                f.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Ride file '{LogText.Show(path)}' could not be saved ({e.Message}); the previous one is kept");
            return false;
        }
    }
}
