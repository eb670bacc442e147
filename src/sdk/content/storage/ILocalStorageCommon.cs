using System.Text.Json.Nodes;

namespace Vorn;

/// <summary>The player's persistent values, each key prefixed with the application name. <c>bLocal</c> has no effect.</summary>
public interface ILocalStorageCommon : IModuleStateStore
{
    /// <summary>The stored text of a key (or the default's encoding when none is stored) read as a JSON value; null for none or non-JSON.</summary>
    JsonNode? GetObject(Type type, string sKey, object? oDefault, bool bLocal);

    /// <summary>Removes a key written through this module and saves the key list.</summary>
    void Remove(string sKey);
}
