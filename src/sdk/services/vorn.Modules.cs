namespace Vorn;

public static partial class vorn
{
    /// <summary>The feature modules: inventory, lucky wheel and offline rewards, each created on first request.</summary>
    public static class module
    {
        /// <summary>The inventory.</summary>
        public static IInsModule ins => ModuleEntry.GetModule<IInsModule>();

        /// <summary>The lucky wheel.</summary>
        public static IModuleDialTurnCore dialTurn => ModuleEntry.GetModule<IModuleDialTurnCore>();

        /// <summary>The offline rewards.</summary>
        public static IModuleOfflineCore offline => ModuleEntry.GetModule<IModuleOfflineCore>();
    }
}
