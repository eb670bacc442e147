using System.Numerics;
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Vorn.Engine;

namespace VornCannon.Desktop.Drawing;

/// <summary>
/// Draws the engine's UI triangles: one draw call per batch, each with its texture, transform, clip rectangle and
/// depth mode. Vertices go to the GPU only when the draw list's version moves.
/// </summary>
internal sealed unsafe class UiRenderer : IDisposable
{
    private readonly GL _gl;
    private readonly GpuCache _cache;
    private readonly DrawCounts _counts;
    private readonly ShaderProgram _program;
    private readonly uint _vao;
    private readonly uint _vertices;
    private readonly uint _indices;
    private UiDrawList? _uploaded;
    private int _uploadedVersion;
    private int _vertexCapacity;
    private int _indexCapacity;

    public UiRenderer(GL gl, GpuCache cache, DrawCounts counts)
    {
        _gl = gl;
        _cache = cache;
        _counts = counts;
        _program = new ShaderProgram(gl, "ui", Shaders.TintedVertex, Shaders.UiFragment);
        _program.Samplers((Uniform.Texture, 0));
        _vao = gl.GenVertexArray();
        _vertices = gl.GenBuffer();
        _indices = gl.GenBuffer();
        gl.BindVertexArray(_vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _indices);
        var stride = (uint)sizeof(UiVertex);
        gl.EnableVertexAttribArray(0);
        gl.VertexAttribPointer(0, 3, VertexAttribPointerType.Float, false, stride, (void*)Marshal.OffsetOf<UiVertex>(nameof(UiVertex.Position)));
        gl.EnableVertexAttribArray(1);
        gl.VertexAttribPointer(1, 2, VertexAttribPointerType.Float, false, stride, (void*)Marshal.OffsetOf<UiVertex>(nameof(UiVertex.Uv)));
        gl.EnableVertexAttribArray(2);
        gl.VertexAttribPointer(2, 4, VertexAttribPointerType.UnsignedByte, true, stride, (void*)Marshal.OffsetOf<UiVertex>(nameof(UiVertex.Color)));
        gl.BindVertexArray(0);
    }

    /// <summary>
    /// Draws <paramref name="list"/> into the bound framebuffer, whose viewport is <paramref name="width"/> pixels wide
    /// from x = 0 and starts <paramref name="bottom"/> pixels up; in it the game area starts at <paramref name="areaX"/>
    /// and is <paramref name="areaWidth"/> wide. What reaches past the area, as a pop-up's dimming does, goes on into
    /// the bands beside it.
    /// </summary>
    public void Draw(UiDrawList list, int areaX, int areaWidth, int width, int bottom)
    {
        if (list.Batches.Count == 0 || list.Indices.Count == 0)
        {
            return;
        }
        // From the area's clip space to the viewport's: the area's -1…1 covers its own pixels only.
        var toFrame = Matrix4x4.CreateScale((float)areaWidth / width, 1f, 1f)
            * Matrix4x4.CreateTranslation((((2f * areaX) + areaWidth) / width) - 1f, 0f, 0f);
        var gl = _gl;
        _program.Use();
        gl.BindVertexArray(_vao);
        Upload(list);
        gl.Enable(EnableCap.Blend);
        gl.BlendFuncSeparate(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha, BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.Disable(EnableCap.CullFace);
        gl.DepthMask(false);
        gl.DepthFunc(DepthFunction.Lequal);
        foreach (var batch in list.Batches)
        {
            if (batch.IndexCount <= 0 || batch.FirstIndex < 0 || batch.FirstIndex + batch.IndexCount > list.Indices.Count)
            {
                continue;
            }
            SetEnabled(EnableCap.DepthTest, batch.DepthTest);
            if (batch.Scissor is { } clip)
            {
                gl.Enable(EnableCap.ScissorTest);
                gl.Scissor(clip.X + areaX, clip.Y + bottom, (uint)Math.Max(0, clip.Width), (uint)Math.Max(0, clip.Height));
            }
            else
            {
                gl.Disable(EnableCap.ScissorTest);
            }
            var texture = _cache.Texture(batch.Texture ?? UiDrawList.White);
            gl.ActiveTexture(TextureUnit.Texture0);
            gl.BindTexture(TextureTarget.Texture2D, texture);
            // System.Numerics keeps row vectors; read column-major, the same floats are the GL matrix.
            _program.Set(Uniform.ViewProj, batch.Transform * toFrame);
            gl.DrawElements(PrimitiveType.Triangles, (uint)batch.IndexCount, DrawElementsType.UnsignedInt, (void*)(batch.FirstIndex * sizeof(int)));
            _counts.Drew(DrawPass.Ui, batch.IndexCount / 3);
        }
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.Blend);
        gl.DepthMask(true);
        gl.BindVertexArray(0);
    }

    private void Upload(UiDrawList list)
    {
        if (ReferenceEquals(list, _uploaded) && list.Version == _uploadedVersion)
        {
            return;
        }
        _uploaded = list;
        _uploadedVersion = list.Version;
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        _vertexCapacity = Send(BufferTargetARB.ArrayBuffer, CollectionsMarshal.AsSpan(list.Vertices), _vertexCapacity);
        _indexCapacity = Send(BufferTargetARB.ElementArrayBuffer, CollectionsMarshal.AsSpan(list.Indices), _indexCapacity);
    }

    /// <summary>Sends data to the bound buffer, growing it by doubling so that steady frames only overwrite.</summary>
    private int Send<T>(BufferTargetARB target, ReadOnlySpan<T> data, int capacity)
        where T : unmanaged
    {
        var bytes = data.Length * sizeof(T);
        fixed (T* pointer = data)
        {
            if (bytes > capacity)
            {
                capacity = Math.Max(bytes, capacity * 2);
                _gl.BufferData(target, (nuint)capacity, null, BufferUsageARB.DynamicDraw);
            }
            _gl.BufferSubData(target, 0, (nuint)bytes, pointer);
        }
        return capacity;
    }

    private void SetEnabled(EnableCap cap, bool on)
    {
        if (on)
        {
            _gl.Enable(cap);
        }
        else
        {
            _gl.Disable(cap);
        }
    }

    public void Dispose()
    {
        _gl.DeleteBuffer(_vertices);
        _gl.DeleteBuffer(_indices);
        _gl.DeleteVertexArray(_vao);
        _program.Dispose();
    }
}
