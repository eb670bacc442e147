using System.Numerics;

namespace Vorn.Engine;

/// <summary>A perspective view from its node along the node's +z, with +y up. Screen points are pixels, origin bottom-left.</summary>
public sealed class Camera : Component
{
    private static readonly List<Camera> s_enabled = [];

    /// <summary>The tag that makes a camera the main one.</summary>
    public const string MainTag = "MainCamera";

    /// <summary>The camera tagged "MainCamera", else the first enabled one; or null.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var camera in s_enabled)
            {
                if (camera.Node.Tag == MainTag)
                {
                    return camera;
                }
            }
            return s_enabled.Count > 0 ? s_enabled[0] : null;
        }
    }

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Distance of the near clipping plane, in units.</summary>
    public float NearClip { get; set; } = 0.3f;

    /// <summary>Distance of the far clipping plane, in units.</summary>
    public float FarClip { get; set; } = 500f;

    /// <summary>Width over height of the view: the screen's.</summary>
    public float Aspect => (float)Engine.Screen.Width / Engine.Screen.Height;

    /// <summary>The world-to-view matrix (row vectors).</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var world = Matrix4x4.CreateFromQuaternion(Node.Rotation) * Matrix4x4.CreateTranslation(Node.Position);
            return Matrix4x4.Invert(world, out var view) ? view : Matrix4x4.Identity;
        }
    }

    /// <summary>The view-to-clip matrix, depth −1 at the near plane to 1 at the far one.</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            var f = 1f / MathF.Tan(FieldOfView * 0.5f * Rotations.Deg2Rad);
            var range = FarClip - NearClip;
            return new Matrix4x4(
                f / Aspect, 0f, 0f, 0f,
                0f, f, 0f, 0f,
                0f, 0f, (FarClip + NearClip) / range, 1f,
                0f, 0f, -2f * FarClip * NearClip / range, 0f);
        }
    }

    /// <summary>World to clip space: view, then projection.</summary>
    public Matrix4x4 ViewProjection => ViewMatrix * ProjectionMatrix;

    /// <summary>The ray from the camera through a screen point in pixels (origin bottom-left).</summary>
    public Ray ScreenPointToRay(Vector2 pixel)
    {
        var screen = Engine.Screen;
        var tan = MathF.Tan(FieldOfView * 0.5f * Rotations.Deg2Rad);
        var x = ((pixel.X / screen.Width * 2f) - 1f) * tan * Aspect;
        var y = ((pixel.Y / screen.Height * 2f) - 1f) * tan;
        return new Ray(Node.Position, Vector3.Normalize(Node.TransformDirection(new Vector3(x, y, 1f))));
    }

    /// <inheritdoc />
    protected internal override void OnEnable() => s_enabled.Add(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => s_enabled.Remove(this);
}
