namespace Vorn;

public static partial class vorn
{
    /// <summary>The host services.</summary>
    public static IPackageCommon package => ModuleEntry.GetModule<IPackageCommon>();
}
