using System.Numerics;

namespace Vorn.Engine;

public sealed partial class Node
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private bool _worldDirty = true;

    /// <summary>Grows whenever this node's world pose changes by a write to it or to an ancestor.</summary>
    public int PoseVersion { get; private set; }

    /// <summary>Position relative to the parent.</summary>
    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkPoseChanged();
        }
    }

    /// <summary>Rotation relative to the parent.</summary>
    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = Quaternion.Normalize(value);
            MarkPoseChanged();
        }
    }

    /// <summary>Rotation relative to the parent as Euler angles in degrees (applied z, then x, then y).</summary>
    public Vector3 LocalEuler
    {
        get => Rotations.ToEuler(_localRotation);
        set => LocalRotation = Rotations.FromEuler(value);
    }

    /// <summary>Scale relative to the parent.</summary>
    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkPoseChanged();
        }
    }

    /// <summary>The matrix from this node's space to world space (row vectors: p * M).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (_worldDirty)
            {
                var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
                _localToWorld = _parent is null ? local : local * _parent.LocalToWorld;
                _worldDirty = false;
            }
            return _localToWorld;
        }
    }

    /// <summary>
    /// The matrix from world space to this node's space. Where a scale of 0 flattens an axis (a UI canvas with a z
    /// scale of 0), that axis is taken as a unit one, so the other axes still map back exactly.
    /// </summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : FlatInverse(LocalToWorld);

    private static Matrix4x4 FlatInverse(Matrix4x4 m)
    {
        var x = new Vector3(m.M11, m.M12, m.M13);
        var y = new Vector3(m.M21, m.M22, m.M23);
        var z = new Vector3(m.M31, m.M32, m.M33);
        const float tiny = 1e-12f;
        if (z.LengthSquared() < tiny)
        {
            z = Vector3.Cross(x, y) is { } c && c.LengthSquared() > tiny ? Vector3.Normalize(c) : Vector3.UnitZ;
        }
        if (y.LengthSquared() < tiny)
        {
            y = Vector3.Cross(z, x) is { } c && c.LengthSquared() > tiny ? Vector3.Normalize(c) : Vector3.UnitY;
        }
        if (x.LengthSquared() < tiny)
        {
            x = Vector3.Cross(y, z) is { } c && c.LengthSquared() > tiny ? Vector3.Normalize(c) : Vector3.UnitX;
        }
        var fixedUp = new Matrix4x4(x.X, x.Y, x.Z, 0f, y.X, y.Y, y.Z, 0f, z.X, z.Y, z.Z, 0f, m.M41, m.M42, m.M43, 1f);
        return Matrix4x4.Invert(fixedUp, out var inverse) ? inverse : Matrix4x4.Identity;
    }

    /// <summary>World position.</summary>
    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = _parent is null ? value : Vector3.Transform(value, _parent.WorldToLocal);
    }

    /// <summary>World rotation.</summary>
    public Quaternion Rotation
    {
        get => _parent is null ? _localRotation : _parent.Rotation * _localRotation;
        set => LocalRotation = _parent is null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    /// <summary>World rotation as Euler angles in degrees.</summary>
    public Vector3 Euler
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.FromEuler(value);
    }

    /// <summary>The approximate world scale (exact without skew).</summary>
    public Vector3 LossyScale => _parent is null ? _localScale : _localScale * _parent.LossyScale;

    /// <summary>The node's +z axis in the world.</summary>
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>The node's +y axis in the world.</summary>
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Sets world position and rotation together.</summary>
    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Rotation = rotation;
        Position = position;
    }

    /// <summary>A point from this node's space to world space.</summary>
    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, LocalToWorld);

    /// <summary>A point from world space to this node's space.</summary>
    public Vector3 InverseTransformPoint(Vector3 point) => Vector3.Transform(point, WorldToLocal);

    /// <summary>A direction from this node's space to world space, unscaled.</summary>
    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, Rotation);

    private void SetWorldPose(Vector3 position, Quaternion rotation, Vector3 lossyScale)
    {
        var parentScale = _parent?.LossyScale ?? Vector3.One;
        _localScale = new Vector3(Divide(lossyScale.X, parentScale.X), Divide(lossyScale.Y, parentScale.Y), Divide(lossyScale.Z, parentScale.Z));
        Rotation = rotation;
        Position = position;

        static float Divide(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;
    }

    /// <summary>Marks this subtree's world poses as stale; bodies and canvases read <see cref="PoseVersion"/>.</summary>
    internal void MarkPoseChanged()
    {
        _worldDirty = true;
        PoseVersion++;
        NotifyUiOfPose();
        NotifyPhysicsOfPose();
        foreach (var child in _children)
        {
            child.MarkPoseChanged();
        }
    }

    /// <summary>Writes the world pose without counting it as a teleport (used by the physics step).</summary>
    internal void SetPoseFromSimulation(Vector3 position, Quaternion rotation, out int version)
    {
        SetPositionAndRotation(position, rotation);
        version = PoseVersion;
    }
}
