/*
 * Holds three shader programs, with their vertex arrays and buffers, for the sky, the particles
 * and the trails. The constructor fixes the vertex layouts; each frame's particles and ribbons are
 * then written into arrays on the CPU, uploaded and drawn, one draw call per emitter or trail.
 * Particles, Trails and Warm share a frame of Begin, UseMaterial for each draw, and End, which
 * turns depth writes back on and blending off. Textures come from the shared cache, and each draw
 * is reported to the counts. All of it needs the GL context current on the calling thread.
 */
using System.Numerics;
using Silk.NET.OpenGL;
using Vorn.Engine;

namespace VornCannon.Desktop.Drawing;

/// <summary>
/// Draws what is not a mesh: the sky gradient (after the opaque meshes, so only uncovered pixels pay for it),
/// particles as instanced camera-facing or flat quads, and trails as camera-facing ribbons.
/// </summary>
internal sealed unsafe class EffectPass : IDisposable
{
    /// <summary>
    /// Floats per particle: position 3, size 1, colour 4, rotation 1. The fill loop in Particles,
    /// the array in Warm and the Instanced calls must agree on this order.
    /// </summary>
    private const int ParticleFloats = 9;
    /// <summary>
    /// Floats per ribbon vertex: position 3, texture coordinates 2, colour 4, as Vertex writes them
    /// and the Plain calls declare them.
    /// </summary>
    private const int TrailFloats = 9;
    private readonly GL _gl;
    private readonly GpuCache _cache;
    private readonly DrawCounts _counts;
    private readonly ShaderProgram _sky;
    private readonly ShaderProgram _particles;
    private readonly ShaderProgram _trails;
    private readonly uint _skyVao;
    private readonly uint _particleVao;
    private readonly uint _quad;
    private readonly uint _particleBuffer;
    private readonly uint _trailVao;
    private readonly uint _trailBuffer;
    /// <summary>
    /// Scratch space refilled for each emitter; it starts with room for 256 particles and is
    /// replaced by a larger array when one emitter has more.
    /// </summary>
    private float[] _particleData = new float[256 * ParticleFloats];
    /// <summary>
    /// Two vertices for each point of the longest trail. This array does not grow, so Ribbon relies
    /// on a trail holding no more than Trail.MaxPoints points.
    /// </summary>
    private readonly float[] _trailData = new float[Trail.MaxPoints * 2 * TrailFloats];

    public EffectPass(GL gl, GpuCache cache, DrawCounts counts)
    {
        _gl = gl;
        _cache = cache;
        _counts = counts;
        _sky = new ShaderProgram(gl, "sky", Shaders.SkyVertex, Shaders.SkyFragment, "RAY");
        _particles = new ShaderProgram(gl, "particles", Shaders.ParticleVertex, Shaders.EffectFragment, "SOFT");
        // The unit numbers must match the ActiveTexture calls: UseMaterial binds the picture to
        // unit 0, Particles and Warm bind the scene depth to unit 2.
        _particles.Samplers((Uniform.Texture, 0), (Uniform.Depth, 2));
        _trails = new ShaderProgram(gl, "trails", Shaders.TintedVertex, Shaders.EffectFragment);
        _trails.Samplers((Uniform.Texture, 0));
        // Stays without attributes or buffers, but a core profile context refuses to draw unless
        // some vertex array is bound.
        _skyVao = gl.GenVertexArray();

        _particleVao = gl.GenVertexArray();
        gl.BindVertexArray(_particleVao);
        _quad = gl.GenBuffer();
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _quad);
        // A square of side 1 around the origin, in triangle strip order: bottom left, bottom
        // right, top left, top right. It advances per vertex, while the attributes from Instanced
        // advance per particle.
        ReadOnlySpan<float> corners = [-0.5f, -0.5f, 0.5f, -0.5f, -0.5f, 0.5f, 0.5f, 0.5f];
        gl.BufferData(BufferTargetARB.ArrayBuffer, corners, BufferUsageARB.StaticDraw);
        gl.EnableVertexAttribArray(0);
        gl.VertexAttribPointer(0, 2, VertexAttribPointerType.Float, false, 8, (void*)0);
        _particleBuffer = gl.GenBuffer();
        // VertexAttribPointer records the buffer bound at that moment, so this must come after the
        // corner attribute and before the Instanced calls. Later uploads refill the same buffer
        // name, which keeps the vertex array valid.
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _particleBuffer);
        Instanced(1, 4, 0);
        Instanced(2, 4, 4);
        Instanced(3, 1, 8);

        _trailVao = gl.GenVertexArray();
        gl.BindVertexArray(_trailVao);
        _trailBuffer = gl.GenBuffer();
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _trailBuffer);
        Plain(0, 3, 0);
        Plain(1, 2, 3);
        Plain(2, 4, 5);
        // Unbinds the trail layout so that attribute calls made elsewhere cannot change it.
        gl.BindVertexArray(0);
    }

    /// <summary>
    /// Covers the frame with one triangle, coloured between the material's top and horizon colours.
    /// The opaque meshes must have written their depth first, or the sky would not be held back
    /// behind them.
    /// </summary>
    public void Sky(RenderQueue queue, Material sky)
    {
        Matrix4x4.Invert(queue.ViewProjection, out var inverse);
        _gl.Enable(EnableCap.DepthTest);
        // Lequal also passes a fragment whose depth equals the stored one; with Less, a sky lying
        // exactly at the cleared depth would be rejected.
        _gl.DepthFunc(DepthFunction.Lequal);
        _gl.DepthMask(false);
        _gl.Disable(EnableCap.CullFace);
        _sky.Use();
        _sky.Set(Uniform.InverseViewProj, inverse);
        _sky.SetRgb(Uniform.Top, sky.SkyTop);
        _sky.SetRgb(Uniform.Horizon, sky.SkyHorizon);
        _gl.BindVertexArray(_skyVao);
        _gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        _counts.CoveredFrame(drawCall: true);
        // Clearing the depth buffer obeys this mask too, so leaving it off would make a later
        // depth clear do nothing.
        _gl.DepthMask(true);
    }

    /// <summary>True when some emitter has a particle to draw.</summary>
    public static bool AnyParticles(RenderWorld world)
    {
        for (var e = 0; e < world.Emitters.Count; e++)
        {
            if (!world.Emitters[e].Particles.IsEmpty)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Draws the particles, fading them where they meet the scene's <paramref name="depth"/> (a texture of the view's size).</summary>
    public void Particles(RenderQueue queue, RenderWorld world, uint depth, int width, int height)
    {
        Begin(_particles, queue);
        _gl.ActiveTexture(TextureUnit.Texture2);
        _gl.BindTexture(TextureTarget.Texture2D, depth);
        _particles.Set(Uniform.Texel, new Vector2(1f / width, 1f / height));
        // The queue must have a camera by now; there is no fallback here.
        var camera = queue.Camera!;
        _particles.Set(Uniform.Clip, new Vector2(camera.NearClip, camera.FarClip));
        _particles.Set(Uniform.Eye, queue.Eye);
        // The inverse of the view matrix places the camera in the world; its first two rows are
        // the camera's right and up axes, along which facing quads are spread.
        Matrix4x4.Invert(queue.View, out var cameraWorld);
        var right = new Vector3(cameraWorld.M11, cameraWorld.M12, cameraWorld.M13);
        var up = new Vector3(cameraWorld.M21, cameraWorld.M22, cameraWorld.M23);
        _gl.BindVertexArray(_particleVao);
        for (var e = 0; e < world.Emitters.Count; e++)
        {
            var emitter = world.Emitters[e];
            var particles = emitter.Particles;
            if (particles.IsEmpty)
            {
                continue;
            }
            // Horizontal particles span the world's X and Z axes whatever the camera does. Both
            // axes are set for each emitter, so none inherits those of the one before.
            var flat = emitter.Alignment == ParticleAlignment.Horizontal;
            _particles.Set(Uniform.Right, flat ? Vector3.UnitX : right);
            _particles.Set(Uniform.Up, flat ? Vector3.UnitZ : up);
            UseMaterial(_particles, emitter.Material, round: true);
            if (_particleData.Length < particles.Length * ParticleFloats)
            {
                // Makes room for twice the need, so a growing emitter does not allocate every
                // frame: 300 particles need 2700 floats, more than the first 2304, and get 5400.
                // Old contents need no copying, as the loop below rewrites them.
                _particleData = new float[particles.Length * 2 * ParticleFloats];
            }
            var o = 0;
            foreach (ref readonly var p in particles)
            {
                _particleData[o++] = p.Position.X;
                _particleData[o++] = p.Position.Y;
                _particleData[o++] = p.Position.Z;
                _particleData[o++] = p.Size;
                _particleData[o++] = p.Color.R;
                _particleData[o++] = p.Color.G;
                _particleData[o++] = p.Color.B;
                _particleData[o++] = p.Color.A;
                _particleData[o++] = p.Rotation * Rotations.Deg2Rad;
            }
            _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _particleBuffer);
            // Uploads only the part just filled. Each upload replaces the buffer's storage, so one
            // buffer serves emitter after emitter without disturbing draws already issued.
            _gl.BufferData(BufferTargetARB.ArrayBuffer, new ReadOnlySpan<float>(_particleData, 0, o), BufferUsageARB.StreamDraw);
            _gl.DrawArraysInstanced(PrimitiveType.TriangleStrip, 0, 4, (uint)particles.Length);
            // Each quad is a strip of four vertices, hence two triangles: 100 particles count as
            // 200.
            _counts.Drew(DrawPass.Effects, 2L * particles.Length);
        }
        _gl.ActiveTexture(TextureUnit.Texture2);
        _gl.BindTexture(TextureTarget.Texture2D, 0);
        End();
    }

    /// <summary>
    /// Draws one particle and one ribbon too small to cover a pixel, with each blend, with and without a picture, so
    /// that the driver has built those programs before the first shot, hit and explosion need them: a software
    /// renderer builds each on its first draw, which took tens of milliseconds in the frame of the first shot.
    /// </summary>
    public void Warm(RenderQueue queue, uint depth, int width, int height)
    {
        Begin(_particles, queue);
        _gl.ActiveTexture(TextureUnit.Texture2);
        _gl.BindTexture(TextureTarget.Texture2D, depth);
        _particles.Set(Uniform.Texel, new Vector2(1f / width, 1f / height));
        _particles.Set(Uniform.Eye, queue.Eye);
        _gl.BindVertexArray(_particleVao);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _particleBuffer);
        // One particle at the eye with size 0 and alpha 0, laid out in the usual nine floats.
        ReadOnlySpan<float> unseen = [queue.Eye.X, queue.Eye.Y, queue.Eye.Z, 0f, 0f, 0f, 0f, 0f, 0f];
        _gl.BufferData(BufferTargetARB.ArrayBuffer, unseen, BufferUsageARB.StreamDraw);
        var picture = new Material { Texture = UiDrawList.White };
        // Null takes UseMaterial's defaults: alpha blending, white tint, no picture.
        foreach (var material in (ReadOnlySpan<Material?>)[null, picture, new Material { Blend = BlendMode.Additive }, new Material { Blend = BlendMode.Additive, Texture = UiDrawList.White }])
        {
            UseMaterial(_particles, material, round: true);
            _gl.DrawArraysInstanced(PrimitiveType.TriangleStrip, 0, 4, 1);
            // Adds a draw call but no triangles, so warming up shows in the number of calls only.
            _counts.Drew(DrawPass.Effects, 0);
        }
        _gl.ActiveTexture(TextureUnit.Texture2);
        _gl.BindTexture(TextureTarget.Texture2D, 0);
        // Begin sets the same state again for the second program, so the single End below closes
        // both.
        Begin(_trails, queue);
        _gl.BindVertexArray(_trailVao);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _trailBuffer);
        // Clearing the shared array is harmless, since Ribbon rewrites what it uses before each
        // upload. Four equal vertices make triangles without area.
        Array.Clear(_trailData, 0, 4 * TrailFloats);
        _gl.BufferData(BufferTargetARB.ArrayBuffer, new ReadOnlySpan<float>(_trailData, 0, 4 * TrailFloats), BufferUsageARB.StreamDraw);
        foreach (var material in (ReadOnlySpan<Material?>)[null, picture])
        {
            UseMaterial(_trails, material, round: false);
            _gl.DrawArrays(PrimitiveType.TriangleStrip, 0, 4);
            _counts.Drew(DrawPass.Effects, 0);
        }
        End();
    }

    /// <summary>
    /// Draws each trail as one triangle strip built afresh for the current eye position, since the
    /// ribbon must turn with the view.
    /// </summary>
    public void Trails(RenderQueue queue, RenderWorld world)
    {
        if (world.Trails.Count == 0)
        {
            return;
        }
        Begin(_trails, queue);
        _gl.BindVertexArray(_trailVao);
        for (var t = 0; t < world.Trails.Count; t++)
        {
            var trail = world.Trails[t];
            var count = Ribbon(trail, queue.Eye);
            // Fewer than two usable points give fewer than four vertices, which is not enough for
            // one piece of ribbon.
            if (count < 4)
            {
                continue;
            }
            UseMaterial(_trails, trail.Material, round: false);
            _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _trailBuffer);
            _gl.BufferData(BufferTargetARB.ArrayBuffer, new ReadOnlySpan<float>(_trailData, 0, count * TrailFloats), BufferUsageARB.StreamDraw);
            _gl.DrawArrays(PrimitiveType.TriangleStrip, 0, (uint)count);
            // A strip has two triangles fewer than vertices: 10 points give 20 vertices and 18
            // triangles.
            _counts.Drew(DrawPass.Effects, count - 2);
        }
        End();
    }

    /// <summary>
    /// Frees only what the constructor made; the cache is shared with others and keeps its
    /// textures.
    /// </summary>
    public void Dispose()
    {
        _sky.Dispose();
        _particles.Dispose();
        _trails.Dispose();
        _gl.DeleteVertexArray(_skyVao);
        _gl.DeleteVertexArray(_particleVao);
        _gl.DeleteVertexArray(_trailVao);
        _gl.DeleteBuffer(_quad);
        _gl.DeleteBuffer(_particleBuffer);
        _gl.DeleteBuffer(_trailBuffer);
    }

    // Two vertices per point, spread across the line of sight; returns the vertex count.
    private int Ribbon(Trail trail, Vector3 eye)
    {
        var points = trail.Points;
        var ages = trail.Ages;
        var o = 0;
        for (var i = 0; i < points.Length; i++)
        {
            // The direction at a point runs between its neighbours, which smooths the bends; the
            // ends use themselves as the missing neighbour. Of five points, point 2 uses points 1
            // and 3, and point 0 uses points 0 and 1.
            var along = points[Math.Max(i - 1, 0)] - points[Math.Min(i + 1, points.Length - 1)];
            var side = Vector3.Cross(along, eye - points[i]);
            // The cross product vanishes when the trail runs straight at the eye, or when the
            // neighbours coincide, as with a single point. Normalizing it would give NaN, so the
            // point is left out and the strip joins those around it.
            if (side.LengthSquared() < 1e-12f)
            {
                continue;
            }
            side = Vector3.Normalize(side) * (trail.WidthAt(ages[i]) * 0.5f);
            var color = trail.ColorAt(ages[i]);
            // Runs from 0 at the first point to 1 at the last by index, not distance: five points
            // get 0, 0.25, 0.5, 0.75 and 1. Skipped points keep their share, so the others do not
            // shift.
            var u = points.Length > 1 ? i / (float)(points.Length - 1) : 0f;
            o = Vertex(o, points[i] + side, u, 0f, color);
            o = Vertex(o, points[i] - side, u, 1f, color);
        }
        return o / TrailFloats;
    }

    /// <summary>
    /// Writes one vertex at offset o and returns the offset after it, so calls chain: 0, 9, 18.
    /// Ribbon divides the last offset by nine to get its vertex count.
    /// </summary>
    private int Vertex(int o, Vector3 p, float u, float v, Color c)
    {
        var d = _trailData;
        d[o] = p.X;
        d[o + 1] = p.Y;
        d[o + 2] = p.Z;
        d[o + 3] = u;
        d[o + 4] = v;
        d[o + 5] = c.R;
        d[o + 6] = c.G;
        d[o + 7] = c.B;
        d[o + 8] = c.A;
        return o + TrailFloats;
    }

    /// <summary>
    /// Effects are tested against the scene's depth but write none, so they do not cut holes in one
    /// another. Culling is off because quads and ribbons may show either side.
    /// </summary>
    private void Begin(ShaderProgram program, RenderQueue queue)
    {
        program.Use();
        program.Set(Uniform.ViewProj, queue.ViewProjection);
        _gl.Enable(EnableCap.DepthTest);
        _gl.DepthMask(false);
        _gl.Disable(EnableCap.CullFace);
        _gl.Enable(EnableCap.Blend);
    }

    /// <summary>
    /// Undoes the depth mask and blending from Begin; culling stays off and the depth test on.
    /// </summary>
    private void End()
    {
        _gl.DepthMask(true);
        _gl.Disable(EnableCap.Blend);
    }

    // Without a texture, particles are soft round dots and ribbons are plain.
    private void UseMaterial(ShaderProgram program, Material? material, bool round)
    {
        var additive = material?.Blend == BlendMode.Additive;
        // Additive keeps the whole background and adds light to it; otherwise the source covers it
        // by its alpha, so alpha 0.25 leaves 0.75 of what was there.
        _gl.BlendFunc(BlendingFactor.SrcAlpha, additive ? BlendingFactor.One : BlendingFactor.OneMinusSrcAlpha);
        program.Set(Uniform.Tint, material?.Color ?? Color.White);
        program.Set(Uniform.Round, round ? 1 : 0);
        // Particles leaves unit 2 active before its first emitter; without this switch the picture
        // would replace the scene depth there.
        _gl.ActiveTexture(TextureUnit.Texture0);
        if (material?.Texture is { } texture)
        {
            _gl.BindTexture(TextureTarget.Texture2D, _cache.Texture(texture));
            program.Set(Uniform.HasTexture, 1);
        }
        else
        {
            program.Set(Uniform.HasTexture, 0);
        }
    }

    /// <summary>
    /// Declares a per-particle attribute; size and offset count floats. Instanced(2, 4, 4) reads
    /// four floats from byte 16 of each 36-byte record, and the divisor of 1 advances it once per
    /// instance, not per vertex.
    /// </summary>
    private void Instanced(uint location, int size, int offset)
    {
        _gl.EnableVertexAttribArray(location);
        _gl.VertexAttribPointer(location, size, VertexAttribPointerType.Float, false, ParticleFloats * sizeof(float), (void*)(offset * sizeof(float)));
        _gl.VertexAttribDivisor(location, 1);
    }

    /// <summary>
    /// Declares a ribbon attribute that advances with every vertex: Plain(2, 4, 5) reads the colour
    /// from byte 20 of each 36-byte vertex.
    /// </summary>
    private void Plain(uint location, int size, int offset)
    {
        _gl.EnableVertexAttribArray(location);
        _gl.VertexAttribPointer(location, size, VertexAttribPointerType.Float, false, TrailFloats * sizeof(float), (void*)(offset * sizeof(float)));
    }
}
