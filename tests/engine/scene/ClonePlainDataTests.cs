/*
 * Checks that cloning a node gives the copied component its own plain data objects, with equal
 * values but separate identity.
 */
namespace Vorn.Engine.Tests;

public sealed class ClonePlainDataTests
{
    public sealed class Settings
    {
        public int Level = 3;
    }

    public sealed record Margins
    {
        public int Left { get; init; }

        public int Right { get; init; }
    }

    public sealed class SettingsHolder : Component
    {
        public Settings Settings = new();

        public Margins Margins = new();
    }

    [Fact]
    public void A_component_holding_a_plain_data_object_copies_it()
    {
        using var test = new TestEngine();
        var node = new Node("n", test.Engine);
        var holder = node.AddComponent<SettingsHolder>();
        // 7 differs from the default 3, so a copy with fresh defaults would fail.
        holder.Settings.Level = 7;
        holder.Margins = new Margins { Left = 4, Right = 9 };

        var copy = node.Clone().GetComponent<SettingsHolder>()!;

        Assert.Equal(7, copy.Settings.Level);
        // Records compare by value, so this would hold for a shared object too; the NotSame checks
        // rule that out.
        Assert.Equal(new Margins { Left = 4, Right = 9 }, copy.Margins);
        Assert.NotSame(holder.Margins, copy.Margins);
        Assert.NotSame(holder.Settings, copy.Settings);
    }
}
