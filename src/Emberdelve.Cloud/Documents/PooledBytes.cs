using System.Buffers;

namespace Emberdelve.Cloud;

/// <summary>
/// Bytes in a buffer on loan from the shared pool, so that a save's documents, tens of kilobytes each, are encoded and
/// read without leaving garbage behind. Dispose gives the buffer back; what was written must not be used after that.
/// </summary>
internal sealed class PooledBytes(int capacity = PooledBytes.FirstCapacity) : IBufferWriter<byte>, IDisposable
{
    private const int FirstCapacity = 64 * 1024;

    /// <summary>A buffer for each request in flight, and for the document that it writes, with room to spare.</summary>
    private const int BuffersOfEachSize = 64;

    /// <summary>
    /// The pool of these buffers and of the text of documents. Not the shared pool: that one keeps a buffer of each
    /// size for every thread and a stack of them for every core, so that buffers of a document's size, returned on
    /// whatever thread a request ended on, pile up there and a server's memory grows with the threads that it has
    /// run on. This one keeps only what was lent at once, and lends it again.
    /// </summary>
    internal static ArrayPool<byte> Pool { get; } = ArrayPool<byte>.Create(Limits.RequestBytes + 1, BuffersOfEachSize);

    private byte[] buffer = Pool.Rent(capacity);

    public int Length { get; private set; }

    public ReadOnlyMemory<byte> Written => buffer.AsMemory(0, Length);

    /// <summary>Reads a stream to its end.</summary>
    /// <param name="length">How long the stream says it is, if it does: one buffer of that size then holds it all.</param>
    public static async Task<PooledBytes> ReadAsync(Stream stream, long? length = null)
    {
        // A byte more, so that the read that finds the end needs no larger buffer.
        var bytes = length is { } known and < int.MaxValue ? new PooledBytes((int)known + 1) : new PooledBytes();
        try
        {
            int read;
            while ((read = await stream.ReadAsync(bytes.GetMemory())) > 0)
                bytes.Advance(read);
            return bytes;
        }
        catch
        {
            bytes.Dispose();
            throw;
        }
    }

    public void Advance(int count) => Length += count;

    public Memory<byte> GetMemory(int sizeHint = 0)
    {
        Reserve(sizeHint);
        return buffer.AsMemory(Length);
    }

    public Span<byte> GetSpan(int sizeHint = 0)
    {
        Reserve(sizeHint);
        return buffer.AsSpan(Length);
    }

    public void Dispose()
    {
        Pool.Return(buffer);
        buffer = [];
        Length = 0;
    }

    private void Reserve(int sizeHint)
    {
        if (buffer.Length - Length >= Math.Max(sizeHint, 1))
            return;
        var larger = Pool.Rent(Math.Max(buffer.Length * 2, Length + sizeHint));
        buffer.AsSpan(0, Length).CopyTo(larger);
        Pool.Return(buffer);
        buffer = larger;
    }
}
