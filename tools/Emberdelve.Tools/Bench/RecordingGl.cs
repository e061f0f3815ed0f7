using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Emberdelve.Tools;

/// <summary>
/// A GL whose every entry point does nothing but count: the renderer runs all of its own code against it, and only the
/// driver's work is left out. Names and handles are handed out in turn, every status is success, and every query but
/// the texture units answers zero, so that the renderer takes it for a context drawing into a window.
/// </summary>
public static unsafe class RecordingGl
{
    /// <summary>The name the renderer reads for the driver; it is neither software GL nor a card.</summary>
    public const string Renderer = "recording";

    private static readonly byte* RendererName = (byte*)NativeMemory.AllocZeroed((nuint)Renderer.Length + 1);
    private static uint lastName;
    private static long drawCalls;
    private static long textureBinds;

    static RecordingGl()
    {
        for (var i = 0; i < Renderer.Length; i++)
            RendererName[i] = (byte)Renderer[i];
    }

    /// <summary>The one recording context of the process.</summary>
    public static GL Gl { get; } = GL.GetApi(EntryPoint);

    /// <summary>Calls that draw: each draws its primitives, whether one range of them or several.</summary>
    public static long DrawCalls => drawCalls;

    /// <summary>Calls that bind a texture to a unit.</summary>
    public static long TextureBinds => textureBinds;

    private static nint EntryPoint(string name) =>
        name switch
        {
            "glDrawArrays" or "glDrawElements" or "glMultiDrawElements" or "glDrawElementsBaseVertex" => (nint)
                (delegate* unmanaged<void>)&Draw,
            "glBindTexture" => (nint)(delegate* unmanaged<void>)&BindTexture,
            "glGenTextures" or "glGenBuffers" or "glGenVertexArrays" or "glGenFramebuffers" or "glGenRenderbuffers" =>
                (nint)(delegate* unmanaged<int, uint*, void>)&Generate,
            "glCreateShader" or "glCreateProgram" or "glGetUniformLocation" => (nint)(delegate* unmanaged<uint>)&Create,
            "glGetShaderiv" or "glGetProgramiv" => (nint)(delegate* unmanaged<uint, uint, int*, void>)&Succeed,
            "glGetIntegerv" => (nint)(delegate* unmanaged<uint, int*, void>)&GetInteger,
            "glGetString" or "glGetStringi" => (nint)(delegate* unmanaged<byte*>)&GetString,
            "glCheckFramebufferStatus" => (nint)(delegate* unmanaged<uint>)&Complete,
            // Any other call may take any arguments: the caller passes and clears them, and none is read.
            _ => (nint)(delegate* unmanaged<nint>)&Nothing,
        };

    [UnmanagedCallersOnly]
    private static void Draw() => Interlocked.Increment(ref drawCalls);

    [UnmanagedCallersOnly]
    private static void BindTexture() => Interlocked.Increment(ref textureBinds);

    [UnmanagedCallersOnly]
    private static void Generate(int count, uint* names)
    {
        for (var i = 0; i < count; i++)
            names[i] = Interlocked.Increment(ref lastName);
    }

    [UnmanagedCallersOnly]
    private static uint Create() => Interlocked.Increment(ref lastName);

    [UnmanagedCallersOnly]
    private static void Succeed(uint handle, uint parameter, int* value) => *value = 1;

    [UnmanagedCallersOnly]
    private static void GetInteger(uint parameter, int* value) =>
        *value = parameter switch
        {
            // Texture units as software GL and most cards give them, so that pages are bound as they would be there.
            MaxTextureImageUnits => 32,
            MaxCombinedTextureImageUnits => 192,
            _ => 0,
        };

    private const uint MaxTextureImageUnits = 0x8872;
    private const uint MaxCombinedTextureImageUnits = 0x8B4D;

    [UnmanagedCallersOnly]
    private static byte* GetString() => RendererName;

    private const uint FramebufferComplete = 0x8CD5;

    [UnmanagedCallersOnly]
    private static uint Complete() => FramebufferComplete;

    [UnmanagedCallersOnly]
    private static nint Nothing() => 0;

    /// <summary>Keeps the counters' reads from being hoisted out of a loop that draws.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static (long DrawCalls, long TextureBinds) Counts() =>
        (Volatile.Read(ref drawCalls), Volatile.Read(ref textureBinds));
}
