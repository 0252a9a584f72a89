namespace Skyvault.Engine;

/// <summary>
/// Reads another stream (a decompressor) but never more than a cap: a small compressed file that would
/// inflate to gigabytes is refused at the cap. <see cref="Remaining"/> lets a reader check a stated
/// length against what is left before it makes room for it.
/// </summary>
public sealed class CappedStream(Stream inner, long cap) : Stream
{
    private long read;

    public long Remaining => cap - read;

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    public override int Read(Span<byte> buffer)
    {
        if (buffer.Length > Remaining + 1) buffer = buffer[..(int)(Remaining + 1)];
        int n = inner.Read(buffer);
        read += n;
        if (read > cap) throw new BoundedRead.TooLarge($"it unpacks to more than {cap >> 20} MB");
        return n;
    }

    public override bool CanRead => true;
    public override bool CanSeek => false;
    public override bool CanWrite => false;
    public override long Length => throw new NotSupportedException();
    public override long Position { get => read; set => throw new NotSupportedException(); }
    public override void Flush() { }
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();
    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        if (disposing) inner.Dispose();
        base.Dispose(disposing);
    }
}
