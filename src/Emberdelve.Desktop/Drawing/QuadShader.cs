using Silk.NET.OpenGL;

namespace Emberdelve.Desktop;

/// <summary>Builds the game's one shader program.</summary>
internal static class QuadShader
{
    public static uint Link(GL gl)
    {
        var program = gl.CreateProgram();
        gl.AttachShader(program, Compile(gl, ShaderType.VertexShader, "quad.vert"));
        gl.AttachShader(program, Compile(gl, ShaderType.FragmentShader, "quad.frag"));
        gl.LinkProgram(program);
        return gl.GetProgram(program, ProgramPropertyARB.LinkStatus) != 0
            ? program
            : throw new StartException($"The graphics driver refused the shader: {gl.GetProgramInfoLog(program)}");
    }

    private static uint Compile(GL gl, ShaderType type, string name)
    {
        using var source = new StreamReader(typeof(QuadShader).Assembly.GetManifestResourceStream(name)!);
        var shader = gl.CreateShader(type);
        gl.ShaderSource(shader, source.ReadToEnd());
        gl.CompileShader(shader);
        return gl.GetShader(shader, ShaderParameterName.CompileStatus) != 0
            ? shader
            : throw new StartException($"The graphics driver refused {name}: {gl.GetShaderInfoLog(shader)}");
    }
}
