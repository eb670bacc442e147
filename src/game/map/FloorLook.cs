using Vorn.Engine;

namespace VornCannon;

/// <summary>
/// A floor's platform and its cannon pad carry one look for each sky, as children named after it ("noon", "sunset",
/// "mint"); a floor wears the look of the sky on show, the first one when no sky is known.
/// </summary>
public static class FloorLook
{
    private static readonly string[] s_parts = ["ground", "pad"];

    /// <summary>Switches on the look of the sky on show in the floor's platform and pad, and the others off.</summary>
    public static void Dress(Node floor)
    {
        var look = Loading.instance?.skybox?.Sky?.Name is { } sky && sky.StartsWith("sky_", StringComparison.Ordinal) ? sky["sky_".Length..] : null;
        foreach (var part in s_parts)
        {
            if (floor.FindChild(part) is not { ChildCount: > 0 } platform)
            {
                continue;
            }
            var known = platform.Children.Any(c => c.Name == look);
            for (var i = 0; i < platform.ChildCount; i++)
            {
                var child = platform.GetChild(i);
                child.SetActive(known ? child.Name == look : i == 0);
            }
        }
    }
}
