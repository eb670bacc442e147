/*
 * Drives the debug panel's test page, whose runner looks up a class, a method and an instance from
 * typed text, converts a list of parameters, calls the method and shows its result. The private
 * helpers stand for the user's steps: Target fills in and resolves the three lookup rows, AddParam
 * appends an argument, Press runs it and Result reads the outcome. RunnerProbe supplies static
 * methods with known answers, while the other tests call the live vorn.package. LogCapture is used
 * where a failure is visible mainly through the number and level of log lines.
 */
using Vorn;
using Vorn.DebugPanel;
using Vorn.Engine;
using VornSDK.Tests.Framework;

namespace VornSDK.Tests.DebugPanel;

/// <summary>Methods for the runner to find by name.</summary>
public static class RunnerProbe
{
    public static int Sum(int a, int b) => a + b;

    /// <summary>
    /// The byte is the first parameter but comes last in the text, so 200 and "n=" give "n=200" and
    /// arguments in the wrong order could not.
    /// </summary>
    public static string Describe(byte b, string text) => text + b;

    /// <summary>
    /// Holds one plain value and one secret of 20 characters, so a test can see which of them is
    /// masked.
    /// </summary>
    public static string Settings() => """{"App_Name":"Vorn","GA_SecretKey":"0123456789abcdef0123"}""";
}

public sealed class TestPageTests
{
    private static DebugPageTest Open(OverlayWorld world) => world.OpenSub<DebugPageTest>("Test");

    /// <summary>
    /// Rows with no titled input field are passed over by the null pattern, and First throws if no
    /// title matches.
    /// </summary>
    private static Node Row(DebugPageTest page, string title) =>
        page.Node.Children.First(r => r.Find("InputFieldLayoutSize/text_title") is { } t && OverlayWorld.TextOf(t) == title);

    private static void Enter(OverlayWorld world, DebugPageTest page, string title, string text) =>
        world.Type(Row(page, title).Find("InputFieldLayoutSize/InputField")!, text);

    private static void Get(OverlayWorld world, DebugPageTest page, string title) => world.Click(Row(page, title).Find("ButtonLayoutGet")!);

    /// <summary>
    /// The output cell is found by its position, as the row's third child, so a change to the row's
    /// layout breaks this helper.
    /// </summary>
    private static string Output(DebugPageTest page, string title) => OverlayWorld.TextOf(Row(page, title).GetChild(2));

    /// <summary>
    /// An empty result fails right here unless the caller expects it, so a run that silently
    /// produced nothing is not mistaken for a text mismatch.
    /// </summary>
    private static string Result(DebugPageTest page, bool allowEmpty = false)
    {
        var text = OverlayWorld.TextOf(page.Node.Children.First(r => r.FindChild("LabelLayoutResult") is not null).FindChild("LabelLayoutResult")!);
        Assert.True(allowEmpty || text.Length > 0);
        return text;
    }

    private static void Press(OverlayWorld world, DebugPageTest page, string text) => world.Click(PanelDriver.ButtonLabelled(page.Node, text));

    /// <summary>
    /// The type button appends a row to the container, so the new input is in the last child. An
    /// empty value types nothing and leaves the row untouched.
    /// </summary>
    private static void AddParam(OverlayWorld world, DebugPageTest page, string type, string value)
    {
        Press(world, page, type);
        var input = page.Node.Find("ParamListContainer")!.Children[^1].Find("InputFieldLayout/InputField")!;
        if (value.Length > 0)
        {
            world.Type(input, value);
        }
    }

    /// <summary>
    /// Each text is followed by its row's Get button, which performs the lookup. Tests of static
    /// methods pass an empty instance.
    /// </summary>
    private static void Target(OverlayWorld world, DebugPageTest page, string cls, string method, string instance)
    {
        Enter(world, page, "运行类:", cls);
        Get(world, page, "运行类:");
        Enter(world, page, "运行方法:", method);
        Get(world, page, "运行方法:");
        Enter(world, page, "运行实例获取:", instance);
        Get(world, page, "运行实例获取:");
    }

    [Fact]
    public void The_event_buttons_queue_their_irregular_ids()
    {
        using var world = new OverlayWorld();
        var page = Open(world);
        var seen = new List<string>();
        foreach (var id in new[] { "Debug_Button_One", "Debug_Button_two", "Debug_Button_three", "Debug_Button_seven" })
        {
            // The handler records the id it was registered for, so the final list shows which
            // event each button raised, in order and once each.
            vorn.events.On(id, e => seen.Add(id));
        }
        foreach (var label in new[] { "debug_1", "debug_2", "debug_3", "debug_7" })
        {
            Press(world, page, label);
        }
        Assert.Equal(["Debug_Button_One", "Debug_Button_two", "Debug_Button_three", "Debug_Button_seven"], seen);
    }

    [Fact]
    public void With_the_starting_values_the_runner_finds_everything_and_logs_the_version_name()
    {
        using var world = new OverlayWorld();
        using var log = new LogCapture();
        var page = Open(world);
        // Nothing is typed first: the three lookups work on the texts the page starts with.
        Get(world, page, "运行类:");
        Get(world, page, "运行方法:");
        Get(world, page, "运行实例获取:");
        Assert.Equal("Vorn.PackageCommon", Output(page, "运行类:"));
        // Resolving the class writes the full name to the output only; the input keeps its short
        // name.
        Assert.Equal("PackageCommon", OverlayWorld.TextOf(Row(page, "运行类:").Find("InputFieldLayoutSize/InputField/text_content")!));
        Assert.Contains("GetVersionName()", Output(page, "运行方法:"));
        Assert.Equal("Vorn.PackageCommon", Output(page, "运行实例获取:"));
        Press(world, page, "运行");
        var version = vorn.package.GetVersionName();
        Assert.Equal("运行结果:" + version, Result(page));
        Assert.True(log.Has(LogLevel.Info, "运行结果:" + version));
    }

    [Fact]
    public void The_runner_rows_keep_their_texts_on_one_line_inside_the_row_and_the_window()
    {
        using var world = new OverlayWorld();
        var page = Open(world);
        Target(world, page, "VornSDK.Tests.DebugPanel.RunnerProbe", "Describe", "vorn.package");
        AddParam(world, page, "byte", "7");
        // Describe puts this text before the byte, so the result is longer still and would leave
        // the window if it were not held in.
        AddParam(world, page, "string", "a text long enough to run well past the right edge of the window, and then more=");
        Press(world, page, "运行");
        world.Frame();

        var window = Across(page.Node);
        foreach (var title in new[] { "运行类:", "运行方法:", "运行实例获取:" })
        {
            var row = Row(page, title);
            var input = row.Find("InputFieldLayoutSize/InputField/text_content")!.GetComponent<Label>()!;
            // A text that wrapped to a second line would need more height than the row has.
            Assert.True(input.PreferredHeight <= row.Rect!.Size.Y, $"{title} input is {input.PreferredHeight} high");
            Inside(row.GetChild(2).Find("text_title")!, row.GetChild(2));
        }
        Assert.Contains("Describe(Byte, System.String)", Output(page, "运行方法:"));
        var result = page.Node.Children.First(r => r.FindChild("LabelLayoutResult") is not null).FindChild("LabelLayoutResult")!;
        Inside(result.Find("text_title")!, result);
        Assert.InRange(Across(result).Max, window.Min, window.Max + 0.5f);

        static (float Min, float Max) Across(Node node)
        {
            Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
            // Corners 0 and 2 lie opposite each other, so their X values are the left and right
            // edges.
            node.Rect!.GetWorldCorners(corners);
            return (corners[0].X, corners[2].X);
        }

        static void Inside(Node text, Node cell)
        {
            var (min, max) = Across(text);
            var (left, right) = Across(cell);
            // Half a unit of slack on both sides absorbs rounding in the layout.
            Assert.True(min >= left - 0.5f && max <= right + 0.5f, $"text {min}..{max} in a cell {left}..{right}");
        }
    }

    [Fact]
    public void Parameters_are_converted_in_order_and_a_malformed_one_ends_the_list()
    {
        using var world = new OverlayWorld();
        using var log = new LogCapture();
        var page = Open(world);
        Target(world, page, "VornSDK.Tests.DebugPanel.RunnerProbe", "Sum", string.Empty);
        // A parameter row left empty is not passed on: of the three rows only 5 and 7 reach Sum,
        // which gives 12.
        AddParam(world, page, "int", string.Empty);
        AddParam(world, page, "int", "5");
        AddParam(world, page, "int", "7");
        Press(world, page, "运行");
        Assert.Equal("运行结果:12", Result(page));

        Press(world, page, "清理参数");
        Assert.Equal(0, page.Node.Find("ParamListContainer")!.ChildCount);
        // Clearing removes the parameter rows but keeps the chosen method, so new arguments can be
        // added straight away.
        Assert.Equal("Sum", Row(page, "运行方法:").Find("InputFieldLayoutSize/InputField")!.GetComponent<InputField>()!.Text);
        AddParam(world, page, "int", "5");
        AddParam(world, page, "int", "x");
        Press(world, page, "运行");
        Assert.True(log.Has(LogLevel.Warning, "'x'"));
        // The list ends at 'x', leaving Sum with one argument of its two. The run then fails with
        // two error lines and the earlier 12 is wiped from the result.
        Assert.Equal(2, log.Entries.Count(e => e.Level == LogLevel.Error && e.Message.StartsWith("[vorn.error]", StringComparison.Ordinal)));
        Assert.Equal(string.Empty, Result(page, allowEmpty: true));
    }

    [Fact]
    public void A_number_out_of_range_fails_the_run_with_two_error_lines_and_an_empty_result()
    {
        using var world = new OverlayWorld();
        using var log = new LogCapture();
        var page = Open(world);
        Target(world, page, "VornSDK.Tests.DebugPanel.RunnerProbe", "Describe", string.Empty);
        AddParam(world, page, "byte", "200");
        AddParam(world, page, "string", "n=");
        Press(world, page, "运行");
        Assert.Equal("运行结果:n=200", Result(page));
        Press(world, page, "清理参数");
        // A byte holds 0 to 255, so 200 above was converted and 300 cannot be.
        AddParam(world, page, "byte", "300");
        AddParam(world, page, "string", "n=");
        Press(world, page, "运行");
        Assert.Equal(2, log.Entries.Count(e => e.Level == LogLevel.Error));
        Assert.Equal(string.Empty, Result(page, allowEmpty: true));
    }

    [Fact]
    public void A_lookup_that_throws_logs_an_error_and_changes_nothing()
    {
        using var world = new OverlayWorld();
        using var log = new LogCapture();
        var page = Open(world);
        // Resolves a good class and instance first, so there is something for the failed lookups
        // below to leave alone.
        Get(world, page, "运行类:");
        Get(world, page, "运行实例获取:");
        Enter(world, page, "运行类:", string.Empty);
        Get(world, page, "运行类:");
        Assert.Equal("Vorn.PackageCommon", Output(page, "运行类:"));
        Enter(world, page, "运行实例获取:", "vorn.Init");
        Get(world, page, "运行实例获取:");
        Assert.Equal("Vorn.PackageCommon", Output(page, "运行实例获取:"));
        // One error for the empty class name and one for vorn.Init.
        Assert.Equal(2, log.Entries.Count(e => e.Level == LogLevel.Error));

        Get(world, page, "运行方法:");
        Press(world, page, "运行");
        // The run still succeeds, which shows that the resolved class and instance survived and
        // not just their labels.
        Assert.Equal("运行结果:" + vorn.package.GetVersionName(), Result(page));
    }

    [Fact]
    public void Settings_shown_by_the_runner_have_their_keys_and_secrets_masked()
    {
        using var world = new OverlayWorld();
        using var log = new LogCapture();
        var page = Open(world);
        // Plants the value in the live settings object too, because the instance lookup below
        // handles that object and might write it to the log.
        AdKeyConfig.instance.GA_SecretKey = "0123456789abcdef0123";
        Target(world, page, "AdKeyConfig", "GetType", "AdKeyConfig.instance");
        Assert.Equal("Vorn.AdKeyConfig", Output(page, "运行实例获取:"));
        Target(world, page, "VornSDK.Tests.DebugPanel.RunnerProbe", "Settings", string.Empty);
        Press(world, page, "运行");
        // Of 20 characters the first 16 become asterisks and the last four stay readable, while
        // App_Name beside it is untouched.
        Assert.Contains("\"GA_SecretKey\":\"****************0123\"", Result(page));
        Assert.Contains("\"App_Name\":\"Vorn\"", Result(page));
        Assert.DoesNotContain(log.Entries, e => e.Message.Contains("0123456789abcdef", StringComparison.Ordinal));
        // The settings instance is static, so the planted value is removed again.
        AdKeyConfig.instance.GA_SecretKey = string.Empty;
    }

    [Fact]
    public void A_class_that_is_not_found_stops_the_run()
    {
        using var world = new OverlayWorld();
        using var log = new LogCapture();
        var page = Open(world);
        Get(world, page, "运行方法:");
        Enter(world, page, "运行类:", "NoSuchClassAnywhere");
        Get(world, page, "运行类:");
        // Unlike a lookup that throws, one that finds nothing leaves the output empty, and the run
        // stops with an info line and no result.
        Assert.Equal(string.Empty, Output(page, "运行类:"));
        Press(world, page, "运行");
        Assert.True(log.Has(LogLevel.Info, "当前类型为null,不可执行"));
        Assert.False(log.Has(LogLevel.Info, "运行结果:"));
    }

    [Fact]
    public void A_result_made_the_instance_is_called_by_the_next_run()
    {
        using var world = new OverlayWorld();
        var page = Open(world);
        // A property's getter is found by reflection under the name get_package; it is static
        // here, so no instance is needed.
        Target(world, page, "vorn", "get_package", string.Empty);
        Press(world, page, "运行");
        Press(world, page, "结果赋值给实例");
        Assert.Equal("Vorn.PackageCommon", Output(page, "运行实例获取:"));
        // GetSdkVer belongs to PackageCommon, so the class must change as well. The instance row
        // is left alone, so the run uses the object just assigned.
        Enter(world, page, "运行类:", "PackageCommon");
        Get(world, page, "运行类:");
        Enter(world, page, "运行方法:", "GetSdkVer");
        Get(world, page, "运行方法:");
        Press(world, page, "运行");
        Assert.Equal("运行结果:" + vorn.package.GetSdkVer(), Result(page));
    }
}
