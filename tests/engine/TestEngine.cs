using Vorn.Engine;

namespace Vorn.Engine.Tests;

/// <summary>A headless engine over a temporary assets folder, stepped at 60 frames a second.</summary>
internal sealed class TestEngine : IDisposable
{
    public TestEngine()
    {
        Assets = Directory.CreateTempSubdirectory("vorn-assets-").FullName;
        Engine = new Engine(Assets);
    }

    public Engine Engine { get; }

    public string Assets { get; }

    public void Frame(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Engine.Step(1f / 60f);
        }
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds, checked before each; fails after <paramref name="limit"/> frames.</summary>
    public void RunUntil(Func<bool> condition, int limit = 3000)
    {
        for (var i = 0; i < limit; i++)
        {
            if (condition())
            {
                return;
            }
            Frame();
        }
        Assert.True(condition(), $"not reached in {limit} frames");
    }

    public void WriteAsset(string path, string text)
    {
        var file = Path.Combine(Assets, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    public void Dispose()
    {
        Engine.Dispose();
        Directory.Delete(Assets, recursive: true);
    }
}

/// <summary>Records its callbacks into a shared journal.</summary>
internal sealed class Probe : Behaviour
{
    public List<string> Journal = [];

    public string Tag = "p";

    public Action<Probe>? WhenCreated;

    protected internal override void OnCreate()
    {
        Journal.Add($"{Tag}.create");
        WhenCreated?.Invoke(this);
    }

    protected internal override void OnEnable() => Journal.Add($"{Tag}.enable");

    protected internal override void OnStart() => Journal.Add($"{Tag}.start");

    protected internal override void OnUpdate() => Journal.Add($"{Tag}.update");

    protected internal override void OnLateUpdate() => Journal.Add($"{Tag}.late");

    protected internal override void OnDisable() => Journal.Add($"{Tag}.disable");

    protected internal override void OnDestroy() => Journal.Add($"{Tag}.destroy");
}
