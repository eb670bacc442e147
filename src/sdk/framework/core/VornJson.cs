using System.Text.Encodings.Web;
using System.Text.Json;

namespace Vorn;

/// <summary>The SDK's one JSON configuration: public fields included, compact, non-ASCII text written as it is.</summary>
public static class VornJson
{
    /// <summary>The shared options; never change them after start-up.</summary>
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        WriteIndented = false,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };
}
