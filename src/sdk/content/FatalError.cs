namespace Vorn;

/// <summary>
/// A failure the game can't start or run past, such as a missing configuration table. It is reported once: the host
/// program shows the text to the player and ends with a non-zero exit code without saving.
/// </summary>
public static class FatalError
{
    /// <summary>Raised once, with the text for the player and the log.</summary>
    public static event Action<string>? Raised;

    /// <summary>The text of the fatal error, or null while there is none.</summary>
    public static string? Message { get; private set; }

    /// <summary>Reports a fatal error; only the first one counts.</summary>
    public static void Raise(string message)
    {
        if (Message is not null)
        {
            return;
        }
        Message = message;
        vorn.log.Fatal(message);
        Raised?.Invoke(message);
    }

    // A new run in the same process starts without one.
    static FatalError() => FrameworkState.OnReset(static () => Message = null);
}
