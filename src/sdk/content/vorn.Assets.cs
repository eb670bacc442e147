namespace Vorn;

public static partial class vorn
{
    /// <summary>The resource loader.</summary>
    public static ILoadCommon load => ModuleEntry.GetModule<ILoadCommon>();

    /// <summary>The scene module.</summary>
    public static ISceneCommon scene => ModuleEntry.GetModule<ISceneCommon>();


    /// <summary>The pooled scene objects shown by template id.</summary>
    public static IPrefabCommon prefab => ModuleEntry.GetModule<IPrefabCommon>();
}
