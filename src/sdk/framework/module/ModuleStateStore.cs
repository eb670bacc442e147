namespace Vorn;

/// <summary>What the module base needs of persistent storage to keep a module's saved state.</summary>
public interface IModuleStateStore
{
    /// <summary>The stored value of a key as T, or the default when none is stored.</summary>
    T? GetObject<T>(string sKey, object? oDefault, bool bLocal);

    /// <summary>Encodes a value and stores it under a key.</summary>
    void SetObject(string sKey, object? oObj, bool bLocal);
}

/// <summary>Finds the module that keeps module state: a registered one, else the local-storage module.</summary>
internal static class ModuleStateStore
{
    private const string StorageModuleName = "Vorn.LocalStorageCommon";

    /// <summary>The store (the local-storage module is created on first use), or null when the application has none.</summary>
    public static IModuleStateStore? Find()
    {
        foreach (var module in ModuleEntry.Modules)
        {
            if (module is IModuleStateStore store)
            {
                return store;
            }
        }
        var type = typeof(ModuleStateStore).Assembly.GetType(StorageModuleName);
        return type is null ? null : ModuleEntry.GetModuleInternal(type) as IModuleStateStore;
    }
}
