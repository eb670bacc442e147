namespace Vorn;

public static partial class vorn
{
    /// <summary>The resource loader.</summary>
    public static ILoadCommon load => ModuleEntry.GetModule<ILoadCommon>();

    /// <summary>The scene module.</summary>
    public static ISceneCommon scene => ModuleEntry.GetModule<ISceneCommon>();

}
