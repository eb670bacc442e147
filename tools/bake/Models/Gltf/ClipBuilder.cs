/*
 * Collects key frames as channels and hands them over as a clip. Move, Size and Turn widen their
 * values to Vector4 so that Add can store them in one form, and Swing goes through Turn.
 */
using System.Numerics;

namespace VornCannon.Bake.Models.Gltf;

/// <summary>Builds a clip key by key: <c>new ClipBuilder("gun").Move("skin", (0, a), (0.1f, b)).Build()</c>.</summary>
public sealed class ClipBuilder(string name)
{
    private readonly List<ChannelSpec> channels = [];

    public ClipBuilder Move(string node, params (float Time, Vector3 Value)[] keys) =>
        Add(node, ChannelSpec.Translation, keys.Select(k => (k.Time, new Vector4(k.Value, 0))));

    public ClipBuilder Size(string node, params (float Time, Vector3 Value)[] keys) =>
        Add(node, ChannelSpec.Scale, keys.Select(k => (k.Time, new Vector4(k.Value, 0))));

    public ClipBuilder Turn(string node, params (float Time, Quaternion Value)[] keys) =>
        Add(node, ChannelSpec.Rotation, keys.Select(k => (k.Time, new Vector4(k.Value.X, k.Value.Y, k.Value.Z, k.Value.W))));

    /// <summary>Turns about one axis through the given angles in degrees.</summary>
    public ClipBuilder Swing(string node, Vector3 axis, params (float Time, float Degrees)[] keys) =>
        Turn(node, keys.Select(k => (k.Time, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), k.Degrees * MathF.PI / 180))).ToArray());

    /// <summary>
    /// The clip holds the builder's own list, so channels added after this call still show up in
    /// it.
    /// </summary>
    public ClipSpec Build() => new(name, channels);

    private ClipBuilder Add(string node, string path, IEnumerable<(float Time, Vector4 Value)> keys)
    {
        // Keys end up sorted by time whatever order they came in; two keys at the same time in one
        // call make ToDictionary throw.
        channels.Add(new ChannelSpec(node, path, new SortedDictionary<float, Vector4>(keys.ToDictionary(k => k.Time, k => k.Value))));
        return this;
    }
}
