using Silk.NET.OpenGL;
using Vorn.Engine;

namespace VornCannon.Desktop.SceneDrawing;

/// <summary>
/// Draws the engine's 3D world with OpenGL 3.3 core into the framebuffer bound when <see cref="Draw"/> is called:
/// every enabled camera in depth order, each with the sun's shadow map, opaque meshes, outlines, sky, transparent
/// meshes, particles and trails. Edges are smoothed at the end (see <see cref="AntiAliasing"/>). The caller draws
/// the UI on top.
/// </summary>
public sealed class Render3D(GL gl) : IDisposable
{
    private readonly List<Camera> _cameras = [];
    private readonly RenderQueue _queue = new();
    private GpuCache? _cache;
    private MeshPass? _meshes;
    private EffectPass? _effects;
    private RenderTargets? _targets;
    private Output _output;

    /// <summary>How edges are smoothed; read when the first frame is drawn.</summary>
    public AntiAliasing AntiAliasing { get; set; }

    /// <summary>Draw calls of the last frame, for benchmarks.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>
    /// Draws every enabled camera's view at <paramref name="width"/> × <paramref name="height"/> pixels into the bound
    /// framebuffer, from the origin of the current viewport (which is left as it was).
    /// </summary>
    public void Draw(Engine engine, int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            return;
        }
        _cache ??= new GpuCache(gl);
        _meshes ??= new MeshPass(gl, _cache);
        _effects ??= new EffectPass(gl, _cache);
        _targets ??= new RenderTargets(gl, ChooseSmoothing());
        gl.GetInteger(GetPName.DrawFramebufferBinding, out var callerFrame);
        Span<int> viewport = stackalloc int[4];
        gl.GetInteger(GetPName.Viewport, viewport);
        _output = new Output((uint)callerFrame, viewport[0], viewport[1], width, height);
        var world = engine.Rendering;
        world.CamerasInDrawOrder(_cameras);
        gl.Disable(EnableCap.ScissorTest);
        gl.FrontFace(FrontFaceDirection.CW);
        gl.CullFace(TriangleFace.Back);
        DrawCalls = 0;
        var first = true;
        foreach (var camera in _cameras)
        {
            DrawView(camera, first);
            first = false;
        }
        if (first)
        {
            BindOutput();
            gl.ClearColor(0f, 0f, 0f, 1f);
            gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        }
        _targets.Resolve(_output.Frame, _output.X, _output.Y);
        Restore();
        gl.Viewport(viewport[0], viewport[1], (uint)viewport[2], (uint)viewport[3]);
        _cache.Sweep();
    }

    private AntiAliasing ChooseSmoothing()
    {
        if (AntiAliasing != AntiAliasing.Auto)
        {
            return AntiAliasing;
        }
        var renderer = gl.GetStringS(StringName.Renderer) ?? string.Empty;
        var software = renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase) || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase);
        return software ? AntiAliasing.EdgeBlend : AntiAliasing.Multisample;
    }

    /// <summary>Frees every GPU object; needs the GL context current.</summary>
    public void Dispose()
    {
        _meshes?.Dispose();
        _effects?.Dispose();
        _targets?.Dispose();
        _cache?.Dispose();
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
        gl.DepthMask(true);
        var clearsColor = first || camera.ClearsColor;
        if (clearsColor)
        {
            var clear = sky?.SkyHorizon ?? camera.ClearColor;
            gl.ClearColor(clear.R, clear.G, clear.B, 1f);
            gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        }
        else
        {
            gl.Clear(ClearBufferMask.DepthBufferBit);
        }
        gl.ActiveTexture(TextureUnit.Texture1);
        gl.BindTexture(TextureTarget.Texture2D, shadowReady ? _targets!.ShadowMap : 0);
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
        _effects!.Trails(queue, world);
        DrawCalls += queue.Opaque.Count + queue.Transparent.Count + queue.Outlines.Count + queue.ShadowCasters.Count + world.Emitters.Count + world.Trails.Count + 1;
    }

    private void BindOutput()
    {
        _targets!.BindScene(_output.Width, _output.Height);
        gl.Viewport(0, 0, (uint)_output.Width, (uint)_output.Height);
    }

    // Leaves the state the UI drawing expects: no depth, no culling, plain blending off, nothing bound.
    private void Restore()
    {
        gl.BindVertexArray(0);
        gl.UseProgram(0);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.Disable(EnableCap.Blend);
        gl.DepthMask(true);
        gl.FrontFace(FrontFaceDirection.Ccw);
        gl.ActiveTexture(TextureUnit.Texture1);
        gl.BindTexture(TextureTarget.Texture2D, 0);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, 0);
    }

    private readonly record struct Output(uint Frame, int X, int Y, int Width, int Height);
}
