/*
 * Tests the helpers that work on types and names: version comparison, persistent objects, type
 * lookup, calls by member name, enum conversion and deep copying. Type lookup keeps state for the
 * whole process, namely a registered game assembly, so the tests that touch it depend on
 * FrameworkState.Reset or on TestFramework being disposed. The small nested classes are targets
 * for reflection, and their exact signatures and field kinds are what the expectations rest on.
 * Changing a member there changes the meaning of the rows that name it.
 */
using System.Reflection;
using System.Reflection.Emit;
using Vorn.Engine;

namespace Vorn.Tests;

public sealed class TypeHelperTests : IDisposable
{
    private readonly TestFramework _framework = new();

    public void Dispose() => _framework.Dispose();

    /// <summary>
    /// Parts are compared as numbers from the left: "1.2" is below "1.10" because 2 &lt; 10, where
    /// a text comparison would say the opposite. The number of parts counts only when the shared
    /// ones tie, so "1.0" is below "1.0.0" but "1.0.0" is still below "2.0". A part that is no
    /// number raises no error, and "1.x" ties with "1.0".
    /// </summary>
    [Theory]
    [InlineData("1.2", "1.10", -1)]
    [InlineData("1.0.0", "2.0", -1)]
    [InlineData("2.0", "1.0.0", 1)]
    [InlineData("1.0", "1.0.0", -1)]
    [InlineData("1.0.0", "1.0", 1)]
    [InlineData("1.2.3", "1.2.3", 0)]
    [InlineData("1.x", "1.0", 0)]
    [InlineData("", "1.0", -1)]
    [InlineData("1.0", "", 1)]
    public void VersionCompare_compares_values_first_and_part_counts_only_on_a_tie(string current, string next, int expected) =>
        Assert.Equal(expected, TFunc.VersionCompare(current, next));

    [Theory]
    [InlineData(false, "1.0.0", false)]
    [InlineData(true, "1.0.0", true)]
    [InlineData(false, "", false)]
    public void Editor_mode_is_the_editor_flag_since_an_empty_test_build_version_never_matches(bool editor, string version, bool expected)
    {
        _framework.Engine.App.IsEditor = editor;
        _framework.Engine.App.Version = version;
        Assert.Equal(string.Empty, TFunc.TestBuildVersion);
        Assert.Equal(expected, TFunc.IsEditorAndVersion);
    }

    [Fact]
    public void Persistent_objects_hang_under_the_manager_which_alone_is_kept()
    {
        _framework.Start();
        var manager = vorn.instance!;

        var probe = TFunc.PersistentCreate<Loom>();
        var named = TFunc.PersistentCreate(typeof(Loom), "Named");

        // Without a name the node is called "C_" plus the class name; a given name is used as it
        // stands.
        Assert.Equal("C_Loom", probe.Node.Name);
        Assert.Same(manager.Node, probe.Node.Parent);
        Assert.Equal("Named", named.Node.Name);
        // Only the manager's node is a kept root. The created objects stay alive as its children,
        // so they need no entry of their own.
        Assert.Same(manager.Node, Assert.Single(_framework.Engine.Scenes.Kept.Roots));
    }

    [Fact]
    public void GetType_resolves_framework_names_with_or_without_the_prefix_and_other_code_by_full_name()
    {
        Assert.Same(typeof(EventCommon), TAssembly.GetType("EventCommon"));
        // The repeat checks that a second lookup of the same name gives the same type as the
        // first.
        Assert.Same(typeof(EventCommon), TAssembly.GetType("EventCommon"));
        Assert.Same(typeof(EventCommon), TAssembly.GetType("Vorn.EventCommon"));
        Assert.Same(typeof(string), TAssembly.GetType("System.String"));
        Assert.Same(typeof(CallbackTarget), TAssembly.GetType("Vorn.Tests.CallbackTarget"));
        Assert.Null(TAssembly.GetType("NoSuchClassAnywhere"));
        Assert.Equal("Type name is invalid.", Assert.ThrowsAny<Exception>(() => TAssembly.GetType("")).Message);
    }

    [Fact]
    public void GetType_searches_the_registered_game_before_other_code_until_the_framework_is_reset()
    {
        // Two loaded modules with a class of the same name: the lookup of every module finds the earlier one.
        Type[] probes = [Probe("ProbeOne"), Probe("ProbeTwo")];
        var loaded = AppDomain.CurrentDomain.GetAssemblies();
        // Which of the two a plain search finds first depends on the order of loaded assemblies,
        // so the test reads that order instead of assuming it.
        var (earlier, later) = Array.IndexOf(loaded, probes[0].Assembly) < Array.IndexOf(loaded, probes[1].Assembly)
            ? (probes[0], probes[1])
            : (probes[1], probes[0]);

        // Registers the later one on purpose: the earlier would be found without any registration,
        // and the test would prove nothing.
        TAssembly.RegisterGame(later.Assembly);
        // The registration has to outlast Clear, as the next lookup shows. Only the Reset further
        // down ends it and brings back the earlier class.
        TAssembly.Clear();
        Assert.Same(later, TAssembly.GetType("Probe.Shared"));

        FrameworkState.Reset();
        Assert.Same(earlier, TAssembly.GetType("Probe.Shared"));
    }

    /// <summary>
    /// Builds a run-only assembly holding one public class. Each call uses the same full class
    /// name, "Probe.Shared", so only the assembly tells the results apart.
    /// </summary>
    private static Type Probe(string name) => AssemblyBuilder.DefineDynamicAssembly(new AssemblyName(name), AssemblyBuilderAccess.Run)
        .DefineDynamicModule(name).DefineType("Probe.Shared", TypeAttributes.Public).CreateType();

    [Fact]
    public void InvokeMethod_and_InvokeProperty_reach_members_by_name()
    {
        var text = "abc";
        Assert.Equal("ABC", TAssembly.InvokeMethod("System.String", "ToUpperInvariant", text, []));
        Assert.Equal(true, TAssembly.InvokeMethod("System.String", "Contains", text, ["b"]));
        Assert.Equal(3, TAssembly.InvokeProperty("System.String", "Length", text, null));
        Assert.Null(TAssembly.InvokeMethod("NoSuchClassAnywhere", "X", null, null));
        // Assert.Throws accepts only the exact class, so this also shows that the method's own
        // exception comes through and isn't wrapped in a TargetInvocationException.
        Assert.Throws<ArgumentOutOfRangeException>(() => TAssembly.InvokeMethod("System.String", "Substring", text, [9]));
    }

    internal sealed class OnlyObject
    {
        public string Take(object value) => "object";
    }

    /// <summary>
    /// Two overloads of Take, a long parameter and a private method: one member for each way in
    /// which a lookup by argument classes can differ from a lookup by name.
    /// </summary>
    internal sealed class TextAndObject
    {
        public string Take(object value) => "object";

        public string Take(string value) => "text";

        public static string Wide(long value) => "long";

        private string Hidden() => "hidden";
    }

    [Fact]
    public void InvokeMethod_with_arguments_finds_only_the_method_taking_exactly_their_classes()
    {
        // Reflection writes a nested class with "+" between the outer and the inner name; a dot
        // would not find it.
        const string only = "Vorn.Tests.TypeHelperTests+OnlyObject";
        const string both = "Vorn.Tests.TypeHelperTests+TextAndObject";
        // Each row gives the expected text, or null when no method may be called. Classes must
        // match exactly: "x" doesn't reach Take(object) on OnlyObject, and the int 1 isn't widened
        // for Wide(long), while 1L is. With no argument array the name alone decides, which
        // reaches the private Hidden but gives null for the overloaded Take. An empty array counts
        // as a signature with no parameters, and Hidden is then not found.
        var rows = new (string Type, string Method, object?[]? Args, string? Result)[]
        {
            (only, "Take", ["x"], null),
            (only, "Take", [new object()], "object"),
            (both, "Take", ["x"], "text"),
            (both, "Take", [new object()], "object"),
            (both, "Take", [1], null),
            (both, "Wide", [1], null),
            (both, "Wide", [1L], "long"),
            // Where the classes can't be asked, the name alone decides: the only method of that name.
            (only, "Take", [null], "object"),
            (both, "Hidden", null, "hidden"),
            (both, "Take", null, null),
            (both, "Hidden", [], null),
        };
        // Gathers every row that went wrong before asserting, so one run shows all the mismatches
        // with their argument classes.
        var wrong = rows
            .Select(row => (row, got: TAssembly.InvokeMethod(row.Type, row.Method, row.Type == only ? new OnlyObject() : new TextAndObject(), row.Args) as string))
            .Where(r => r.got != r.row.Result)
            .Select(r => $"{r.row.Method}({string.Join(", ", r.row.Args?.Select(a => a?.GetType().Name ?? "null") ?? ["no array"])}) on {r.row.Type}: {r.got ?? "not called"}")
            .ToList();
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    [Fact]
    public void Enum_names_convert_both_ways_and_an_unknown_name_warns()
    {
        Assert.Equal("Warning", TFunc.ConvertEnumToString(LogLevel.Warning));
        Assert.Equal(LogLevel.Error, TFunc.ConvertStringToEnum<LogLevel>("Error"));
        // An unknown name doesn't throw. It gives Info and leaves the warning checked below.
        Assert.Equal(LogLevel.Info, TFunc.ConvertStringToEnum<LogLevel>("Loud"));
        Assert.True(_framework.Logged(LogLevel.Warning, "LogLevel is no has Loud"));
    }

    /// <summary>
    /// Holds one field of each kind that copying must handle: static, text, list, array, a
    /// reference to itself, a reference to another graph, and a private dictionary reached only
    /// through Count and SetCount.
    /// </summary>
    internal sealed class Graph
    {
        public static List<int> s_shared = [1];
        public string sName = "a";
        public List<int> lValues = [1, 2];
        public int[] iArray = [3];
        public Graph? oSelf;
        public Graph? oOther;
        private readonly Dictionary<string, int> _dCounts = new() { ["k"] = 1 };

        public int Count(string key) => _dCounts[key];

        public void SetCount(string key, int value) => _dCounts[key] = value;
    }

    [Fact]
    public void DeepCopy_copies_instance_fields_keeps_cycles_closed_and_leaves_static_fields_alone()
    {
        var source = new Graph();
        source.oSelf = source;
        source.oOther = new Graph { sName = "b" };
        var shared = Graph.s_shared;

        var copy = TDeepCopy.DeepCopy(source);
        // From here on only the source is changed. Anything shared with the copy would show up in
        // it: lValues would read 1, 2, 3, iArray would hold 9, the count would be 2 and the other
        // graph's name "changed".
        source.lValues.Add(3);
        source.iArray[0] = 9;
        source.SetCount("k", 2);
        source.oOther.sName = "changed";

        Assert.NotSame(source, copy);
        // The cycle must close on the copy itself. Pointing back to the source would leave the two
        // graphs entangled.
        Assert.Same(copy, copy.oSelf);
        Assert.Equal([1, 2], copy.lValues);
        Assert.Equal([3], copy.iArray);
        Assert.Equal(1, copy.Count("k"));
        Assert.Equal("b", copy.oOther!.sName);
        Assert.Same(shared, Graph.s_shared);
        Assert.Equal("x", TDeepCopy.DeepCopy("x"));
        Assert.Equal([1, 2], TDeepCopy.DeepCopyByBinary(new List<int> { 1, 2 }));
    }
}
