using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Vorn.Engine;

namespace VornCannon.Desktop.Drawing;

/// <summary>
/// Draws a view's meshes: the sun's depth map, opaque instanced draws, outline hulls and transparent draws.
/// Static and skinned meshes each have their own lit, depth and outline programs.
/// </summary>
internal sealed unsafe class MeshPass : IDisposable
{
    private readonly GL _gl;
    private readonly GpuCache _cache;
    private readonly DrawCounts _counts;
    private readonly uint _instances;
    private readonly ShaderProgram?[] _lit = new ShaderProgram?[8];
    private readonly int[] _preparedFor = new int[8];
    private readonly ShaderProgram _depth;
    private readonly ShaderProgram _depthSkinned;
    private readonly ShaderProgram _outline;
    private readonly ShaderProgram _outlineSkinned;
    private int _instanceCapacity;
    private int _pass;
    private Lighting _lighting;

    public MeshPass(GL gl, GpuCache cache, DrawCounts counts)
    {
        _gl = gl;
        _cache = cache;
        _counts = counts;
        _instances = gl.GenBuffer();
        _depth = new ShaderProgram(gl, "depth", Shaders.Mesh, Shaders.DepthOnly, "DEPTH");
        _depthSkinned = new ShaderProgram(gl, "depth skinned", Shaders.Mesh, Shaders.DepthOnly, "DEPTH", "SKINNED");
        _outline = new ShaderProgram(gl, "outline", Shaders.Mesh, Shaders.Solid, "DEPTH", "OUTLINE");
        _outlineSkinned = new ShaderProgram(gl, "outline skinned", Shaders.Mesh, Shaders.Solid, "DEPTH", "OUTLINE", "SKINNED");
    }

    /// <summary>Sends the queue's matrices to the instance buffer, growing it when needed.</summary>
    public void Upload(RenderQueue queue)
    {
        var matrices = CollectionsMarshal.AsSpan(queue.Matrices);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _instances);
        var bytes = Math.Max(matrices.Length, 1) * 64;
        if (bytes > _instanceCapacity)
        {
            _instanceCapacity = Math.Max(bytes, _instanceCapacity * 2);
            _gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)_instanceCapacity, null, BufferUsageARB.StreamDraw);
        }
        fixed (void* p = matrices)
        {
            _gl.BufferSubData(BufferTargetARB.ArrayBuffer, 0, (nuint)(matrices.Length * 64), p);
        }
    }

    public void Shadows(RenderQueue queue)
    {
        _gl.Enable(EnableCap.DepthTest);
        _gl.DepthMask(true);
        _gl.Clear(ClearBufferMask.DepthBufferBit);
        _gl.Enable(EnableCap.PolygonOffsetFill);
        _gl.PolygonOffset(1.5f, 2f);
        // Back faces need no depth: culling them halves the map's fill, its dearest part in software.
        _gl.Enable(EnableCap.CullFace);
        _gl.CullFace(TriangleFace.Back);
        foreach (var program in (ReadOnlySpan<ShaderProgram>)[_depth, _depthSkinned])
        {
            program.Use();
            program.Set("u_viewProj", queue.Shadow.ViewProjection);
        }
        for (var i = 0; i < queue.ShadowCasters.Count; i++)
        {
            var draw = queue.ShadowCasters[i];
            var program = draw.Skinned ? _depthSkinned : _depth;
            program.Use();
            Submit(program, draw.Mesh, draw.SubMesh, draw.First, draw.Count, draw.Skinned, queue, DrawPass.Shadow);
        }
        _gl.Disable(EnableCap.PolygonOffsetFill);
    }

    public void Opaque(RenderQueue queue, in Lighting lighting)
    {
        _gl.Enable(EnableCap.DepthTest);
        _gl.DepthFunc(DepthFunction.Lequal);
        _gl.DepthMask(true);
        _gl.Disable(EnableCap.Blend);
        DrawLit(queue.Opaque, queue, lighting);
    }

    public void Transparent(RenderQueue queue, in Lighting lighting)
    {
        if (queue.Transparent.Count == 0)
        {
            return;
        }
        _gl.Enable(EnableCap.Blend);
        _gl.DepthMask(false);
        DrawLit(queue.Transparent, queue, lighting);
        _gl.DepthMask(true);
        _gl.Disable(EnableCap.Blend);
    }

    /// <summary>Hull outlines: back faces pushed out along smoothed normals, hidden where the body is in front.</summary>
    public void Outlines(RenderQueue queue, int width, int height)
    {
        if (queue.Outlines.Count == 0)
        {
            return;
        }
        _gl.Enable(EnableCap.DepthTest);
        _gl.Enable(EnableCap.CullFace);
        _gl.CullFace(TriangleFace.Front);
        var scale = height / 1000f;
        for (var i = 0; i < queue.Outlines.Count; i++)
        {
            var outline = queue.Outlines[i];
            var program = outline.Skinned ? _outlineSkinned : _outline;
            program.Use();
            program.Set("u_viewProj", queue.ViewProjection);
            if (outline.SeeThrough)
            {
                MarkBody(program, outline, queue);
            }
            var pixels = outline.Width * scale;
            program.Set("u_outlinePixels", new System.Numerics.Vector2(pixels * 2f / width, pixels * 2f / height));
            program.Set("u_color", outline.Color);
            Submit(program, outline.Mesh, -1, outline.First, outline.Count, outline.Skinned, queue, DrawPass.Outline);
            _gl.Disable(EnableCap.StencilTest);
        }
        _gl.CullFace(TriangleFace.Back);
    }

    // A body that is not opaque would show its own hull through itself as a solid board: its visible outline goes
    // into the stencil, and the hull drawn next keeps out of it, leaving only the rim.
    private void MarkBody(ShaderProgram program, in OutlineDraw outline, RenderQueue queue)
    {
        _gl.Enable(EnableCap.StencilTest);
        _gl.StencilMask(0xFF);
        _gl.ClearStencil(0);
        _gl.Clear(ClearBufferMask.StencilBufferBit);
        _gl.StencilFunc(StencilFunction.Always, 1, 0xFF);
        _gl.StencilOp(StencilOp.Keep, StencilOp.Keep, StencilOp.Replace);
        _gl.ColorMask(false, false, false, false);
        _gl.DepthMask(false);
        program.Set("u_outlinePixels", System.Numerics.Vector2.Zero);
        Submit(program, outline.Mesh, -1, outline.First, outline.Count, outline.Skinned, queue, DrawPass.Outline);
        _gl.ColorMask(true, true, true, true);
        _gl.DepthMask(true);
        _gl.StencilFunc(StencilFunction.Notequal, 1, 0xFF);
        _gl.StencilOp(StencilOp.Keep, StencilOp.Keep, StencilOp.Keep);
    }

    public void Dispose()
    {
        _gl.DeleteBuffer(_instances);
        foreach (var program in _lit)
        {
            program?.Dispose();
        }
        _depth.Dispose();
        _depthSkinned.Dispose();
        _outline.Dispose();
        _outlineSkinned.Dispose();
    }

    private void DrawLit(IReadOnlyList<Draw> draws, RenderQueue queue, in Lighting lighting)
    {
        _pass++;
        _lighting = lighting;
        ShaderProgram? current = null;
        Material? material = null;
        // Indexed: a foreach over the interface would box its enumerator every frame.
        for (var i = 0; i < draws.Count; i++)
        {
            var draw = draws[i];
            var program = Lit(draw, queue);
            if (program != current)
            {
                program.Use();
                current = program;
                material = null;
            }
            if (!ReferenceEquals(draw.Material, material))
            {
                ApplyMaterial(program, draw.Material);
                material = draw.Material;
            }
            Submit(program, draw.Mesh, draw.SubMesh, draw.First, draw.Count, draw.Skinned, queue, DrawPass.Body);
        }
    }

    // The variant for what the draw uses, compiled on first need and given the view's settings once a pass.
    private ShaderProgram Lit(in Draw draw, RenderQueue queue)
    {
        var textured = draw.Material.Texture is not null;
        var colored = draw.Mesh.Colors.Length > 0;
        var index = (draw.Skinned ? 1 : 0) | (textured ? 2 : 0) | (colored ? 4 : 0);
        var program = _lit[index] ??= new ShaderProgram(_gl, $"lit {index}", Shaders.Mesh, Shaders.Lit, Defines(draw.Skinned, textured, colored));
        if (_preparedFor[index] != _pass)
        {
            _preparedFor[index] = _pass;
            Prepare(program, queue, _lighting);
        }
        return program;
    }

    private static string[] Defines(bool skinned, bool textured, bool colored) =>
        [.. new[] { skinned ? "SKINNED" : null, textured ? "TEXTURED" : null, colored ? "COLORED" : null }.OfType<string>()];

    private void Submit(ShaderProgram program, Mesh mesh, int subMesh, int first, int count, bool skinned, RenderQueue queue, DrawPass pass)
    {
        var gpu = _cache.Mesh(mesh);
        _gl.BindVertexArray(gpu.Vao);
        var instances = 1;
        if (skinned)
        {
            program.Set("u_bones", CollectionsMarshal.AsSpan(queue.Matrices).Slice(first, count));
        }
        else
        {
            gpu.BindInstances(_instances, first);
            instances = count;
        }
        var (offset, length) = subMesh < 0 ? (0, gpu.IndexCount) : gpu.Ranges[subMesh];
        _gl.DrawElementsInstanced(PrimitiveType.Triangles, (uint)length, DrawElementsType.UnsignedInt, (void*)(offset * sizeof(uint)), (uint)instances);
        _counts.Drew(pass, length / 3 * (long)instances);
    }

    private void ApplyMaterial(ShaderProgram program, Material material)
    {
        program.Set("u_color", material.Color);
        program.Set("u_gloss", Math.Clamp(material.Gloss, 0f, 1f));
        program.SetRgb("u_emission", material.Emission);
        program.Set("u_glass", material.Blend == BlendMode.Transparent && material.Glass ? 1 : 0);
        if (material.DoubleSided)
        {
            _gl.Disable(EnableCap.CullFace);
        }
        else
        {
            _gl.Enable(EnableCap.CullFace);
        }
        switch (material.Blend)
        {
            case BlendMode.Additive:
                _gl.BlendFunc(BlendingFactor.SrcAlpha, BlendingFactor.One);
                break;
            case BlendMode.Transparent:
                _gl.BlendFunc(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha);
                break;
        }
        if (material.Texture is { } texture)
        {
            _gl.ActiveTexture(TextureUnit.Texture0);
            _gl.BindTexture(TextureTarget.Texture2D, _cache.Texture(texture));
        }
    }

    private void Prepare(ShaderProgram program, RenderQueue queue, in Lighting lighting)
    {
        program.Use();
        program.Set("u_viewProj", queue.ViewProjection);
        program.Set("u_eye", queue.Eye);
        program.Set("u_texture", 0);
        program.Set("u_shadowMap", 1);
        lighting.Apply(program, queue);
    }
}
