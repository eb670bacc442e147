namespace Vorn;

public static partial class vorn
{
    /// <summary>The configuration tables.</summary>
    public static IConfigCommon config => ModuleEntry.GetModule<IConfigCommon>();

    /// <summary>The player's persistent values.</summary>
    public static ILocalStorageCommon localStorage => ModuleEntry.GetModule<ILocalStorageCommon>();

    /// <summary>Device time, starts, login days and the new-day event.</summary>
    public static ITimeCommon time => ModuleEntry.GetModule<ITimeCommon>();

    /// <summary>Localised texts.</summary>
    public static ILanguageCommon language => ModuleEntry.GetModule<ILanguageCommon>();
}
