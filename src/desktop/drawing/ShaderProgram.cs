/*
 * Compiles a vertex and a fragment source under one shared header, links them and keeps the
 * uniform locations in an array indexed by the Uniform enum. A compile or link failure throws from
 * the constructor with the driver's log. The Set methods write to whichever program is in use, so
 * Use or Samplers must come before them, and Dispose deletes the program.
 */
using System.Numerics;
using Silk.NET.OpenGL;
using Vorn.Engine;

namespace VornCannon.Desktop.Drawing;

/// <summary>A linked GLSL program with the locations of its uniforms, looked up once when it is linked.</summary>
internal sealed class ShaderProgram : IDisposable
{
    /// <summary>
    /// GetNames orders by value and the enum counts up from 0, so a name's index equals its
    /// member's value: ViewProj is 0 and gives "u_viewProj". Gaps or explicit values in Uniform
    /// would break that match.
    /// </summary>
    private static readonly string[] s_names = [.. Enum.GetNames<Uniform>().Select(static n => "u_" + char.ToLowerInvariant(n[0]) + n[1..])];
    private readonly GL _gl;
    private readonly int[] _locations;

    public ShaderProgram(GL gl, string name, string vertex, string fragment, params string[] defines)
    {
        _gl = gl;
        // GLSL wants #version ahead of all other code, so the sources carry none. Both stages get
        // the same defines, which keeps their #ifdef inputs and outputs paired.
        var header = "#version 330 core\n" + string.Concat(defines.Select(d => $"#define {d}\n"));
        var vs = Compile(ShaderType.VertexShader, header + vertex, name);
        var fs = Compile(ShaderType.FragmentShader, header + fragment, name);
        Handle = gl.CreateProgram();
        gl.AttachShader(Handle, vs);
        gl.AttachShader(Handle, fs);
        gl.LinkProgram(Handle);
        gl.GetProgram(Handle, ProgramPropertyARB.LinkStatus, out var linked);
        // The linked program no longer needs the shader objects; GL frees them once they are no
        // longer attached.
        gl.DeleteShader(vs);
        gl.DeleteShader(fs);
        if (linked == 0)
        {
            throw new InvalidOperationException($"Shader '{name}' does not link: {gl.GetProgramInfoLog(Handle)}");
        }
        _locations = [.. s_names.Select(n => gl.GetUniformLocation(Handle, n))];
    }

    public uint Handle { get; }

    public void Use() => _gl.UseProgram(Handle);

    /// <summary>Gives samplers their texture units for good; the program is left in use.</summary>
    public void Samplers(params ReadOnlySpan<(Uniform Sampler, int Unit)> units)
    {
        Use();
        foreach (var (sampler, unit) in units)
        {
            Set(sampler, unit);
        }
    }

    public void Set(Uniform uniform, int value) => _gl.Uniform1(_locations[(int)uniform], value);

    public void Set(Uniform uniform, int x, int y) => _gl.Uniform2(_locations[(int)uniform], x, y);

    public void Set(Uniform uniform, float value) => _gl.Uniform1(_locations[(int)uniform], value);

    public void Set(Uniform uniform, Vector2 value) => _gl.Uniform2(_locations[(int)uniform], value.X, value.Y);

    public void Set(Uniform uniform, Vector3 value) => _gl.Uniform3(_locations[(int)uniform], value.X, value.Y, value.Z);

    public void Set(Uniform uniform, Color value) => _gl.Uniform4(_locations[(int)uniform], value.R, value.G, value.B, value.A);

    public void SetRgb(Uniform uniform, Color value) => _gl.Uniform3(_locations[(int)uniform], value.R, value.G, value.B);

    public unsafe void Set(Uniform uniform, in Matrix4x4 value)
    {
        fixed (Matrix4x4* p = &value)
        {
            // Untransposed, each C# row becomes a GLSL column: a translation in M41 to M43 lands
            // in the fourth column, where "m * v" expects it.
            _gl.UniformMatrix4(_locations[(int)uniform], 1, false, (float*)p);
        }
    }

    public unsafe void Set(Uniform uniform, ReadOnlySpan<Matrix4x4> values)
    {
        fixed (Matrix4x4* p = values)
        {
            // The location is that of the array's first element, and the count is in matrices, not
            // floats.
            _gl.UniformMatrix4(_locations[(int)uniform], (uint)values.Length, false, (float*)p);
        }
    }

    public void Dispose() => _gl.DeleteProgram(Handle);

    private uint Compile(ShaderType type, string source, string name)
    {
        var shader = _gl.CreateShader(type);
        _gl.ShaderSource(shader, source);
        _gl.CompileShader(shader);
        _gl.GetShader(shader, ShaderParameterName.CompileStatus, out var ok);
        if (ok == 0)
        {
            // The log has to be read before the shader is deleted.
            var log = _gl.GetShaderInfoLog(shader);
            _gl.DeleteShader(shader);
            throw new InvalidOperationException($"Shader '{name}' ({type}) does not compile: {log}");
        }
        return shader;
    }
}
