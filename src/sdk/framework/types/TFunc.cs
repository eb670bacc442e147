using System.Globalization;
using System.Reflection;
using Vorn.Engine;

namespace Vorn;

/// <summary>Editor and test-build checks, the framework's persistent nodes, version comparison and enum names.</summary>
public static class TFunc
{
    /// <summary>The assembly metadata key of the test-build version, a build setting of the application.</summary>
    public const string TestBuildVersionKey = "VornTestBuildVersion";

    /// <summary>True when the application runs in the engine's editor mode.</summary>
    public static bool IsEditor => Engine.Engine.HasCurrent && Engine.Engine.Current.App.IsEditor;

    /// <summary>Editor mode, or the application version equals the test-build version (an empty one never matches).</summary>
    public static bool IsEditorAndVersion
    {
        get
        {
            if (IsEditor)
            {
                return true;
            }
            var testVersion = TestBuildVersion;
            return !string.IsNullOrEmpty(testVersion) && Engine.Engine.HasCurrent && Engine.Engine.Current.App.Version == testVersion;
        }
    }

    /// <summary>The test-build version from the entry assembly's metadata, or empty.</summary>
    public static string TestBuildVersion =>
        Assembly.GetEntryAssembly()?.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(a => a.Key == TestBuildVersionKey)?.Value ?? string.Empty;

    /// <summary>
    /// Creates a node named <paramref name="sName"/> (or "C_" + the class name) carrying a new component of the type.
    /// The manager's node is kept across scene loads; every other one hangs under the manager's node.
    /// </summary>
    public static Component PersistentCreate(Type type, string? sName = null)
    {
        var isManager = type.Name == nameof(VornManager);
        // Checked first, so that a failed call leaves no stray node behind.
        var manager = isManager ? null : vorn.instance ?? throw new InvalidOperationException("SDK -- 还未初始化");
        var node = new Node(string.IsNullOrEmpty(sName) ? "C_" + type.Name : sName, manager?.Engine ?? Engine.Engine.Current);
        if (manager is null)
        {
            node.Engine.Scenes.Keep(node);
        }
        else
        {
            node.SetParent(manager.Node, keepWorldPose: false);
        }
        return node.AddComponent(type);
    }

    /// <summary>The typed form of <see cref="PersistentCreate(Type, string?)"/>.</summary>
    public static T PersistentCreate<T>(string? sName = null)
        where T : Component => (T)PersistentCreate(typeof(T), sName);

    /// <summary>
    /// Compares dotted versions: 1 when <paramref name="curVer"/> is greater, -1 when smaller, 0 when equal. Values
    /// decide first (a missing or non-numeric part counts as 0); the number of parts only breaks a tie.
    /// </summary>
    public static int VersionCompare(string? curVer, string? nextVer)
    {
        if (curVer == nextVer)
        {
            return 0;
        }
        if (string.IsNullOrEmpty(curVer))
        {
            return -1;
        }
        if (string.IsNullOrEmpty(nextVer))
        {
            return 1;
        }
        var current = curVer.Split('.');
        var next = nextVer.Split('.');
        for (var i = 0; i < Math.Max(current.Length, next.Length); i++)
        {
            var compared = Part(current, i).CompareTo(Part(next, i));
            if (compared != 0)
            {
                return Math.Sign(compared);
            }
        }
        return Math.Sign(current.Length.CompareTo(next.Length));
    }

    /// <summary>Whether the device runs iOS at least at <paramref name="needVersion"/>; always false elsewhere.</summary>
    public static bool IsGreaterEqualVersion(string? needVersion, string? platform = null)
    {
        if (string.IsNullOrEmpty(needVersion) || !OperatingSystem.IsIOS())
        {
            return false;
        }
        var system = Environment.OSVersion.VersionString;
        var parts = system.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        var part = parts.Length > 2 ? parts[2] : parts.Length == 2 ? parts[1] : string.Empty;
        if (vorn.bEditor)
        {
            vorn.log.Dev("IsIOSVersion1 :: " + system);
            vorn.log.Dev("IsIOSVersion2 :: " + part);
        }
        return VersionCompare(part, needVersion) != -1;
    }

    /// <summary>The editor's modal dialog; our engine has none, so nothing shows and the answer is false.</summary>
    public static bool DisplayDialog(string title, string message, string ok, string? cancel = null) => false;

    /// <summary>The member name of T whose value <paramref name="eVal"/> has.</summary>
    public static string? ConvertEnumToString<T>(T eVal)
        where T : struct, Enum => Enum.GetName(eVal);

    /// <summary>The member of T named <paramref name="sVal"/>; none: an engine warning and T's default.</summary>
    public static T ConvertStringToEnum<T>(string? sVal)
        where T : struct, Enum
    {
        foreach (var name in Enum.GetNames<T>())
        {
            if (name == sVal)
            {
                return Enum.Parse<T>(name);
            }
        }
        Log.Warning(typeof(T).Name + " is no has " + sVal);
        return default;
    }

    private static long Part(string[] parts, int index) =>
        index < parts.Length && long.TryParse(parts[index], NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value : 0;
}
