namespace VornCannon.Desktop.Tests;

public sealed class InputTraceTests
{
    // Automated play and the launch figure wait for this line, so a late one holds them up for nothing.
    [Fact]
    public void FirstAimLineComesOnTheFirstFrameThereIsSomethingToAimAt()
    {
        var aims = new List<string>();
        void Keep(LogEntry entry)
        {
            if (entry.Message.StartsWith("aim ", StringComparison.Ordinal))
            {
                aims.Add(entry.Message);
            }
        }
        // A fresh install starts level 1 by itself, as the program does on its first launch.
        using var world = new GameWorld();
        Log.Received += Keep;
        try
        {
            int? firstAimable = null;
            for (var frame = 0; frame < 600 && aims.Count == 0; frame++)
            {
                world.Frame();
                InputTrace.Write(world.Engine);
                if (firstAimable is null && AimSolver.CannonReady && AimSolver.NextTarget() is not null)
                {
                    firstAimable = world.Engine.Time.FrameCount;
                }
            }
            Assert.NotNull(firstAimable);
            Assert.StartsWith($"aim {firstAimable} ", Assert.Single(aims));
        }
        finally
        {
            Log.Received -= Keep;
        }
    }

    // Player scripts wait on these lines before each next step, so each must come in the frame the engine took it.
    [Fact]
    public void PressMovesReleaseAndTheControlUnderThePointerEachHaveTheirLine()
    {
        using var rig = new EngineRig(new EngineSetup { Screen = (400, 800) });
        var canvas = new Node("Canvas", rig.Engine);
        canvas.AddComponent<Canvas>();
        var button = rig.AddUi(canvas, "btn_go", size: new System.Numerics.Vector2(100f));
        button.AddComponent<Image>();
        var lines = new List<string>();
        void Keep(LogEntry entry)
        {
            if (entry.Message.StartsWith("input ", StringComparison.Ordinal))
            {
                lines.Add(entry.Message);
            }
        }
        Log.Received += Keep;
        try
        {
            void Frame(InputEvent input)
            {
                rig.Engine.Input.Enqueue(input);
                rig.Frame();
                InputTrace.Write(rig.Engine);
            }
            Frame(InputEvent.Move(new(10f, 10f)));
            lines.Clear();
            Frame(InputEvent.Down(new(200f, 400f)));
            Frame(InputEvent.Move(new(210f, 400f)));
            Frame(InputEvent.Move(new(230f, 420f)));
            Frame(InputEvent.Up(new(230f, 420f)));
            Frame(InputEvent.Move(new(10f, 10f)));
            Assert.Equal(
                ["input down 0 200 400", "input on btn_go", "input over Canvas/btn_go", "input drag 0 210 400", "input drag 0 230 420", "input up 0 230 420", "input over -"],
                lines);
        }
        finally
        {
            Log.Received -= Keep;
        }
    }
}
