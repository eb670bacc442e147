/*
 * Turns a vertex and a fragment source into a linked program: Build passes each through Compile,
 * then links both and returns the GL name, which the caller must delete.
 */
using Silk.NET.OpenGL;

namespace VornCannon.Desktop;

/// <summary>Compiles and links a GL shader program; a compile or link error throws with GL's own message.</summary>
internal static class GlProgram
{
    public static uint Build(GL gl, string vertexSource, string fragmentSource)
    {
        var vertex = Compile(gl, ShaderType.VertexShader, vertexSource);
        var fragment = Compile(gl, ShaderType.FragmentShader, fragmentSource);
        var program = gl.CreateProgram();
        gl.AttachShader(program, vertex);
        gl.AttachShader(program, fragment);
        gl.LinkProgram(program);
        // An attached shader is only marked for deletion here; GL frees it once the program that
        // holds it is deleted.
        gl.DeleteShader(vertex);
        gl.DeleteShader(fragment);
        // LinkProgram returns nothing, so a failed link shows only in this status, as 0.
        gl.GetProgram(program, ProgramPropertyARB.LinkStatus, out var linked);
        if (linked == 0)
        {
            var message = gl.GetProgramInfoLog(program);
            gl.DeleteProgram(program);
            throw new InvalidOperationException($"Shader program did not link: {message}");
        }
        return program;
    }

    private static uint Compile(GL gl, ShaderType type, string source)
    {
        var shader = gl.CreateShader(type);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        gl.GetShader(shader, ShaderParameterName.CompileStatus, out var compiled);
        if (compiled == 0)
        {
            // The log is read first because deleting the shader discards it.
            var message = gl.GetShaderInfoLog(shader);
            gl.DeleteShader(shader);
            // The type names the failing stage, as in "VertexShader did not compile: …".
            throw new InvalidOperationException($"{type} did not compile: {message}");
        }
        return shader;
    }
}
