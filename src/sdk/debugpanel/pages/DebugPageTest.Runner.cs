using System.Globalization;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vorn.DebugPanel;

// The method runner: class, method and instance by name, typed parameters, the run and its result.
public sealed partial class DebugPageTest
{
    private const BindingFlags StaticAny = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    [NonSerialized]
    private object? resultObj;
    [NonSerialized]
    private object? curInstance;
    [NonSerialized]
    private Type? curType;
    [NonSerialized]
    private MethodInfo? curMethod;

    /// <summary>"获取" of the class row.</summary>
    public void OnGetClass() => Guarded(FindClass);

    /// <summary>"获取" of the method row: the public method of that name with the fewest parameters.</summary>
    public void OnGetMethon() => Guarded(() =>
    {
        if (curType is null)
        {
            FindClass();
        }
        curMethod = curType?.GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static)
            .Where(m => m.Name == _sMethod)
            .OrderBy(m => m.GetParameters().Length)
            .FirstOrDefault();
        txt_method?.Text = curMethod?.ToString() ?? string.Empty;
    });

    /// <summary>"获取" of the instance row: a facade property ("vorn.package") or a class's static instance.</summary>
    public void OnGetInstance() => Guarded(() =>
    {
        if (string.IsNullOrEmpty(_sInstance))
        {
            curInstance = null;
        }
        else if (_sInstance.StartsWith("vorn.", StringComparison.Ordinal))
        {
            var name = _sInstance["vorn.".Length..];
            var facade = TAssembly.GetType("vorn");
            var getter = PublicStatic(facade, name) ?? PublicStatic(facade, "get_" + name);
            if (getter is not null)
            {
                curInstance = getter.Invoke(null, null);
            }
        }
        else
        {
            var dot = _sInstance.LastIndexOf('.');
            var type = dot > 0 ? TAssembly.GetType(_sInstance[..dot]) : null;
            var getter = StaticAnyOf(type, "Instance") ?? StaticAnyOf(type?.BaseType, "Instance")
                ?? StaticAnyOf(type, "get_instance") ?? StaticAnyOf(type?.BaseType, "get_instance");
            if (getter is not null)
            {
                curInstance = getter.Invoke(null, null);
            }
        }
        txt_instance?.Text = TextOf(curInstance);
    });

    /// <summary>"运行": calls the current method on the current instance with the converted parameters.</summary>
    public void OnExecuteMethod()
    {
        if (curType is null)
        {
            vorn.log.Info("当前类型为null,不可执行");
        }
        if (curMethod is null)
        {
            vorn.log.Info("当前方法为null,不可执行");
        }
        if (curType is null || curMethod is null)
        {
            return;
        }
        try
        {
            var arguments = GetParams();
            var result = Unwrapped(() => curMethod.Invoke(curMethod.IsStatic ? null : curInstance, [.. arguments]));
            resultObj = result;
            if (result is not null)
            {
                txt_result?.Text = ResultPrefix + TextOf(result);
            }
            vorn.log.Info(ResultPrefix + TextOf(result));
        }
        catch (Exception exception)
        {
            vorn.log.Error(exception.Message);
            vorn.log.Error(exception.StackTrace ?? string.Empty);
            txt_result?.Text = string.Empty;
        }
    }

    /// <summary>
    /// The parameters as values: empty ones are skipped; a value not in its type's form logs a warning and ends the
    /// list there; a number out of its type's range throws.
    /// </summary>
    public List<object> GetParams()
    {
        var values = new List<object>();
        foreach (var (type, value) in _lParams)
        {
            if (string.IsNullOrEmpty(value))
            {
                continue;
            }
            try
            {
                values.Add(Convert(type, value));
            }
            catch (FormatException exception)
            {
                vorn.log.Warning(exception.Message);
                break;
            }
        }
        return values;
    }

    private void OnAssignResult()
    {
        curInstance = resultObj;
        txt_instance?.Text = TextOf(curInstance);
    }

    private void FindClass()
    {
        curType = TAssembly.GetType(_sClsType);
        txt_class?.Text = curType?.FullName ?? string.Empty;
    }

    // A failed lookup (an empty class name, a getter that needs arguments) is logged and changes nothing.
    private static void Guarded(Action lookup)
    {
        try
        {
            Unwrapped(() =>
            {
                lookup();
                return null;
            });
        }
        catch (Exception exception)
        {
            vorn.log.Error(exception.Message);
        }
    }

    private static object? Unwrapped(Func<object?> call)
    {
        try
        {
            return call();
        }
        catch (TargetInvocationException exception) when (exception.InnerException is not null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(exception.InnerException).Throw();
            throw;
        }
    }

    private static object Convert(string type, string value) => type switch
    {
        "bool" => bool.Parse(value),
        "byte" => byte.Parse(value, NumberStyles.Integer, CultureInfo.InvariantCulture),
        "short" => short.Parse(value, NumberStyles.Integer, CultureInfo.InvariantCulture),
        "int" => int.Parse(value, NumberStyles.Integer, CultureInfo.InvariantCulture),
        "long" => long.Parse(value, NumberStyles.Integer, CultureInfo.InvariantCulture),
        _ => value,
    };

    private static MethodInfo? PublicStatic(Type? type, string name) =>
        type?.GetMethods(BindingFlags.Public | BindingFlags.Static).Where(m => m.Name == name).OrderBy(m => m.GetParameters().Length).FirstOrDefault();

    private static MethodInfo? StaticAnyOf(Type? type, string name) =>
        type?.GetMethods(StaticAny).Where(m => m.Name == name).OrderBy(m => m.GetParameters().Length).FirstOrDefault();

    // The text form of a value; a JSON text has the keys and secrets of settings masked.
    private static string TextOf(object? value)
    {
        var text = value switch
        {
            null => string.Empty,
            bool flag => flag ? "True" : "False",
            IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
            _ => value.ToString() ?? string.Empty,
        };
        if (value is not string || text.Length == 0 || (text[0] != '{' && text[0] != '['))
        {
            return text;
        }
        try
        {
            var tree = JsonNode.Parse(text);
            SecretMask.MaskTree(tree);
            return tree?.ToJsonString() ?? text;
        }
        catch (JsonException)
        {
            return text;
        }
    }
}
