using System.Runtime.CompilerServices;
using Emberdelve.Desktop;

namespace Emberdelve.Game.Tests.Desktop;

internal static class HeapSettling
{
    // The game's window fixes how the C heap serves large blocks before any picture is made; the tests make pictures
    // without a window, and would otherwise leave large freed blocks in the heap for later ones to be served from.
    // The heap probe, run as a program, settles the heap or leaves it as it asks.
    [ModuleInitializer]
    internal static void Settle()
    {
        if (Environment.GetCommandLineArgs() is not [_, HeapProbe.LargeBlockMapped, ..])
            NativeHeap.Settle();
    }
}
