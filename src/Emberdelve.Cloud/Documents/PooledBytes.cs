using System.Buffers;

namespace Emberdelve.Cloud;

/// <summary>
/// Bytes in a buffer on loan from the shared pool, so that a save's documents, tens of kilobytes each, are encoded and
/// read without leaving garbage behind. Dispose gives the buffer back; what was written must not be used after that.
/// </summary>
internal sealed class PooledBytes(int capacity = PooledBytes.FirstCapacity) : IBufferWriter<byte>, IDisposable
{
    private const int FirstCapacity = 64 * 1024;

    private byte[] buffer = ArrayPool<byte>.Shared.Rent(capacity);

    public int Length { get; private set; }

    public ReadOnlyMemory<byte> Written => buffer.AsMemory(0, Length);

    /// <summary>Reads a stream to its end.</summary>
    public static async Task<PooledBytes> ReadAsync(Stream stream)
    {
        var bytes = new PooledBytes();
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
        ArrayPool<byte>.Shared.Return(buffer);
        buffer = [];
        Length = 0;
    }

    private void Reserve(int sizeHint)
    {
        if (buffer.Length - Length >= Math.Max(sizeHint, 1))
            return;
        var larger = ArrayPool<byte>.Shared.Rent(Math.Max(buffer.Length * 2, Length + sizeHint));
        buffer.AsSpan(0, Length).CopyTo(larger);
        ArrayPool<byte>.Shared.Return(buffer);
        buffer = larger;
    }
}
