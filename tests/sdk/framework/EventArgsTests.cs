using System.Text.Json;

namespace Vorn.Tests;

public sealed class EventArgsTests : IDisposable
{
    private readonly TestFramework _framework = new();

    public void Dispose() => _framework.Dispose();

    [Fact]
    public void Typed_reads_give_the_stored_value_or_warn_and_give_the_default()
    {
        var e = TEventArgs.CreateAndID("x", true, 5, 1.5f, 2.5, "five");

        Assert.True(e.OneData<bool>());
        Assert.Equal(5, e.TwoData<int>());
        Assert.Equal(1.5f, e.ThreeData<float>());
        Assert.Equal(2.5, e.FourData<double>());
        Assert.Equal("five", e.FiveData<string>());

        e.setParam(true, null, null, null, null);
        Assert.False(e.TwoData<bool>());
        Assert.Null(e.FiveData<string>());
        Assert.True(_framework.Logged(Engine.LogLevel.Warning, "[vorn.warn] EventArgs Count Not Has 2"));
        Assert.True(_framework.Logged(Engine.LogLevel.Warning, "[vorn.warn] EventArgs Count Not Has 5"));
    }

    [Fact]
    public void A_value_of_another_type_is_an_invalid_cast()
    {
        var e = TEventArgs.Create(5, "text");
        Assert.Throws<InvalidCastException>(() => e.OneData<double>());
        Assert.Throws<InvalidCastException>(() => e.TwoData<List<int>>());
    }

    [Theory]
    [InlineData("true", true)]
    [InlineData("\"false\"", false)]
    public void Json_values_from_the_host_are_converted_on_reading(string json, bool expected)
    {
        var value = JsonDocument.Parse(json).RootElement.Clone();
        var e = TEventArgs.Create(value, JsonDocument.Parse("42").RootElement.Clone(), JsonDocument.Parse("\"abc\"").RootElement.Clone());

        Assert.Equal(expected, e.OneData<bool>());
        Assert.IsType<JsonElement>(e.OneData<object>());
        Assert.Equal(42, e.TwoData<int>());
        Assert.Equal(42.0, e.TwoData<double>());
        Assert.Equal("abc", e.ThreeData<string>());
    }

    [Fact]
    public void Clearing_empties_the_id_and_the_values()
    {
        var e = TEventArgs.CreateAndID("x", 1, 2, 3, 4, 5);
        e.Clear();
        Assert.Equal(string.Empty, e.Id);
        Assert.All(new[] { e.GetOneData(), e.GetTwoData(), e.GetThreeData(), e.GetFourData(), e.GetFiveData() }, Assert.Null);
    }
}
