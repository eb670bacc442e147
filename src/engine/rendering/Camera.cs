using System.Numerics;

namespace Vorn.Engine;

/// <summary>
/// A perspective view from its node along the node's +z, with +y up. Screen points are pixels of the engine's
/// <see cref="Screen"/>, origin bottom-left, y up. Cameras draw in order of <see cref="Depth"/>.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The tag that makes a camera the main one.</summary>
    public const string MainTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Distance of the near clipping plane, in units.</summary>
    public float NearClip { get; set; } = 0.3f;

    /// <summary>Distance of the far clipping plane, in units.</summary>
    public float FarClip { get; set; } = 500f;

    /// <summary>Draw order: lower depths draw first, higher ones over them.</summary>
    public int Depth { get; set; }

    /// <summary>The colour the view is cleared to when there is no sky.</summary>
    public Color ClearColor { get; set; } = new(0.25f, 0.66f, 0.96f);

    /// <summary>The sky: a material whose <see cref="Material.SkyTop"/> and <see cref="Material.SkyHorizon"/> colour the background; null for the clear colour.</summary>
    public Material? Sky { get; set; }

    /// <summary>False to keep what earlier cameras drew and clear only depth.</summary>
    public bool ClearsColor { get; set; } = true;

    /// <summary>Width over height of the view: the screen's unless set above zero.</summary>
    public float Aspect
    {
        get => field > 0f ? field : (float)Engine.Screen.Width / Engine.Screen.Height;
        set => field = value;
    }

    /// <summary>The world-to-view matrix: view space has x right, y up and +z forward (row vectors).</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var world = Matrix4x4.CreateFromQuaternion(Node.Rotation) * Matrix4x4.CreateTranslation(Node.Position);
            return Matrix4x4.Invert(world, out var view) ? view : Matrix4x4.Identity;
        }
    }

    /// <summary>The view-to-clip matrix at <see cref="Aspect"/>, depth −1 at the near plane to 1 at the far one.</summary>
    public Matrix4x4 ProjectionMatrix => Perspective(FieldOfView, Aspect, NearClip, FarClip);

    /// <summary>World to clip space: <see cref="ViewMatrix"/> then <see cref="ProjectionMatrix"/>.</summary>
    public Matrix4x4 ViewProjection => ViewMatrix * ProjectionMatrix;

    /// <summary>
    /// A world point in screen pixels (origin bottom-left, y up); z is its distance in front of the camera along
    /// its forward axis, negative behind it.
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var view = Vector3.Transform(world, ViewMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1f), ProjectionMatrix);
        var w = MathF.Abs(clip.W) < 1e-7f ? 1e-7f : clip.W;
        var screen = Engine.Screen;
        return new Vector3((clip.X / w * 0.5f + 0.5f) * screen.Width, (clip.Y / w * 0.5f + 0.5f) * screen.Height, view.Z);
    }

    /// <summary>The ray from the camera through a screen point in pixels (origin bottom-left), starting on the near plane.</summary>
    public Ray ScreenPointToRay(Vector2 pixel)
    {
        var screen = Engine.Screen;
        var tan = MathF.Tan(FieldOfView * 0.5f * Rotations.Deg2Rad);
        var x = ((pixel.X / screen.Width * 2f) - 1f) * tan * Aspect;
        var y = ((pixel.Y / screen.Height * 2f) - 1f) * tan;
        var direction = Vector3.Normalize(Node.TransformDirection(new Vector3(x, y, 1f)));
        var forward = Node.Forward;
        var origin = Node.Position + (direction * (NearClip / MathF.Max(Vector3.Dot(direction, forward), 1e-6f)));
        return new Ray(origin, direction);
    }

    /// <summary>A left-handed perspective matrix: view +z forward maps to clip depth −1 (near) to 1 (far).</summary>
    public static Matrix4x4 Perspective(float fieldOfViewDegrees, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(fieldOfViewDegrees * 0.5f * Rotations.Deg2Rad);
        var range = far - near;
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / range, 1f,
            0f, 0f, -2f * far * near / range, 0f);
    }

    /// <inheritdoc />
    protected internal override void OnEnable() => Engine.Rendering.Add(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => Engine.Rendering.Remove(this);
}
