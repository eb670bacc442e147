namespace Vorn;

// The offline-reward module is created at start-up, right after the time module and before advertising.
public sealed partial class VornManager
{
    partial void RequestOfflineModule() => _ = vorn.module.offline;
}
