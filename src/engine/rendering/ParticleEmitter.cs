using System.Numerics;

namespace Vorn.Engine;

/// <summary>
/// Emits particles from its node: a burst when it starts playing, then <see cref="Rate"/> a second while it plays.
/// Particles move in world space under gravity and drag, grow or shrink, and blend from their start colour to
/// that colour times <see cref="EndTint"/>. Time is game time, so effects pause at time scale 0. Randomness comes
/// from the engine's particle source and never disturbs gameplay.
/// </summary>
public sealed class ParticleEmitter : Behaviour
{
    [NonSerialized]
    private Particle[] _particles = [];
    [NonSerialized]
    private int _count;
    [NonSerialized]
    private float _elapsed;
    [NonSerialized]
    private float _owed;

    /// <summary>The look: texture and blend (additive for flashes and fire, transparent for smoke).</summary>
    public Material? Material { get; set; }

    /// <summary>True to start playing when enabled.</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>True to emit again and again; otherwise emission ends after <see cref="Duration"/>.</summary>
    public bool Loop { get; set; }

    /// <summary>Seconds of emission per play.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Particles emitted at once when playing starts.</summary>
    public int Burst { get; set; } = 12;

    /// <summary>Particles a second while playing.</summary>
    public float Rate { get; set; }

    /// <summary>The most particles alive at once.</summary>
    public int MaxParticles { get; set; } = 200;

    /// <summary>Shortest life in seconds.</summary>
    public float LifeMin { get; set; } = 0.6f;

    /// <summary>Longest life in seconds.</summary>
    public float LifeMax { get; set; } = 1f;

    /// <summary>Slowest start speed in units per second.</summary>
    public float SpeedMin { get; set; } = 1f;

    /// <summary>Fastest start speed.</summary>
    public float SpeedMax { get; set; } = 3f;

    /// <summary>Smallest start size in units.</summary>
    public float SizeMin { get; set; } = 0.2f;

    /// <summary>Largest start size.</summary>
    public float SizeMax { get; set; } = 0.4f;

    /// <summary>Size at the end of life as a multiple of the start size.</summary>
    public float SizeEnd { get; set; } = 1f;

    /// <summary>One end of the range of start colours.</summary>
    public Color ColorA { get; set; } = Color.White;

    /// <summary>The other end of the range of start colours.</summary>
    public Color ColorB { get; set; } = Color.White;

    /// <summary>When not empty, each particle starts in one of these colours instead (confetti).</summary>
    public Color[] Palette { get; set; } = [];

    /// <summary>The start colour is multiplied by this at the end of life (alpha 0 fades out).</summary>
    public Color EndTint { get; set; } = new(1f, 1f, 1f, 0f);

    /// <summary>Downward pull in units per second squared.</summary>
    public float Gravity { get; set; }

    /// <summary>Share of speed lost per second, 0 to 1.</summary>
    public float Drag { get; set; }

    /// <summary>Half-angle in degrees of the cone about the node's +z that particles leave in; 180 for every way.</summary>
    public float ConeAngle { get; set; } = 180f;

    /// <summary>Radius in units of the ball particles are born in.</summary>
    public float Radius { get; set; }

    /// <summary>Fastest turn in degrees per second, either way.</summary>
    public float SpinMax { get; set; }

    /// <summary>How particles face.</summary>
    public ParticleAlignment Alignment { get; set; }

    /// <summary>The live particles.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>True while emitting.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Starts (again): emits the burst now and then at <see cref="Rate"/> for <see cref="Duration"/>.</summary>
    public void Play()
    {
        IsPlaying = true;
        _elapsed = 0f;
        _owed = 0f;
        Emit(Burst);
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        if (clear)
        {
            _count = 0;
        }
    }

    /// <summary>Emits a number of particles now (up to <see cref="MaxParticles"/> alive).</summary>
    public void Emit(int count)
    {
        if (_particles.Length < MaxParticles)
        {
            Array.Resize(ref _particles, MaxParticles);
        }
        var random = Engine.ParticleRandom;
        var origin = Node.Position;
        var rotation = Node.Rotation;
        for (var i = 0; i < count && _count < Math.Min(MaxParticles, _particles.Length); i++)
        {
            var direction = Vector3.Transform(ConeDirection(random), rotation);
            var color = Palette.Length > 0 ? Palette[random.Range(0, Palette.Length)] : Color.Lerp(ColorA, ColorB, random.Value);
            var size = random.Range(SizeMin, SizeMax);
            _particles[_count++] = new Particle
            {
                Position = origin + (Radius > 0f ? random.InsideUnitSphere() * Radius : Vector3.Zero),
                Velocity = direction * random.Range(SpeedMin, SpeedMax),
                Life = MathF.Max(random.Range(LifeMin, LifeMax), 1e-3f),
                StartSize = size,
                Size = size,
                Rotation = random.Range(0f, 360f),
                Spin = random.Range(-SpinMax, SpinMax),
                StartColor = color,
                Color = color,
            };
        }
    }

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        Engine.Rendering.Add(this);
        _count = 0;
        if (PlayOnEnable)
        {
            Play();
        }
    }

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        Engine.Rendering.Remove(this);
        IsPlaying = false;
        _count = 0;
    }

    /// <inheritdoc />
    protected internal override void OnUpdate() => Advance(Engine.Time.FrameDelta);

    /// <summary>Moves the particles on by <paramref name="dt"/> seconds and emits what is due.</summary>
    internal void Advance(float dt)
    {
        if (dt <= 0f)
        {
            return;
        }
        var keep = 0;
        var damping = MathF.Pow(1f - Math.Clamp(Drag, 0f, 0.999f), dt);
        for (var i = 0; i < _count; i++)
        {
            var p = _particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                continue;
            }
            p.Velocity = (p.Velocity * damping) - new Vector3(0f, Gravity * dt, 0f);
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
            var t = p.Age / p.Life;
            p.Size = p.StartSize * (1f + ((SizeEnd - 1f) * t));
            p.Color = p.StartColor * Color.Lerp(Color.White, EndTint, t);
            _particles[keep++] = p;
        }
        _count = keep;
        if (!IsPlaying)
        {
            return;
        }
        _elapsed += dt;
        _owed += Rate * dt;
        var due = (int)_owed;
        _owed -= due;
        Emit(due);
        if (!Loop && _elapsed >= Duration)
        {
            IsPlaying = false;
        }
    }

    private Vector3 ConeDirection(GameRandom random)
    {
        var angle = Math.Clamp(ConeAngle, 0f, 180f) * Rotations.Deg2Rad;
        // Uniform over the spherical cap: cos θ between cos(angle) and 1.
        var cos = 1f - (random.Value * (1f - MathF.Cos(angle)));
        var sin = MathF.Sqrt(MathF.Max(0f, 1f - (cos * cos)));
        var turn = random.Range(0f, MathF.Tau);
        return new Vector3(sin * MathF.Cos(turn), sin * MathF.Sin(turn), cos);
    }
}
