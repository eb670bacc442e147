namespace Vorn;

public sealed partial class VornManager
{
    partial void RequestLoadModules()
    {
        ModuleEntry.GetModuleInternal<LoadCommon>();
        ModuleEntry.GetModuleInternal<SceneCommon>();
    }
}
