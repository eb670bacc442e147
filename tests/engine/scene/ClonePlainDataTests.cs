namespace Vorn.Engine.Tests;

public sealed class ClonePlainDataTests
{
    public sealed class Settings
    {
        public int Level = 3;
    }

    public sealed class SettingsHolder : Component
    {
        public Settings Settings = new();
    }

    [Fact]
    public void A_component_holding_a_plain_data_object_copies_it()
    {
        using var test = new TestEngine();
        var node = new Node("n", test.Engine);
        var holder = node.AddComponent<SettingsHolder>();
        holder.Settings.Level = 7;

        var copy = node.Clone().GetComponent<SettingsHolder>()!;

        Assert.Equal(7, copy.Settings.Level);
        Assert.NotSame(holder.Settings, copy.Settings);
    }
}
