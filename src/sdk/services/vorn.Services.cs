namespace Vorn;

public static partial class vorn
{
    /// <summary>The host services.</summary>
    public static IPackageCommon package => ModuleEntry.GetModule<IPackageCommon>();

    /// <summary>The message bus.</summary>
    public static MessageCommon message => ModuleEntry.GetModuleInternal<MessageCommon>();

    /// <summary>Analytics.</summary>
    public static IMobClickCpp mobClick => ModuleEntry.GetModule<IMobClickCpp>();

    /// <summary>Advertising.</summary>
    public static IAdsCommon ad => ModuleEntry.GetModule<IAdsCommon>();

    /// <summary>The gold and diamond wallet.</summary>
    public static IPayCommon pay => ModuleEntry.GetModule<IPayCommon>();

    /// <summary>The gold and diamond add animation.</summary>
    public static IPayEffectCommon payEffect => ModuleEntry.GetModule<IPayEffectCommon>();
}
