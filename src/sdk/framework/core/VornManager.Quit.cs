using Vorn.Engine;

namespace Vorn;

// The quit path: the host-service module's exit clears the flags, raises "Game_Exit" and on the next frame
// calls ClearModuleAndData and Shutdown.
public sealed partial class VornManager
{
    /// <inheritdoc />
    protected override void OnQuit()
    {
        if (IsAlive && vorn.Manager == this && bInitialized)
        {
            vorn.log.Info("Vorn.package.ExitGame");
            vorn.package.ExitGame();
        }
    }

    /// <summary>Empties the dispatcher, stops the start-up sequence, shuts every module down and removes the manager's children.</summary>
    public void ClearModuleAndData()
    {
        vorn.log.Info("ClearAll");
        bInitialized = false;
        // Without modules start-up cannot count as complete; the exit has cleared it already.
        vorn.bInitComplete = false;
        _scLoom?.OnPreDestroy();
        StopAllRoutines();
        vorn.ClearAllModule();
        ClearClassCache();
        ModuleEntry.Shutdown();
        Log.Received -= OnLogReceived;
        Engine.Resources.UnloadUnused();
        for (var i = Node.ChildCount - 1; i >= 0; i--)
        {
            Node.GetChild(i).Destroy();
        }
    }

    /// <summary>Forgets the UI helpers' class cache.</summary>
    partial void ClearClassCache();

    /// <summary>Removes the dispatcher, drops the completion action and destroys the manager's node.</summary>
    public void Shutdown()
    {
        if (_scLoom is not null)
        {
            _scLoom.Enabled = false;
            _scLoom.Destroy();
            _scLoom = null;
        }
        funcComplete = null;
        Node.Destroy();
        vorn.ForgetManager(this);
        FrameworkState.Reset();
    }
}
