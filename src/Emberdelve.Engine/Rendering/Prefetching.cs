using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Emberdelve.Engine;

/// <summary>
/// Asks for an object's first bytes to be brought into the cache before they are read. Painting waits mostly on
/// memory: what is asked for some renderers ahead has arrived by the time it is read.
/// </summary>
internal static class Prefetching
{
    public static readonly bool IsSupported = Sse.IsSupported;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void Ask(object? item)
    {
        if (IsSupported && item is not null)
            Sse.Prefetch0((void*)Unsafe.As<object, nint>(ref item));
    }
}
