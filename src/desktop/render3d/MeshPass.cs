/*
 * Turns one view's RenderQueue into instanced OpenGL draws. Upload comes first for each view,
 * because it fills the one instance buffer that static draws in the later passes read; skinned
 * draws take their matrices from the queue as a uniform instead. Render3D then calls Shadows,
 * Opaque, Outlines and Transparent in that order, and all of them end in Submit. GL state carries
 * over between the passes: Transparent, for one, does not turn depth testing on itself.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Vorn.Engine;

namespace VornCannon.Desktop.Render3D;

/// <summary>
/// Draws a view's meshes: the sun's depth map, opaque instanced draws, outline hulls and transparent draws.
/// Static and skinned meshes each have their own lit, depth and outline programs.
/// </summary>
internal sealed unsafe class MeshPass : IDisposable
{
    private readonly GL _gl;
    /// <summary>
    /// Shared with the effect pass and disposed by Render3D, so Dispose here leaves it alone.
    /// </summary>
    private readonly GpuCache _cache;
    private readonly uint _instances;
    private readonly ShaderProgram _lit;
    private readonly ShaderProgram _litSkinned;
    private readonly ShaderProgram _depth;
    private readonly ShaderProgram _depthSkinned;
    private readonly ShaderProgram _outline;
    private readonly ShaderProgram _outlineSkinned;
    /// <summary>
    /// Size of the instance buffer in bytes, not matrices; zero at the start, so the first Upload
    /// allocates.
    /// </summary>
    private int _instanceCapacity;

    public MeshPass(GL gl, GpuCache cache)
    {
        _gl = gl;
        _cache = cache;
        _instances = gl.GenBuffer();
        _lit = new ShaderProgram(gl, "lit", Shaders.Mesh, Shaders.Lit);
        _litSkinned = new ShaderProgram(gl, "lit skinned", Shaders.Mesh, Shaders.Lit, "SKINNED");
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
        // A matrix is sixteen floats, 64 bytes. Counting at least one gives the buffer storage
        // even when the queue is empty.
        var bytes = Math.Max(matrices.Length, 1) * 64;
        if (bytes > _instanceCapacity)
        {
            // At least doubling keeps reallocations rare: with 640 bytes held and 704 needed, the
            // buffer grows to 1280.
            _instanceCapacity = Math.Max(bytes, _instanceCapacity * 2);
            _gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)_instanceCapacity, null, BufferUsageARB.StreamDraw);
        }
        fixed (void* p = matrices)
        {
            _gl.BufferSubData(BufferTargetARB.ArrayBuffer, 0, (nuint)(matrices.Length * 64), p);
        }
    }

    /// <summary>
    /// Draws into the framebuffer the caller has bound, and clears its depth, so the shadow target
    /// must be bound before this call.
    /// </summary>
    public void Shadows(RenderQueue queue)
    {
        _gl.Enable(EnableCap.DepthTest);
        // The depth clear below obeys this mask and would do nothing with it off.
        _gl.DepthMask(true);
        _gl.Clear(ClearBufferMask.DepthBufferBit);
        // Pushes the stored depths slightly away from the light, so that lit surfaces do not
        // shadow themselves.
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
        foreach (var draw in queue.ShadowCasters)
        {
            var program = draw.Skinned ? _depthSkinned : _depth;
            program.Use();
            Submit(program, draw.Mesh, draw.SubMesh, draw.First, draw.Count, draw.Skinned, queue);
        }
        // Left on, the offset would also shift the depths of the view's own meshes.
        _gl.Disable(EnableCap.PolygonOffsetFill);
    }

    public void Opaque(RenderQueue queue, in Lighting lighting)
    {
        _gl.Enable(EnableCap.DepthTest);
        _gl.DepthFunc(DepthFunction.Lequal);
        _gl.DepthMask(true);
        _gl.Disable(EnableCap.Blend);
        // Both programs get their per-view uniforms up front, because DrawLit only switches
        // between them and sets materials.
        Prepare(_lit, queue, lighting);
        Prepare(_litSkinned, queue, lighting);
        DrawLit(queue.Opaque, queue);
    }

    public void Transparent(RenderQueue queue, in Lighting lighting)
    {
        if (queue.Transparent.Count == 0)
        {
            return;
        }
        _gl.Enable(EnableCap.Blend);
        // Depth is still tested but not written, so a transparent surface does not block another
        // one drawn after it.
        _gl.DepthMask(false);
        Prepare(_lit, queue, lighting);
        Prepare(_litSkinned, queue, lighting);
        DrawLit(queue.Transparent, queue);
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
        // Outline widths are pixels at a view height of 1000: a width of 3 becomes 6 pixels at
        // height 2000.
        var scale = height / 1000f;
        foreach (var outline in queue.Outlines)
        {
            var program = outline.Skinned ? _outlineSkinned : _outline;
            program.Use();
            program.Set("u_viewProj", queue.ViewProjection);
            var pixels = outline.Width * scale;
            // Clip space is 2 units across each axis, so 6 pixels in a 1000 by 2000 view give
            // 0.012 and 0.006, an equal thickness on screen both ways.
            program.Set("u_outlinePixels", new System.Numerics.Vector2(pixels * 2f / width, pixels * 2f / height));
            program.Set("u_color", outline.Color);
            Submit(program, outline.Mesh, -1, outline.First, outline.Count, outline.Skinned, queue);
        }
        // ApplyMaterial only turns culling on or off and never picks the face, so the transparent
        // pass relies on back faces being chosen again here.
        _gl.CullFace(TriangleFace.Back);
    }

    public void Dispose()
    {
        _gl.DeleteBuffer(_instances);
        _lit.Dispose();
        _litSkinned.Dispose();
        _depth.Dispose();
        _depthSkinned.Dispose();
        _outline.Dispose();
        _outlineSkinned.Dispose();
    }

    private void DrawLit(IReadOnlyList<Draw> draws, RenderQueue queue)
    {
        Material? current = null;
        var currentSkinned = false;
        for (var i = 0; i < draws.Count; i++)
        {
            var draw = draws[i];
            var program = draw.Skinned ? _litSkinned : _lit;
            if (i == 0 || draw.Skinned != currentSkinned)
            {
                program.Use();
                // Uniforms belong to a program, so after a switch the material must be applied
                // again even if it is the same one.
                current = null;
                currentSkinned = draw.Skinned;
            }
            if (!ReferenceEquals(draw.Material, current))
            {
                ApplyMaterial(program, draw.Material);
                current = draw.Material;
            }
            Submit(program, draw.Mesh, draw.SubMesh, draw.First, draw.Count, draw.Skinned, queue);
        }
    }

    /// <summary>
    /// For a skinned mesh, first and count select its bone matrices and one instance is drawn; for
    /// a static mesh they select instance matrices, one per copy. The program must already be in
    /// use.
    /// </summary>
    private void Submit(ShaderProgram program, Mesh mesh, int subMesh, int first, int count, bool skinned, RenderQueue queue)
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
        // A negative subMesh draws the whole index buffer, as outlines do. Ranges count indices,
        // while the draw call wants bytes: offset 300 becomes 1200.
        var (offset, length) = subMesh < 0 ? (0, gpu.IndexCount) : gpu.Ranges[subMesh];
        _gl.DrawElementsInstanced(PrimitiveType.Triangles, (uint)length, DrawElementsType.UnsignedInt, (void*)(offset * sizeof(uint)), (uint)instances);
    }

    private void ApplyMaterial(ShaderProgram program, Material material)
    {
        program.Set("u_color", material.Color);
        program.Set("u_gloss", Math.Clamp(material.Gloss, 0f, 1f));
        program.SetRgb("u_emission", material.Emission);
        program.Set("u_glass", material.Blend == BlendMode.Transparent ? 1 : 0);
        if (material.DoubleSided)
        {
            _gl.Disable(EnableCap.CullFace);
        }
        else
        {
            _gl.Enable(EnableCap.CullFace);
        }
        // Opaque materials need no blend function, as the opaque pass runs with blending off.
        switch (material.Blend)
        {
            case BlendMode.Additive:
                _gl.BlendFunc(BlendingFactor.SrcAlpha, BlendingFactor.One);
                break;
            case BlendMode.Transparent:
                _gl.BlendFunc(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha);
                break;
        }
        // Unit 1 holds the shadow map. Selecting unit 0 first keeps the bind below, and any upload
        // the cache makes, from replacing it.
        _gl.ActiveTexture(TextureUnit.Texture0);
        if (material.Texture is { } texture)
        {
            _gl.BindTexture(TextureTarget.Texture2D, _cache.Texture(texture));
            program.Set("u_hasTexture", 1);
        }
        else
        {
            program.Set("u_hasTexture", 0);
        }
    }

    /// <summary>
    /// Leaves the given program in use, with material textures read from unit 0 and the shadow map
    /// from unit 1, where Render3D binds it.
    /// </summary>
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
