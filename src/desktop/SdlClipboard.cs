/*
 * Reads and writes clipboard text through SDL, turning null into empty text both ways; a failed
 * copy is logged as a warning, not thrown.
 */
using Vorn.Engine;
using static SDL.SDL3;

namespace VornCannon.Desktop;

/// <summary>The system clipboard through SDL.</summary>
internal sealed class SdlClipboard : IClipboard
{
    public string Text
    {
        get => SDL_GetClipboardText() ?? string.Empty;
        set
        {
            if (!SDL_SetClipboardText(value ?? string.Empty))
            {
                Log.Warning($"Copying to the clipboard failed: {SDL_GetError()}");
            }
        }
    }
}
