using System.Reflection;
using System.Runtime.ExceptionServices;
using System.Text.Json;

namespace Vorn;

// The two entry points that the host application calls by name, each with one JSON text, on the main thread.
public sealed partial class VornManager
{
    private const int MaxCallbackArguments = 3;

    /// <summary>
    /// A host answer addressed to a module method: ["ClassName", "methodName", ["arg", ...]]. Only module classes
    /// are reached; up to three argument texts are converted to the method's parameter types.
    /// </summary>
    public void PlatformCallBack(string sJson)
    {
        vorn.log.Info("VornManager PlatformCallBack::" + sJson);
        if (!TryReadCallBack(sJson, out var typeName, out var methodName, out var texts))
        {
            vorn.log.Warning("VornManager PlatformCallBack bad json  By sJson:" + sJson);
            return;
        }
        var type = string.IsNullOrEmpty(typeName) ? null : TAssembly.GetType(typeName);
        if (type is null)
        {
            vorn.log.Warning("VornManager PlatformCallBack type == null  By sJson:" + sJson);
            return;
        }
        if (!typeof(ModuleAbstract).IsAssignableFrom(type) || type.IsAbstract)
        {
            vorn.log.Warning("VornManager PlatformCallBack type is not a module  By sJson:" + sJson);
            return;
        }
        var methods = type.GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static)
            .Where(m => m.Name == methodName)
            .ToArray();
        if (methods.Length == 0)
        {
            vorn.log.Warning("VornManager PlatformCallBack method == null  By sJson:" + sJson);
            return;
        }
        if (methods.Length > 1)
        {
            vorn.log.Warning("VornManager PlatformCallBack method is ambiguous  By sJson:" + sJson);
            return;
        }
        var method = methods[0];
        var parameters = method.GetParameters();
        if (parameters.Length > MaxCallbackArguments || texts.Count < parameters.Length)
        {
            vorn.log.Warning("VornManager PlatformCallBack too few arguments  By sJson:" + sJson);
            return;
        }
        var arguments = new object?[parameters.Length];
        try
        {
            for (var i = 0; i < parameters.Length; i++)
            {
                arguments[i] = TString.ToType(texts[i], parameters[i].ParameterType);
            }
        }
        catch (Exception exception) when (exception is FormatException or OverflowException or ArgumentException or JsonException or NotSupportedException)
        {
            vorn.log.Warning("VornManager PlatformCallBack bad argument  By sJson:" + sJson);
            return;
        }
        var target = method.IsStatic ? null : ModuleEntry.GetModuleInternal(type);
        try
        {
            method.Invoke(target, arguments);
        }
        catch (TargetInvocationException exception) when (exception.InnerException is not null)
        {
            ExceptionDispatchInfo.Capture(exception.InnerException).Throw();
        }
    }

    /// <summary>A host event: ["id", value1?, value2?, value3?], raised at once with the JSON values unconverted.</summary>
    public void PlatformEventMessage(string sParamJson)
    {
        vorn.log.Info("VornManager PlatformEventMessage sParamJson::" + sParamJson);
        JsonElement[] items;
        try
        {
            using var document = JsonDocument.Parse(sParamJson);
            if (document.RootElement.ValueKind != JsonValueKind.Array)
            {
                throw new JsonException("not an array");
            }
            items = document.RootElement.EnumerateArray().Take(4).Select(e => e.Clone()).ToArray();
        }
        catch (Exception exception) when (exception is JsonException or ArgumentException)
        {
            vorn.log.Warning("VornManager PlatformEventMessage bad json  By sParamJson:" + sParamJson);
            return;
        }
        var id = items.Length > 0 ? ScalarText(items[0]) : null;
        object? Value(int index) => index < items.Length ? items[index] : null;
        vorn.message.EventNow(id ?? string.Empty, Value(1), Value(2), Value(3));
    }

    private static bool TryReadCallBack(string sJson, out string? typeName, out string? methodName, out List<string?> texts)
    {
        typeName = null;
        methodName = null;
        texts = [];
        try
        {
            using var document = JsonDocument.Parse(sJson);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Array || root.GetArrayLength() < 2)
            {
                return false;
            }
            typeName = ScalarText(root[0]);
            methodName = ScalarText(root[1]);
            if (root.GetArrayLength() > 2 && root[2].ValueKind == JsonValueKind.Array)
            {
                foreach (var item in root[2].EnumerateArray())
                {
                    texts.Add(ScalarText(item));
                }
            }
            return true;
        }
        catch (Exception exception) when (exception is JsonException or ArgumentException)
        {
            return false;
        }
    }

    // A JSON string gives its text, null gives null, and any other value its JSON text (true, 5, 1.5, ...).
    private static string? ScalarText(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.String => element.GetString(),
        JsonValueKind.Null => null,
        _ => element.GetRawText(),
    };
}
