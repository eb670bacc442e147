namespace Vorn;

// The manager's hook into the loader and the scene module, the first step of start-up.
public sealed partial class VornManager
{
    partial void RequestLoadModules()
    {
        ModuleEntry.GetModuleInternal<LoadCommon>();
        ModuleEntry.GetModuleInternal<SceneCommon>();
    }
}
