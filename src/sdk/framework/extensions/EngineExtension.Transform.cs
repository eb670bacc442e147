using Vorn.Engine;

namespace Vorn;

public static partial class EngineExtension
{
    /// <summary>Sets the world position's x and keeps the other two.</summary>
    public static void SetPositionX(this Node transform, float newValue) => transform.Position = transform.Position with { X = newValue };

    /// <summary>Sets the world position's y and keeps the other two.</summary>
    public static void SetPositionY(this Node transform, float newValue) => transform.Position = transform.Position with { Y = newValue };

    /// <summary>Sets the world position's z and keeps the other two.</summary>
    public static void SetPositionZ(this Node transform, float newValue) => transform.Position = transform.Position with { Z = newValue };

    /// <summary>Adds to the world position's x.</summary>
    public static void AddPositionX(this Node transform, float deltaValue) => transform.SetPositionX(transform.Position.X + deltaValue);

    /// <summary>Adds to the world position's y.</summary>
    public static void AddPositionY(this Node transform, float deltaValue) => transform.SetPositionY(transform.Position.Y + deltaValue);

    /// <summary>Adds to the world position's z.</summary>
    public static void AddPositionZ(this Node transform, float deltaValue) => transform.SetPositionZ(transform.Position.Z + deltaValue);

    /// <summary>Sets the local position's x and keeps the other two.</summary>
    public static void SetLocalPositionX(this Node transform, float newValue) =>
        transform.LocalPosition = transform.LocalPosition with { X = newValue };

    /// <summary>Sets the local position's y and keeps the other two.</summary>
    public static void SetLocalPositionY(this Node transform, float newValue) =>
        transform.LocalPosition = transform.LocalPosition with { Y = newValue };

    /// <summary>Sets the local position's z and keeps the other two.</summary>
    public static void SetLocalPositionZ(this Node transform, float newValue) =>
        transform.LocalPosition = transform.LocalPosition with { Z = newValue };

    /// <summary>Adds to the local position's x.</summary>
    public static void AddLocalPositionX(this Node transform, float deltaValue) =>
        transform.SetLocalPositionX(transform.LocalPosition.X + deltaValue);

    /// <summary>Adds to the local position's y.</summary>
    public static void AddLocalPositionY(this Node transform, float deltaValue) =>
        transform.SetLocalPositionY(transform.LocalPosition.Y + deltaValue);

    /// <summary>Adds to the local position's z.</summary>
    public static void AddLocalPositionZ(this Node transform, float deltaValue) =>
        transform.SetLocalPositionZ(transform.LocalPosition.Z + deltaValue);

    /// <summary>Sets the local scale's x and keeps the other two.</summary>
    public static void SetLocalScaleX(this Node transform, float newValue) => transform.LocalScale = transform.LocalScale with { X = newValue };

    /// <summary>Sets the local scale's y and keeps the other two.</summary>
    public static void SetLocalScaleY(this Node transform, float newValue) => transform.LocalScale = transform.LocalScale with { Y = newValue };

    /// <summary>Sets the local scale's z and keeps the other two.</summary>
    public static void SetLocalScaleZ(this Node transform, float newValue) => transform.LocalScale = transform.LocalScale with { Z = newValue };

    /// <summary>Adds to the local scale's x.</summary>
    public static void AddLocalScaleX(this Node transform, float deltaValue) => transform.SetLocalScaleX(transform.LocalScale.X + deltaValue);

    /// <summary>Adds to the local scale's y.</summary>
    public static void AddLocalScaleY(this Node transform, float deltaValue) => transform.SetLocalScaleY(transform.LocalScale.Y + deltaValue);

    /// <summary>Adds to the local scale's z.</summary>
    public static void AddLocalScaleZ(this Node transform, float deltaValue) => transform.SetLocalScaleZ(transform.LocalScale.Z + deltaValue);
}
