namespace Vorn;

// The manager's hooks into the window system.
public sealed partial class VornManager
{
    partial void RequestAudioAndWindowModules()
    {
        _ = vorn.audio;
        _ = vorn.window;
    }

    partial void RecomputeScreenAdaptation() => vorn.ui.TAdapter.ResolutionChange();

    partial void ClearClassCache() => vorn.ui.TClass.Clear();
}
