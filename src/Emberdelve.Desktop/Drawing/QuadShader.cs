using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Emberdelve.Desktop;

/// <summary>Builds the game's shader program, in the variant for a number of pages, with or without effects.</summary>
internal static unsafe class QuadShader
{
    private const string IndexingExtension = "GL_ARB_gpu_shader5";

    public static uint Link(GL gl, int pages, bool effects, bool indexesPages)
    {
        var defines =
            $"#define PAGES {pages}\n#define EFFECTS {(effects ? 1 : 0)}\n#define INDEXED {(indexesPages ? 1 : 0)}\n"
            + CornerDefines;
        return Link(gl, "quad", defines);
    }

    // Where the vertex shader finds a quad's first corner's texture coordinates in the vertices read as words.
    private static readonly string CornerDefines =
        $"#define CORNER_WORDS {sizeof(Vertex) / sizeof(uint)}\n"
        + $"#define UV_WORD {(int)Marshal.OffsetOf<Vertex>(nameof(Vertex.U)) / sizeof(uint)}\n"
        + $"#define CORNERS_PER_QUAD {DrawList.CornersPerQuad}\n"
        + $"#define PIXEL_STEPS {(int)Vertex.UvSteps / Atlas.PageSize}\n";

    /// <summary>
    /// True if a page may be picked by the quad's slot. The slot is the same for a whole quad but not for a whole
    /// batch, which the extension leaves undefined; software GL shades one triangle at a time, so there the slot is
    /// the same for every pixel it shades together, and one picture is sampled instead of every page's. Elsewhere
    /// each page is tried in turn, which a graphics card branches over at no cost.
    /// </summary>
    public static bool CanIndexPages(GL gl)
    {
        if (gl.GetStringS(StringName.Renderer) is not { } renderer || !renderer.Contains("llvmpipe"))
            return false;
        var count = gl.GetInteger(GetPName.NumExtensions);
        for (var i = 0u; i < count; i++)
        {
            if (gl.GetStringS(StringName.Extensions, i) == IndexingExtension)
                return true;
        }
        return false;
    }

    /// <summary>Builds the program of a pair of shaders, NAME.vert and NAME.frag, with the defines given.</summary>
    public static uint Link(GL gl, string name, string defines = "")
    {
        var program = gl.CreateProgram();
        gl.AttachShader(program, Compile(gl, ShaderType.VertexShader, $"{name}.vert", defines));
        gl.AttachShader(program, Compile(gl, ShaderType.FragmentShader, $"{name}.frag", defines));
        gl.LinkProgram(program);
        return gl.GetProgram(program, ProgramPropertyARB.LinkStatus) != 0
            ? program
            : throw new StartException($"The graphics driver refused the shader: {gl.GetProgramInfoLog(program)}");
    }

    private static uint Compile(GL gl, ShaderType type, string name, string defines)
    {
        using var source = new StreamReader(typeof(QuadShader).Assembly.GetManifestResourceStream(name)!);
        // The version must come first; the defines go right after it.
        var text = source.ReadToEnd();
        var versionEnd = text.IndexOf('\n') + 1;
        var shader = gl.CreateShader(type);
        gl.ShaderSource(shader, text[..versionEnd] + defines + text[versionEnd..]);
        gl.CompileShader(shader);
        return gl.GetShader(shader, ShaderParameterName.CompileStatus) != 0
            ? shader
            : throw new StartException($"The graphics driver refused {name}: {gl.GetShaderInfoLog(shader)}");
    }
}
