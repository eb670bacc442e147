using Vorn;
using VornSDK.Tests.Content;

namespace VornSDK.Tests.Services;

/// <summary>
/// A started framework over the shipped tables with a scripted host (application name "A"), recording the events
/// it is asked to. Frames are engine frames, so the manager ticks the modules as in the game.
/// </summary>
internal sealed class ServiceWorld : IDisposable
{
    private readonly List<string> _events = [];

    public ServiceWorld(bool editor = false, Vorn.Engine.KeyValueStore? store = null, Action<ServiceWorld>? beforeStart = null)
    {
        World = new ContentWorld(store);
        World.Engine.App.IsEditor = editor;
        beforeStart?.Invoke(this);
        World.Start();
        Assert.True(vorn.bInitComplete, "start-up did not complete");
    }

    public ContentWorld World { get; }

    public ScriptedHost Host => World.Host;

    public Vorn.Engine.Engine Engine => World.Engine;

    /// <summary>The recorded events as "id value value ...", in the order delivered.</summary>
    public IReadOnlyList<string> Events => _events;

    /// <summary>Records every delivery of these ids with their values.</summary>
    public void Record(params string[] ids)
    {
        foreach (var id in ids)
        {
            vorn.events.On(id, OnEvent);
        }
    }

    /// <summary>The functions sent to the host, as "func arg arg ...".</summary>
    public IEnumerable<string> Sent(string func) =>
        Host.Requests.Where(r => (string)r["func"]! == func).Select(r => string.Join(' ', r["arg"]!.AsArray().Select(a => a!.ToString())));

    public void Frame(int count = 1, float seconds = 1f / 60f) => World.Frame(count, seconds);

    public void Dispose() => World.Dispose();

    private void OnEvent(TEventArgs e)
    {
        var values = new[] { e.oneData, e.twoData, e.threeData, e.fourData }.TakeWhile(v => v is not null);
        _events.Add(string.Join(' ', new[] { e.Id }.Concat(values.Select(v => Convert.ToString(v, System.Globalization.CultureInfo.InvariantCulture)))));
    }
}
