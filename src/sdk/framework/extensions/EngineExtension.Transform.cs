using Vorn.Engine;

namespace Vorn;

public static partial class EngineExtension
{
    public static void SetPositionX(this Node transform, float newValue) => transform.Position = transform.Position with { X = newValue };

    public static void SetPositionY(this Node transform, float newValue) => transform.Position = transform.Position with { Y = newValue };

    public static void SetPositionZ(this Node transform, float newValue) => transform.Position = transform.Position with { Z = newValue };

    public static void AddPositionX(this Node transform, float deltaValue) => transform.SetPositionX(transform.Position.X + deltaValue);

    public static void AddPositionY(this Node transform, float deltaValue) => transform.SetPositionY(transform.Position.Y + deltaValue);

    public static void AddPositionZ(this Node transform, float deltaValue) => transform.SetPositionZ(transform.Position.Z + deltaValue);

    public static void SetLocalPositionX(this Node transform, float newValue) =>
        transform.LocalPosition = transform.LocalPosition with { X = newValue };

    public static void SetLocalPositionY(this Node transform, float newValue) =>
        transform.LocalPosition = transform.LocalPosition with { Y = newValue };

    public static void SetLocalPositionZ(this Node transform, float newValue) =>
        transform.LocalPosition = transform.LocalPosition with { Z = newValue };

    public static void AddLocalPositionX(this Node transform, float deltaValue) =>
        transform.SetLocalPositionX(transform.LocalPosition.X + deltaValue);

    public static void AddLocalPositionY(this Node transform, float deltaValue) =>
        transform.SetLocalPositionY(transform.LocalPosition.Y + deltaValue);

    public static void AddLocalPositionZ(this Node transform, float deltaValue) =>
        transform.SetLocalPositionZ(transform.LocalPosition.Z + deltaValue);

    public static void SetLocalScaleX(this Node transform, float newValue) => transform.LocalScale = transform.LocalScale with { X = newValue };

    public static void SetLocalScaleY(this Node transform, float newValue) => transform.LocalScale = transform.LocalScale with { Y = newValue };

    public static void SetLocalScaleZ(this Node transform, float newValue) => transform.LocalScale = transform.LocalScale with { Z = newValue };

    public static void AddLocalScaleX(this Node transform, float deltaValue) => transform.SetLocalScaleX(transform.LocalScale.X + deltaValue);

    public static void AddLocalScaleY(this Node transform, float deltaValue) => transform.SetLocalScaleY(transform.LocalScale.Y + deltaValue);

    public static void AddLocalScaleZ(this Node transform, float deltaValue) => transform.SetLocalScaleZ(transform.LocalScale.Z + deltaValue);
}
