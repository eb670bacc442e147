/*
 * Describes both idle clips as keys of time and value on named joints. FigureModels builds them
 * per figure; lively scales the head turn and the hop but no key times, so clip lengths match
 * across figures. Every track ends on its starting value, so a repeat does not jump.
 */
using System.Numerics;
using VornCannon.Bake.Models.Gltf;

namespace VornCannon.Bake.Models.Figures;

/// <summary>The two idle motions every figure has: "idle_0" breathes and looks about, "idle_1" hops and waves, the arm held out beside the big head.</summary>
public static class FigureClips
{
    /// <summary>
    /// Two breaths span one look to each side; lively 0.8 turns the head 14 * 0.8 = 11.2 each way.
    /// </summary>
    public static ClipSpec Breathe(float lively) => new ClipBuilder("idle_0")
        .Size("body", (0, Vector3.One), (0.5f, new Vector3(1.03f, 0.97f, 1.03f)), (1, Vector3.One), (1.5f, new Vector3(1.03f, 0.97f, 1.03f)), (2, Vector3.One))
        .Swing("head", Vector3.UnitY, (0, 0), (0.5f, 14 * lively), (1, 0), (1.5f, -14 * lively), (2, 0))
        .Swing("arm_l", Vector3.UnitZ, (0, 4), (0.5f, 12), (1, 4), (1.5f, 12), (2, 4))
        .Swing("arm_r", Vector3.UnitZ, (0, -4), (0.5f, -12), (1, -4), (1.5f, -12), (2, -4))
        .Build();

    /// <summary>
    /// Both hops end by 0.8; the root then rests until 1.6 while the arm waves on.
    /// </summary>
    public static ClipSpec Wave(float lively) => new ClipBuilder("idle_1")
        .Move("root", (0, Vector3.Zero), (0.2f, new Vector3(0, 0.1f * lively, 0)), (0.4f, Vector3.Zero), (0.6f, new Vector3(0, 0.1f * lively, 0)), (0.8f, Vector3.Zero), (1.6f, Vector3.Zero))
        .Swing("arm_r", Vector3.UnitZ, (0, -10), (0.3f, -125), (0.55f, -95), (0.8f, -125), (1.05f, -95), (1.35f, -125), (1.6f, -10))
        .Swing("arm_l", Vector3.UnitZ, (0, 10), (0.3f, 25), (1.3f, 25), (1.6f, 10))
        .Swing("head", Vector3.UnitZ, (0, 0), (0.4f, 8), (1.2f, -6), (1.6f, 0))
        .Build();
}
