using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Emberdelve.Engine;

/// <summary>
/// Asks the processor for an object's memory some steps before a walk comes to it. A frame walks over a thousand small
/// objects spread across the heap, each met once, and waits mostly on their memory rather than on its own work. Only
/// a hint: it changes nothing that the walk reads or writes.
/// </summary>
internal static class Ahead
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

    /// <summary>The line of memory that holds a field, for a field that lies past an object's first lines.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void Ask<T>(ref T field) => Sse.Prefetch0(Unsafe.AsPointer(ref field));
}
