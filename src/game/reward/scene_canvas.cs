using Vorn;
using Vorn.Engine;

namespace VornCannon;

/// <summary>
/// Switches the scene window group's root canvas between overlay and camera mode, so that the win confetti, which
/// hangs under the camera, draws over the reward pop-ups.
/// </summary>
internal static class scene_canvas
{
    /// <summary>Camera mode: drawn by the main camera at plane distance 1.</summary>
    public static void ToCamera()
    {
        if (Root() is { } canvas)
        {
            canvas.Camera = canvas.Engine.Rendering.MainCamera;
            canvas.PlaneDistance = 1f;
            canvas.Mode = CanvasMode.Camera;
        }
    }

    /// <summary>Back over everything, in screen pixels.</summary>
    public static void ToOverlay()
    {
        if (Root() is { } canvas)
        {
            canvas.Mode = CanvasMode.Overlay;
        }
    }

    private static Canvas? Root() => vorn.window.SceneGroupCanvas?.Node.GetComponent<Canvas>();
}
