using System.Numerics;
using Silk.NET.OpenGL;
using Vorn.Engine;

namespace VornCannon.Desktop.Drawing;

/// <summary>A linked GLSL program with its uniform locations looked up once each.</summary>
internal sealed class ShaderProgram : IDisposable
{
    private readonly GL _gl;
    private readonly Dictionary<string, int> _locations = [];

    public ShaderProgram(GL gl, string name, string vertex, string fragment, params string[] defines)
    {
        _gl = gl;
        var header = "#version 330 core\n" + string.Concat(defines.Select(d => $"#define {d}\n"));
        var vs = Compile(ShaderType.VertexShader, header + vertex, name);
        var fs = Compile(ShaderType.FragmentShader, header + fragment, name);
        Handle = gl.CreateProgram();
        gl.AttachShader(Handle, vs);
        gl.AttachShader(Handle, fs);
        gl.LinkProgram(Handle);
        gl.GetProgram(Handle, ProgramPropertyARB.LinkStatus, out var linked);
        gl.DeleteShader(vs);
        gl.DeleteShader(fs);
        if (linked == 0)
        {
            throw new InvalidOperationException($"Shader '{name}' does not link: {gl.GetProgramInfoLog(Handle)}");
        }
    }

    public uint Handle { get; }

    public void Use() => _gl.UseProgram(Handle);

    public int Location(string name)
    {
        if (!_locations.TryGetValue(name, out var location))
        {
            location = _gl.GetUniformLocation(Handle, name);
            _locations[name] = location;
        }
        return location;
    }

    public void Set(string name, int value) => _gl.Uniform1(Location(name), value);

    public void Set(string name, int x, int y) => _gl.Uniform2(Location(name), x, y);

    public void Set(string name, float value) => _gl.Uniform1(Location(name), value);

    public void Set(string name, Vector2 value) => _gl.Uniform2(Location(name), value.X, value.Y);

    public void Set(string name, Vector3 value) => _gl.Uniform3(Location(name), value.X, value.Y, value.Z);

    public void Set(string name, Color value) => _gl.Uniform4(Location(name), value.R, value.G, value.B, value.A);

    public void SetRgb(string name, Color value) => _gl.Uniform3(Location(name), value.R, value.G, value.B);

    public unsafe void Set(string name, in Matrix4x4 value)
    {
        fixed (Matrix4x4* p = &value)
        {
            _gl.UniformMatrix4(Location(name), 1, false, (float*)p);
        }
    }

    public unsafe void Set(string name, ReadOnlySpan<Matrix4x4> values)
    {
        fixed (Matrix4x4* p = values)
        {
            _gl.UniformMatrix4(Location(name), (uint)values.Length, false, (float*)p);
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
            var log = _gl.GetShaderInfoLog(shader);
            _gl.DeleteShader(shader);
            throw new InvalidOperationException($"Shader '{name}' ({type}) does not compile: {log}");
        }
        return shader;
    }
}
