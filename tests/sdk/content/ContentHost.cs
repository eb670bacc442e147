using Vorn;
using Vorn.Engine;

namespace VornSDK.Tests.Content;

/// <summary>
/// A headless engine over a temporary assets folder with the framework started and the engine log recorded.
/// Disposing shuts the framework down and leaves the process as it found it.
/// </summary>
internal sealed class ContentHost : FrameworkRig
{
    private static readonly string[] s_tables =
        ["tbimg", "tbaudio", "tblanguage", "tbprefab", "tbwindow", "tbmoudledialtrun", "tblevel", "tbshop", "tbmoduleins", "tbmoduleitem"];

    /// <summary>Starts the framework over empty tables, except those given as (file, JSON rows).</summary>
    public ContentHost(params (string File, string Json)[] tables)
        : this(true, tables)
    {
    }

    public ContentHost(bool start, params (string File, string Json)[] tables)
    {
        WaitFrames = 200;
        foreach (var table in s_tables)
        {
            WriteAsset($"config/table/{table}.json", tables.FirstOrDefault(t => t.File == table).Json ?? "[]");
        }
        if (start)
        {
            Start();
        }
    }

    public LoadCommon Loader => ModuleEntry.GetModuleInternal<LoadCommon>();

    public IReadOnlyList<LogEntry> Lines => Entries;

    /// <summary>Every node in the loaded scenes and the kept nodes, inactive ones included.</summary>
    public int NodeCount()
    {
        static int Count(Node node) => 1 + node.Children.Sum(Count);
        return Engine.Scenes.AllRoots().Sum(Count);
    }
}
