using System.Text;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// Reads a ride file's inflated payload within its cap: a stated text length or item count is checked
/// against what the payload has left before any room is made for it, so a crafted count cannot make a
/// gigabyte string or array out of a few bytes.
/// </summary>
internal sealed class PayloadReader(CappedStream payload) : BinaryReader(payload, Encoding.UTF8)
{
    public override string ReadString()
    {
        int length = Read7BitEncodedInt();
        if (length < 0 || length > payload.Remaining) throw new InvalidDataException($"a text of {length} bytes runs past the payload's limit");
        var bytes = ReadBytes(length);
        if (bytes.Length < length) throw new EndOfStreamException("a text is cut short");
        return Encoding.UTF8.GetString(bytes);
    }

    /// <summary>A count of items that take at least <paramref name="bytesEach"/> bytes each in the payload.</summary>
    public int ReadCount(int bytesEach)
    {
        int n = ReadInt32();
        if (n < 0 || (long)n * bytesEach > payload.Remaining) throw new InvalidDataException($"a count of {n} is out of range");
        return n;
    }
}
