using Silk.NET.OpenGL;
using Vorn.Engine;

namespace VornCannon.Desktop.Drawing;

/// <summary>
/// Draws the engine's 3D world with OpenGL 3.3 core into the <see cref="DrawTarget"/> it is given: every enabled
/// camera in depth order, each with the sun's shadow map, opaque meshes, outlines, sky, transparent meshes, particles
/// and trails. Edges are smoothed as the frame goes into the target (see <see cref="AntiAliasing"/>). The caller
/// draws the UI on top.
/// </summary>
public sealed class Render3D : IDisposable
{
    private readonly GL _gl;
    private readonly bool _ownsCache;
    private readonly List<Camera> _cameras = [];
    private readonly RenderQueue _queue = new();
    private readonly GpuCache _cache;
    private MeshPass? _meshes;
    private EffectPass? _effects;
    private RenderTargets? _targets;
    private DrawTarget _output;
    private bool _warmed;
    private readonly List<Mesh> _prepared = [];

    /// <summary>How edges are smoothed; read when the first frame is drawn.</summary>
    public AntiAliasing AntiAliasing { get; set; }

    /// <summary>A renderer with GPU copies of its own.</summary>
    public Render3D(GL gl)
        : this(gl, new GpuCache(gl), new DrawCounts()) => _ownsCache = true;

    internal Render3D(GL gl, GpuCache cache, DrawCounts counts)
    {
        _gl = gl;
        _cache = cache;
        Counts = counts;
    }

    /// <summary>What has been drawn, added up until someone clears it.</summary>
    public DrawCounts Counts { get; }

    /// <summary>
    /// Draws every enabled camera's view into <paramref name="target"/>, and leaves that bound with its rectangle as
    /// the viewport. Released GPU copies are freed after it when this renderer has its own.
    /// </summary>
    public void Draw(Engine engine, in DrawTarget target)
    {
        if (target.Width <= 0 || target.Height <= 0)
        {
            return;
        }
        _meshes ??= new MeshPass(_gl, _cache, Counts);
        _effects ??= new EffectPass(_gl, _cache, Counts);
        _targets ??= new RenderTargets(_gl, ChooseSmoothing(), Counts);
        _output = target;
        var world = engine.Rendering;
        world.CamerasInDrawOrder(_cameras);
        _gl.Disable(EnableCap.ScissorTest);
        _gl.FrontFace(FrontFaceDirection.CW);
        _gl.CullFace(TriangleFace.Back);
        var first = true;
        foreach (var camera in _cameras)
        {
            DrawView(camera, first);
            first = false;
        }
        if (first)
        {
            BindOutput();
            _gl.ClearColor(0f, 0f, 0f, 1f);
            _gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        }
        _targets.Resolve(target.Framebuffer, target.X, target.Y);
        Restore();
        _gl.Viewport(target.X, target.Y, (uint)target.Width, (uint)target.Height);
        PrepareFragments(engine);
        if (_ownsCache)
        {
            _cache.FreeReleased();
        }
    }

    // Pieces cut ahead go to the GPU a few a frame, so that a break does not wait for thirty uploads at once.
    private void PrepareFragments(Engine engine)
    {
        Breakable.PreparedMeshes(engine, _prepared);
        var sent = 0;
        for (var i = 0; i < _prepared.Count && sent < 8; i++)
        {
            sent += _cache.Prepare(_prepared[i]) ? 1 : 0;
        }
        _prepared.Clear();
    }

    private AntiAliasing ChooseSmoothing()
    {
        if (AntiAliasing != AntiAliasing.Auto)
        {
            return AntiAliasing;
        }
        var renderer = _gl.GetStringS(StringName.Renderer) ?? string.Empty;
        var software = renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase) || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase);
        return software ? AntiAliasing.EdgeBlend : AntiAliasing.Multisample;
    }

    /// <summary>Frees every GPU object; needs the GL context current.</summary>
    public void Dispose()
    {
        _meshes?.Dispose();
        _effects?.Dispose();
        _targets?.Dispose();
        if (_ownsCache)
        {
            _cache.Dispose();
        }
    }

    private void DrawView(Camera camera, bool first)
    {
        var (width, height) = (_output.Width, _output.Height);
        var queue = _queue;
        queue.Build(camera, (float)width / height);
        _meshes!.Upload(queue);
        var shadowReady = false;
        if (queue.HasShadows && queue.ShadowCasters.Count > 0)
        {
            _targets!.BindShadow(ShadowFit.MapSize);
            _meshes.Shadows(queue);
            shadowReady = true;
        }
        BindOutput();
        var sky = camera.Sky;
        var horizon = sky?.SkyHorizon ?? camera.ClearColor;
        _gl.DepthMask(true);
        var clearsColor = first || camera.ClearsColor;
        if (clearsColor)
        {
            var clear = sky?.SkyHorizon ?? camera.ClearColor;
            _gl.ClearColor(clear.R, clear.G, clear.B, 1f);
            _gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        }
        else
        {
            _gl.Clear(ClearBufferMask.DepthBufferBit);
        }
        _gl.ActiveTexture(TextureUnit.Texture1);
        _gl.BindTexture(TextureTarget.Texture2D, shadowReady ? _targets!.ShadowMap : 0);
        var lighting = new Lighting(queue.Sun, horizon, shadowReady);
        _meshes.Opaque(queue, lighting);
        _meshes.Outlines(queue, width, height);
        // A camera that keeps what earlier ones drew must not paint its sky over it.
        if (sky is not null && clearsColor)
        {
            _effects!.Sky(queue, sky);
        }
        _meshes.Transparent(queue, lighting);
        var world = camera.Engine.Rendering;
        if (EffectPass.AnyParticles(world))
        {
            _effects!.Particles(queue, world, _targets!.CopyDepth(), width, height);
        }
        else if (!_warmed)
        {
            _effects!.Warm(queue, _targets!.CopyDepth(), width, height);
        }
        _warmed = true;
        _effects!.Trails(queue, world);
    }

    private void BindOutput()
    {
        _targets!.BindScene(_output.Width, _output.Height);
        _gl.Viewport(0, 0, (uint)_output.Width, (uint)_output.Height);
    }

    // Leaves the state the UI drawing expects: no depth, no culling, plain blending off, nothing bound.
    private void Restore()
    {
        _gl.BindVertexArray(0);
        _gl.UseProgram(0);
        _gl.Disable(EnableCap.DepthTest);
        _gl.Disable(EnableCap.CullFace);
        _gl.Disable(EnableCap.Blend);
        _gl.DepthMask(true);
        _gl.FrontFace(FrontFaceDirection.Ccw);
        _gl.ActiveTexture(TextureUnit.Texture1);
        _gl.BindTexture(TextureTarget.Texture2D, 0);
        _gl.ActiveTexture(TextureUnit.Texture0);
        _gl.BindTexture(TextureTarget.Texture2D, 0);
    }
}
