using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace VornCannon.Desktop.Tests.Window;

/// <summary>A real window with an OpenGL context on the test display, and a headless engine for what it draws.</summary>
internal sealed unsafe class GlWindow : IDisposable
{
    private readonly EngineRig _rig = new();

    public GlWindow(XDisplay display, string title, WindowSize size)
    {
        // SDL reads its own copy of the environment as well as the C library's.
        SDL_setenv_unsafe("DISPLAY", display.Name, 1);
        SDL_SetEnvironmentVariable(SDL_GetEnvironment(), "DISPLAY", display.Name, true);
        Window = SdlWindow.Open(title, size);
        Gl = GL.GetApi(Window.GetProcAddress);
    }

    public SdlWindow Window { get; }

    public GL Gl { get; }

    public Engine Engine => _rig.Engine;

    public void Dispose()
    {
        _rig.Dispose();
        Gl.Dispose();
        Window.Dispose();
    }
}
