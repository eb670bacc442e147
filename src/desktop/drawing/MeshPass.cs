/*
 * Turns a view's RenderQueue into GL draw calls, with one instance buffer shared by the passes.
 * Upload must come first, since the static draws read their matrices from that buffer. The caller
 * then runs Shadows into the bound depth map, followed by Opaque, Outlines and Transparent into
 * the scene. The passes choose a program and set their GL state, then hand the draws to Submit,
 * which fetches the mesh's GPU copy and counts the triangles. Opaque and Transparent go through
 * DrawLit, where the pass number and the stored lighting decide when a lit variant needs its view
 * settings again.
 */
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
    /// <summary>
    /// Indexed by bits: 1 for skinned, 2 for textured, 4 for vertex colours. A slot stays null
    /// until Lit first needs that variant.
    /// </summary>
    private readonly ShaderProgram?[] _lit = new ShaderProgram?[8];
    /// <summary>
    /// The pass number each lit variant was last prepared for. DrawLit raises _pass before it
    /// draws, so the initial zeros do not match the first pass.
    /// </summary>
    private readonly int[] _preparedFor = new int[8];
    private readonly ShaderProgram _depth;
    private readonly ShaderProgram _depthSkinned;
    private readonly ShaderProgram _outline;
    private readonly ShaderProgram _outlineSkinned;
    /// <summary>
    /// In bytes, not matrices; it only grows.
    /// </summary>
    private int _instanceCapacity;
    private int _pass;
    private Lighting _lighting;

    public MeshPass(GL gl, GpuCache cache, DrawCounts counts)
    {
        _gl = gl;
        _cache = cache;
        _counts = counts;
        _instances = gl.GenBuffer();
        _depth = Program("depth", Shaders.DepthOnly, "DEPTH");
        _depthSkinned = Program("depth skinned", Shaders.DepthOnly, "DEPTH", "SKINNED");
        _outline = Program("outline", Shaders.Solid, "DEPTH", "OUTLINE");
        _outlineSkinned = Program("outline skinned", Shaders.Solid, "DEPTH", "OUTLINE", "SKINNED");
    }

    /// <summary>Sends the queue's matrices to the instance buffer, growing it when needed.</summary>
    public void Upload(RenderQueue queue)
    {
        var matrices = CollectionsMarshal.AsSpan(queue.Matrices);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _instances);
        // A matrix takes 64 bytes. An empty queue still counts as one, so the buffer gets storage.
        var bytes = Math.Max(matrices.Length, 1) * 64;
        if (bytes > _instanceCapacity)
        {
            // Doubling keeps reallocations rare: with 6400 bytes held and 6464 needed, it grows to
            // 12800. The old contents are dropped, which is fine because the whole list is written
            // again below.
            _instanceCapacity = Math.Max(bytes, _instanceCapacity * 2);
            _gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)_instanceCapacity, null, BufferUsageARB.StreamDraw);
        }
        fixed (void* p = matrices)
        {
            _gl.BufferSubData(BufferTargetARB.ArrayBuffer, 0, (nuint)(matrices.Length * 64), p);
        }
    }

    /// <summary>
    /// Draws into whichever framebuffer is bound, so the caller binds the shadow map and its
    /// viewport first.
    /// </summary>
    public void Shadows(RenderQueue queue)
    {
        _gl.Enable(EnableCap.DepthTest);
        // Clearing depth obeys the depth mask, so writing must be on before the clear.
        _gl.DepthMask(true);
        _gl.Clear(ClearBufferMask.DepthBufferBit);
        _gl.Enable(EnableCap.PolygonOffsetFill);
        // Pushes stored depths slightly away from the light, so that a lit surface does not shadow
        // itself. It is switched off at the end to keep it out of the scene's own depths.
        _gl.PolygonOffset(1.5f, 2f);
        // Back faces need no depth: culling them halves the map's fill, its dearest part in software.
        _gl.Enable(EnableCap.CullFace);
        _gl.CullFace(TriangleFace.Back);
        ShareViewProjection(_depth, _depthSkinned, queue.Shadow.ViewProjection);
        ShaderProgram? current = null;
        for (var i = 0; i < queue.ShadowCasters.Count; i++)
        {
            var draw = queue.ShadowCasters[i];
            current = Switch(current, draw.Skinned ? _depthSkinned : _depth);
            Submit(current, draw.Mesh, draw.SubMesh, draw.First, draw.Count, draw.Skinned, queue, DrawPass.Shadow);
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

    /// <summary>
    /// Surfaces are tested against the scene's depth but do not write their own, so one does not
    /// hide another drawn after it. The depth test itself is left on by the earlier passes. The
    /// mask is restored because later depth clears need it.
    /// </summary>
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
        // Widths are given for a view 1000 pixels high: a width of 3 at height 1080 becomes 3.24
        // pixels.
        var scale = height / 1000f;
        ShareViewProjection(_outline, _outlineSkinned, queue.ViewProjection);
        ShaderProgram? current = null;
        var marks = 0;
        for (var i = 0; i < queue.Outlines.Count; i++)
        {
            var outline = queue.Outlines[i];
            current = Switch(current, outline.Skinned ? _outlineSkinned : _outline);
            if (outline.SeeThrough)
            {
                marks = MarkBody(current, outline, queue, marks);
            }
            var pixels = outline.Width * scale;
            // Clip space is 2 units across, so 3.24 pixels at 1920 by 1080 become (0.003375,
            // 0.006). This must follow MarkBody, which sets the same uniform to zero.
            current.Set(Uniform.OutlinePixels, new System.Numerics.Vector2(pixels * 2f / width, pixels * 2f / height));
            current.Set(Uniform.Color, outline.Color);
            Submit(current, outline.Mesh, -1, outline.First, outline.Count, outline.Skinned, queue, DrawPass.Outline);
            _gl.Disable(EnableCap.StencilTest);
        }
        // ApplyMaterial only turns culling on or off, so the transparent pass relies on back faces
        // being the culled side again.
        _gl.CullFace(TriangleFace.Back);
    }

    // A body that is not opaque would show its own hull through itself as a solid board: its visible outline goes
    // into the stencil, and the hull drawn next keeps out of it, leaving only the rim. Each body marks with a value of
    // its own, so the stencil is cleared once a pass rather than once a body. Returns the marks used so far.
    private int MarkBody(ShaderProgram program, in OutlineDraw outline, RenderQueue queue, int marks)
    {
        _gl.Enable(EnableCap.StencilTest);
        _gl.StencilMask(0xFF);
        // Marks run from 1 to 255, the range of an 8-bit stencil. At 0 the pass has not cleared it
        // yet, and at 255 the values are used up, so both clear and start again at 1.
        if (marks is 0 or 255)
        {
            _gl.ClearStencil(0);
            _gl.Clear(ClearBufferMask.StencilBufferBit);
            marks = 0;
        }
        marks++;
        _gl.StencilFunc(StencilFunction.Always, marks, 0xFF);
        // Replace applies only where the depth test passes, so hidden parts of the body leave no
        // mark.
        _gl.StencilOp(StencilOp.Keep, StencilOp.Keep, StencilOp.Replace);
        _gl.ColorMask(false, false, false, false);
        _gl.DepthMask(false);
        program.Set(Uniform.OutlinePixels, System.Numerics.Vector2.Zero);
        Submit(program, outline.Mesh, -1, outline.First, outline.Count, outline.Skinned, queue, DrawPass.Outline);
        _gl.ColorMask(true, true, true, true);
        _gl.DepthMask(true);
        // Only this body's mark blocks its hull; marks left by other bodies do not.
        _gl.StencilFunc(StencilFunction.Notequal, marks, 0xFF);
        _gl.StencilOp(StencilOp.Keep, StencilOp.Keep, StencilOp.Keep);
        return marks;
    }

    /// <summary>
    /// Needs the GL context current. The cache is passed in and is not disposed here.
    /// </summary>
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
                // Uniforms belong to a program, so the new one needs the material even when the
                // previous draw used the same one.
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
        // A skinned, untextured mesh with vertex colours gives 1 | 0 | 4 = 5, compiled with
        // SKINNED and COLORED.
        var index = (draw.Skinned ? 1 : 0) | (textured ? 2 : 0) | (colored ? 4 : 0);
        var program = _lit[index] ??= Program($"lit {index}", Shaders.Lit, Defines(draw.Skinned, textured, colored));
        if (_preparedFor[index] != _pass)
        {
            _preparedFor[index] = _pass;
            Prepare(program, queue, _lighting);
        }
        return program;
    }

    private static string[] Defines(bool skinned, bool textured, bool colored) =>
        [.. new[] { skinned ? "SKINNED" : null, textured ? "TEXTURED" : null, colored ? "COLORED" : null }.OfType<string>()];

    /// <summary>
    /// The program must already be in use. For a skinned mesh, first and count select its bone
    /// matrices and one instance is drawn; otherwise they select the instances. A negative subMesh
    /// draws the whole index buffer.
    /// </summary>
    private void Submit(ShaderProgram program, Mesh mesh, int subMesh, int first, int count, bool skinned, RenderQueue queue, DrawPass pass)
    {
        var gpu = _cache.Mesh(mesh);
        _gl.BindVertexArray(gpu.Vao);
        var instances = 1;
        if (skinned)
        {
            program.Set(Uniform.Bones, CollectionsMarshal.AsSpan(queue.Matrices).Slice(first, count));
        }
        else
        {
            // The instanced draw call takes no starting instance, so the matrix attributes are
            // pointed at the first one instead: first = 10 starts at byte 640. The mesh's vertex
            // array must be bound by then, as it records those pointers.
            gpu.BindInstances(_instances, first);
            instances = count;
        }
        var (offset, length) = subMesh < 0 ? (0, gpu.IndexCount) : gpu.Ranges[subMesh];
        // Ranges count indices while GL wants bytes: a range of (300, 36) starts at byte 1200 and
        // draws 12 triangles an instance.
        _gl.DrawElementsInstanced(PrimitiveType.Triangles, (uint)length, DrawElementsType.UnsignedInt, (void*)(offset * sizeof(uint)), (uint)instances);
        _counts.Drew(pass, length / 3 * (long)instances);
    }

    private void ApplyMaterial(ShaderProgram program, Material material)
    {
        program.Set(Uniform.Color, material.Color);
        program.Set(Uniform.Gloss, Math.Clamp(material.Gloss, 0f, 1f));
        program.SetRgb(Uniform.Emission, material.Emission);
        program.Set(Uniform.Glass, material.Blend == BlendMode.Transparent && material.Glass ? 1 : 0);
        if (material.DoubleSided)
        {
            _gl.Disable(EnableCap.CullFace);
        }
        else
        {
            _gl.Enable(EnableCap.CullFace);
        }
        // Opaque materials need no case, since blending is off while they are drawn.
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

    private static void Prepare(ShaderProgram program, RenderQueue queue, in Lighting lighting)
    {
        program.Use();
        program.Set(Uniform.ViewProj, queue.ViewProjection);
        program.Set(Uniform.Eye, queue.Eye);
        lighting.Apply(program, queue);
    }

    // The static and the skinned variant of a pass share its view-projection, set once a pass.
    private static void ShareViewProjection(ShaderProgram plain, ShaderProgram skinned, in System.Numerics.Matrix4x4 viewProjection)
    {
        foreach (var program in (ReadOnlySpan<ShaderProgram>)[plain, skinned])
        {
            // This leaves the skinned program in use, so callers start with a null current program
            // and Switch binds the right one for the first draw.
            program.Use();
            program.Set(Uniform.ViewProj, viewProjection);
        }
    }

    // A program of the mesh vertex source, its samplers given their units.
    private ShaderProgram Program(string name, string fragment, params string[] defines)
    {
        var program = new ShaderProgram(_gl, name, Shaders.Mesh, fragment, defines);
        // ApplyMaterial binds the material's texture to unit 0; Render3D binds the shadow map to
        // unit 1 before the lit passes.
        program.Samplers((Uniform.Texture, 0), (Uniform.ShadowMap, 1));
        return program;
    }

    private static ShaderProgram Switch(ShaderProgram? current, ShaderProgram next)
    {
        if (next != current)
        {
            next.Use();
        }
        return next;
    }
}
