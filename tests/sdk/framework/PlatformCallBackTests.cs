/*
 * Drives PlatformCallBack, the entry through which a host calls a module method with a JSON array
 * of class name, method name and argument list. CallbackTarget records the calls it receives in a
 * static list, and NotAModule counts how often it is constructed. The constructor clears that list
 * and starts the framework, then each row sends one message. A served call must leave exactly one
 * entry, while a refused one must leave none and log a warning with its reason.
 */
using Vorn.Engine;

namespace Vorn.Tests;

/// <summary>A module the host calls back.</summary>
public sealed class CallbackTarget : ModuleAbstract
{
    /// <summary>
    /// Static because the callback, not the test, gets the module instance. It outlives a test and
    /// has to be cleared before the next one.
    /// </summary>
    public static readonly List<string> Calls = [];

    public CallbackTarget() => bInitEnd = true;

    public void onVideoCompleted(bool bSuccess) => Calls.Add("video " + bSuccess);

    public void onNothing() => Calls.Add("nothing");

    public void onPair(int count, string label) => Calls.Add("pair " + count + " " + label);

    public void onFour(int a, int b, int c, int d) => Calls.Add("four");

    /// <summary>
    /// Shares its name with the text overload below. A message carries only the method name, so
    /// "onTwice" is refused as ambiguous even though one argument is given.
    /// </summary>
    public void onTwice(int a) => Calls.Add("twice int");

    public void onTwice(string a) => Calls.Add("twice text");
}

/// <summary>Not a module: the host must not be able to construct it.</summary>
public sealed class NotAModule
{
    /// <summary>
    /// Shows that a class outside the module system is turned down before its constructor runs, not
    /// after.
    /// </summary>
    public static int Created;

    public NotAModule() => Created++;

    public void onVideoCompleted(bool bSuccess)
    {
    }
}

public sealed class PlatformCallBackTests : IDisposable
{
    private const string Target = "Vorn.Tests.CallbackTarget";
    private readonly TestFramework _framework = new();

    public PlatformCallBackTests()
    {
        CallbackTarget.Calls.Clear();
        _framework.Start();
    }

    public void Dispose() => _framework.Dispose();

    /// <summary>
    /// Arguments are converted to the parameter types. Empty text becomes false for a bool and 0
    /// for an int, and null text prints as nothing, so that row expects "pair 0 " with a trailing
    /// space. Surplus arguments are dropped: "extra" never reaches onPair.
    /// </summary>
    [Theory]
    [InlineData("[\"" + Target + "\", \"onVideoCompleted\", [\"true\"]]", "video True")]
    [InlineData("[\"" + Target + "\", \"onVideoCompleted\", [false]]", "video False")]
    [InlineData("[\"" + Target + "\", \"onVideoCompleted\", [\"\"]]", "video False")]
    [InlineData("[\"" + Target + "\", \"onPair\", [\"\", null]]", "pair 0 ")]
    [InlineData("[\"" + Target + "\", \"onNothing\", [\"ignored\", 1]]", "nothing")]
    [InlineData("[\"" + Target + "\", \"onPair\", [3, \"gold\", \"extra\"]]", "pair 3 gold")]
    public void The_named_module_method_runs_with_its_arguments_converted(string json, string call)
    {
        vorn.instance!.PlatformCallBack(json);

        Assert.Equal([call], CallbackTarget.Calls);
        // The test never asks for the module itself, so finding it here shows that the callback
        // created it.
        Assert.Contains(ModuleEntry.Modules, m => m is CallbackTarget);
    }

    [Theory]
    [InlineData("[\"NoSuchClass\", \"onVideoCompleted\", [\"true\"]]", "type == null")]
    [InlineData("[\"" + Target + "\", \"onMissing\", []]", "method == null")]
    [InlineData("[\"Vorn.Tests.NotAModule\", \"onVideoCompleted\", [\"true\"]]", "type is not a module")]
    [InlineData("not json", "bad json")]
    [InlineData("{\"a\": 1}", "bad json")]
    [InlineData("[\"" + Target + "\", \"onTwice\", [\"1\"]]", "method is ambiguous")]
    [InlineData("[\"" + Target + "\", \"onPair\", [\"1\"]]", "too few arguments")]
    [InlineData("[\"" + Target + "\", \"onVideoCompleted\"]", "too few arguments")]
    [InlineData("[\"" + Target + "\", \"onFour\", [1, 2, 3, 4]]", "too few arguments")]
    [InlineData("[\"" + Target + "\", \"onVideoCompleted\", [\"maybe\"]]", "bad argument")]
    public void A_call_that_cannot_be_served_is_a_warning_and_runs_nothing(string json, string reason)
    {
        // The counter is static and may hold a value from earlier use, so it is reset before the
        // call.
        NotAModule.Created = 0;

        vorn.instance!.PlatformCallBack(json);

        Assert.Empty(CallbackTarget.Calls);
        Assert.Equal(0, NotAModule.Created);
        // The warning ends with the raw message, so the match ties the reason to this very input.
        Assert.True(_framework.Logged(LogLevel.Warning, "[vorn.warn] VornManager PlatformCallBack " + reason + "  By sJson:" + json));
    }
}
