using SDL;
using static SDL.SDL3;

namespace VornCannon.Desktop;

/// <summary>
/// The game window with an OpenGL 3.3 core context: portrait, resizable, sharp on high-DPI screens. The window's
/// own framebuffer is single-sampled: the scene smooths its edges itself and is copied in, which a multisampled
/// window framebuffer would refuse.
/// </summary>
internal sealed unsafe class SdlWindow : IDisposable
{
    /// <summary>The shape the game is designed for.</summary>
    public const int DesignWidth = 750;

    /// <summary>The shape the game is designed for.</summary>
    public const int DesignHeight = 1624;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;

    private SdlWindow(SDL_Window* window, SDL_GLContextState* context)
    {
        _window = window;
        _context = context;
    }

    /// <summary>Opens the window; fails with one clear line when there is no display or no OpenGL 3.3.</summary>
    public static SdlWindow Open(string title, WindowSize? size)
    {
        SDL_SetHint(SDL_HINT_APP_NAME, title);
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_EVENTS))
        {
            throw new HostFailure($"Vorn Cannon needs a display and could not find one ({Reason()}).");
        }
        var (width, height) = size is { } s ? (s.Width, s.Height) : FitToDisplay();
        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        SetAttributes();
        var window = SDL_CreateWindow(title, width, height, flags);
        if (window is not null)
        {
            var context = SDL_GL_CreateContext(window);
            if (context is not null && SDL_GL_MakeCurrent(window, context))
            {
                SDL_GL_SetSwapInterval(0);
                return new SdlWindow(window, context);
            }
            if (context is not null)
            {
                SDL_GL_DestroyContext(context);
            }
            SDL_DestroyWindow(window);
        }
        var reason = Reason();
        SDL_Quit();
        throw new HostFailure($"Vorn Cannon needs OpenGL 3.3, which this display does not offer ({reason}).");
    }

    /// <summary>Reads a picture for <see cref="SetIcon"/>; null when it cannot be read.</summary>
    public static SkiaSharp.SKBitmap? ReadIcon(string pngPath)
    {
        using var decoded = SkiaSharp.SKBitmap.Decode(pngPath);
        return decoded?.Copy(SkiaSharp.SKColorType.Rgba8888);
    }

    /// <summary>Shows the picture as the window's icon; no picture leaves the default icon.</summary>
    public void SetIcon(SkiaSharp.SKBitmap? bitmap)
    {
        if (bitmap is null)
        {
            return;
        }
        // Bytes R, G, B, A in memory are SDL's ABGR8888 on every platform .NET runs on.
        var surface = SDL_CreateSurfaceFrom(bitmap.Width, bitmap.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, bitmap.GetPixels(), bitmap.RowBytes);
        if (surface is not null)
        {
            SDL_SetWindowIcon(_window, surface);
            SDL_DestroySurface(surface);
        }
    }

    private static void SetAttributes()
    {
        SDL_GL_ResetAttributes();
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        // Depth lives in the scene's own buffers; the UI, drawn into the window, writes none.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 0);
    }

    /// <summary>The design shape scaled to fit nine tenths of the primary display's usable area.</summary>
    private static (int Width, int Height) FitToDisplay()
    {
        SDL_Rect usable;
        var display = SDL_GetPrimaryDisplay();
        if (display == 0 || !SDL_GetDisplayUsableBounds(display, &usable) || usable.w <= 0 || usable.h <= 0)
        {
            return (450, 975);
        }
        return FitDesign(usable.w, usable.h);
    }

    /// <summary>The largest window of the design shape within 90 % of a usable area, never above design size.</summary>
    internal static (int Width, int Height) FitDesign(int usableWidth, int usableHeight)
    {
        var scale = Math.Min(1f, Math.Min(usableWidth * 0.9f / DesignWidth, usableHeight * 0.9f / DesignHeight));
        return (Math.Max(1, (int)(DesignWidth * scale)), Math.Max(1, (int)(DesignHeight * scale)));
    }

    private static string Reason()
    {
        var error = SDL_GetError();
        return string.IsNullOrWhiteSpace(error) ? "no reason given" : error.TrimEnd('.');
    }

    /// <summary>The window's size in points (the unit of mouse positions).</summary>
    public (int Width, int Height) PointSize
    {
        get
        {
            int w, h;
            SDL_GetWindowSize(_window, &w, &h);
            return (w, h);
        }
    }

    /// <summary>The drawable size in pixels.</summary>
    public (int Width, int Height) PixelSize
    {
        get
        {
            int w, h;
            SDL_GetWindowSizeInPixels(_window, &w, &h);
            return (w, h);
        }
    }

    /// <summary>The refresh rate of the window's display in frames a second, or 60 when it is not known.</summary>
    public int RefreshRate
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(_window));
            return mode is not null && mode->refresh_rate >= 1f ? (int)MathF.Round(mode->refresh_rate) : 60;
        }
    }

    /// <summary>The address of an OpenGL function, for the GL bindings.</summary>
    public nint GetProcAddress(string name) => SDL_GL_GetProcAddress(name);

    /// <summary>Starts delivering typed text as events.</summary>
    public void StartTextInput() => SDL_StartTextInput(_window);

    /// <summary>Shows the frame just drawn.</summary>
    public void Swap() => SDL_GL_SwapWindow(_window);

    public void Dispose()
    {
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(_window);
        SDL_Quit();
    }
}
