using System.Numerics;

namespace Vorn.Engine;

/// <summary>Finds the nodes a clip moves below an animated node and poses them at a time.</summary>
internal static class ClipSampler
{
    /// <summary>The node of each channel ("" is the root itself), or null where the path finds none.</summary>
    public static Node?[] Bind(AnimationClip clip, Node root)
    {
        var nodes = new Node?[clip.Channels.Count];
        for (var i = 0; i < nodes.Length; i++)
        {
            var path = clip.Channels[i].NodePath;
            nodes[i] = path.Length == 0 ? root : root.Find(path);
        }
        return nodes;
    }

    /// <summary>Poses the bound nodes at <paramref name="time"/> seconds into the clip (clamped to its keys).</summary>
    public static void Apply(AnimationClip clip, Node?[] nodes, float time)
    {
        for (var i = 0; i < nodes.Length; i++)
        {
            var node = nodes[i];
            var channel = clip.Channels[i];
            if (node is null || channel.Times.Length == 0 || channel.Values.Length < channel.Times.Length)
            {
                continue;
            }
            var value = Sample(channel, time);
            switch (channel.Property)
            {
                case AnimatedProperty.Position:
                    node.LocalPosition = new Vector3(value.X, value.Y, value.Z);
                    break;
                case AnimatedProperty.Scale:
                    node.LocalScale = new Vector3(value.X, value.Y, value.Z);
                    break;
                default:
                    node.LocalRotation = new Quaternion(value.X, value.Y, value.Z, value.W);
                    break;
            }
        }
    }

    /// <summary>The channel's value at a time: linear between keys (spherical for rotations), or held with steps.</summary>
    public static Vector4 Sample(AnimationChannel channel, float time)
    {
        var times = channel.Times;
        var values = channel.Values;
        if (time <= times[0])
        {
            return values[0];
        }
        var last = times.Length - 1;
        if (time >= times[last])
        {
            return values[last];
        }
        var hi = Array.BinarySearch(times, time);
        if (hi >= 0)
        {
            return values[hi];
        }
        hi = ~hi;
        var lo = hi - 1;
        if (channel.Step)
        {
            return values[lo];
        }
        var t = (time - times[lo]) / (times[hi] - times[lo]);
        if (channel.Property == AnimatedProperty.Rotation)
        {
            var a = new Quaternion(values[lo].X, values[lo].Y, values[lo].Z, values[lo].W);
            var b = new Quaternion(values[hi].X, values[hi].Y, values[hi].Z, values[hi].W);
            var q = Quaternion.Slerp(a, b, t);
            return new Vector4(q.X, q.Y, q.Z, q.W);
        }
        return Vector4.Lerp(values[lo], values[hi], t);
    }
}
