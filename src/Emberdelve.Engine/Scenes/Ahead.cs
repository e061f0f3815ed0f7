using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Emberdelve.Engine;

/// <summary>
/// Asks the processor for an object's memory some steps before a walk comes to it. A frame walks over a thousand small
/// objects spread across the heap, each met once, and waits mostly on their memory rather than on its own work. Only
/// a hint: it changes nothing that the walk reads or writes.
/// </summary>
public static class Ahead
{
    /// <summary>The objects asked for at this many steps ahead, and what they point to at half as many.</summary>
    public const int Far = 8,
        Near = Far / 2;

    public static readonly bool CanAsk = Sse.IsSupported;

    /// <summary>An object's first two lines of memory: its header and the fields that come first.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void Ask(object? item)
    {
        if (item is null)
            return;
        var at = (byte*)Unsafe.As<object, nint>(ref item);
        Sse.Prefetch0(at);
        Sse.Prefetch0(at + 64);
    }

    /// <summary>Bytes in a line of memory, the least that the processor fetches.</summary>
    private const int Line = 64;

    /// <summary>The most memory asked for at once: further off, the next object is no neighbour of the first.</summary>
    private const int LongestStretch = 8 * 1024;

    /// <summary>
    /// The memory from an object up to the next one that was made after it. Objects made one after another lie one
    /// after another, so the stretch holds what was made with the first: its node, its parts and their arrays. Where the
    /// next lies elsewhere, or is none, only the first object's first two lines are asked for.
    /// </summary>
    public static unsafe void AskStretch(object first, object? next)
    {
        var at = (byte*)Unsafe.As<object, nint>(ref first);
        var length = next is null ? 0 : Unsafe.As<object, nint>(ref next) - (nint)at;
        if (length <= 0 || length > LongestStretch)
            length = 2 * Line;
        for (nint offset = 0; offset < length; offset += Line)
            Sse.Prefetch0(at + offset);
    }

    /// <summary>The line of memory that holds a field, for a field that lies past an object's first lines.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void Ask<T>(ref T field) => Sse.Prefetch0(Unsafe.AsPointer(ref field));
}
