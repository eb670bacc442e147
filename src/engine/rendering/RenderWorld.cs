namespace Vorn.Engine;

/// <summary>
/// The drawable components that are active and enabled, in the order they were enabled, so that drawing never walks
/// the scene tree. Components add and remove themselves as they are enabled and disabled.
/// </summary>
public sealed class RenderWorld
{
    private readonly List<Camera> _cameras = [];
    private readonly List<Renderer> _renderers = [];
    private readonly List<Light> _lights = [];
    private readonly List<Outline> _outlines = [];
    private readonly List<ParticleEmitter> _emitters = [];
    private readonly List<Trail> _trails = [];
    private int _held;

    internal RenderWorld()
    {
    }

    /// <summary>Enabled mesh and skinned mesh renderers.</summary>
    public IReadOnlyList<Renderer> Renderers => _renderers;

    /// <summary>Enabled outlines.</summary>
    public IReadOnlyList<Outline> Outlines => _outlines;

    /// <summary>Enabled particle emitters.</summary>
    public IReadOnlyList<ParticleEmitter> Emitters => _emitters;

    /// <summary>Enabled trails.</summary>
    public IReadOnlyList<Trail> Trails => _trails;

    /// <summary>The sun: the first enabled light, or null.</summary>
    public Light? Sun => _lights.Count > 0 ? _lights[0] : null;

    /// <summary>The camera tagged "MainCamera", else the enabled camera of lowest depth; null when there is none.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? best = null;
            foreach (var camera in _cameras)
            {
                if (camera.Node.Tag == Camera.MainTag)
                {
                    return camera;
                }
                if (best is null || camera.Depth < best.Depth)
                {
                    best = camera;
                }
            }
            return best;
        }
    }

    /// <summary>Enabled cameras ordered by depth, then by the order they were enabled, into <paramref name="results"/>.</summary>
    public void CamerasInDrawOrder(List<Camera> results)
    {
        results.Clear();
        results.AddRange(_cameras);
        // Insertion sort: stable and allocation-free for the few cameras a game has.
        for (var i = 1; i < results.Count; i++)
        {
            var camera = results[i];
            var j = i - 1;
            while (j >= 0 && results[j].Depth > camera.Depth)
            {
                results[j + 1] = results[j];
                j--;
            }
            results[j + 1] = camera;
        }
    }

    /// <summary>
    /// Keeps the picture on screen as it is for up to <paramref name="frames"/> frames, or until <see cref="Release"/>,
    /// so that a view being built shows when it is whole rather than half-made. A longer hold already running is kept.
    /// </summary>
    public void Hold(int frames) => _held = Math.Max(_held, frames);

    /// <summary>Ends a hold: this frame is drawn.</summary>
    public void Release() => _held = 0;

    // Counts a held frame off; false when the frame is to be drawn.
    internal bool TakeHeldFrame()
    {
        if (_held <= 0)
        {
            return false;
        }
        _held--;
        return true;
    }

    internal void Add(Camera camera) => _cameras.Add(camera);

    internal void Remove(Camera camera) => _cameras.Remove(camera);

    internal void Add(Renderer renderer) => _renderers.Add(renderer);

    internal void Remove(Renderer renderer) => _renderers.Remove(renderer);

    internal void Add(Light light) => _lights.Add(light);

    internal void Remove(Light light) => _lights.Remove(light);

    internal void Add(Outline outline) => _outlines.Add(outline);

    internal void Remove(Outline outline) => _outlines.Remove(outline);

    internal void Add(ParticleEmitter emitter) => _emitters.Add(emitter);

    internal void Remove(ParticleEmitter emitter) => _emitters.Remove(emitter);

    internal void Add(Trail trail) => _trails.Add(trail);

    internal void Remove(Trail trail) => _trails.Remove(trail);
}
