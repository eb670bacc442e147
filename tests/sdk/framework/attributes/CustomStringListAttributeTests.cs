/*
 * Tests where CustomStringListAttribute takes its list of texts from: the string fields of a
 * class, or a named method that returns them. Vocabulary and StaticVocabulary are the classes it
 * reads, so their field order and types decide the expected lists. A further test pins the
 * starting values of two settings records.
 */
using Vorn;
using Vorn.Engine;

namespace VornSDK.Tests.Framework.Attributes;

public class CustomStringListAttributeTests
{
    [Fact]
    public void A_vocabulary_gives_its_instance_texts_then_its_static_texts()
    {
        // Instance fields come first, then constants and static fields, each group in the order of
        // declaration: third and fourth give b, d, then First and Second give a, c. The int fields
        // are left out.
        Assert.Equal(["b", "d", "a", "c"], new CustomStringListAttribute(typeof(Vocabulary)).List!);
        Assert.Equal(["x", "y"], new CustomStringListAttribute(typeof(StaticVocabulary)).List!);
    }

    [Fact]
    public void A_method_gives_its_texts_and_a_missing_one_is_logged()
    {
        Assert.Equal(["m1", "m2"], new CustomStringListAttribute(typeof(Vocabulary), nameof(Vocabulary.Names)).List!);
        // Opened only for the failing lookup. A missing method gives a null list and an error
        // instead of an exception.
        using var log = new LogCapture();
        Assert.Null(new CustomStringListAttribute(typeof(Vocabulary), "Nothing").List!);
        Assert.True(log.Has(LogLevel.Error, "NO SUCH METHOD Nothing FOR Vocabulary"));
    }

    [Fact]
    public void Settings_records_start_from_their_defaults()
    {
        var joystick = new Enums.JoystickConfig();
        Assert.Equal(Enums.JoystickConfig.AxisOption.Unlimited, joystick.axisOption);
        Assert.Equal((1f, 1f, true), (joystick.actingAlpha, joystick.idleAlpha, joystick.bHideCursor));
        Assert.Empty(joystick.lCustomAxisOptionAngles);
        Assert.Equal(TEase.EaseType.None, new Enums.EaseConfig().easeStart);
    }

    private sealed class Vocabulary
    {
        public const string First = "a";
        public static readonly string Second = "c";
        public static readonly int NotText = 3;
        public string third = "b";
        public int count = 1;
        public string fourth = "d";

        public static string[] Names() => ["m1", "m2"];
    }

    /// <summary>
    /// A static class can't be instantiated, so its texts have to be read without creating an
    /// object.
    /// </summary>
    private static class StaticVocabulary
    {
        public const string X = "x";
        public const string Y = "y";
    }
}
