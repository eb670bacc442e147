namespace Vorn;

public static partial class vorn
{
    /// <summary>The resource loader.</summary>
    public static ILoadCommon load => ModuleEntry.GetModule<ILoadCommon>();

    /// <summary>The scene module.</summary>
    public static ISceneCommon scene => ModuleEntry.GetModule<ISceneCommon>();


    /// <summary>The pooled scene objects shown by template id.</summary>
    public static IPrefabCommon prefab => ModuleEntry.GetModule<IPrefabCommon>();

    /// <summary>Images by id.</summary>
    public static IImageCommon image => ModuleEntry.GetModule<IImageCommon>();

    /// <summary>Sounds and music by id.</summary>
    public static IAudioCommon audio => ModuleEntry.GetModule<IAudioCommon>();
}
