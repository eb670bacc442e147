namespace Vorn;

/// <summary>The framework's logger: Debug, Dev, Info, Warning, Error and Fatal lines with a level prefix.</summary>
public interface IGameLog
{
    /// <summary>Writes a Debug line.</summary>
    void Debug(object? message);

    /// <summary>Writes a Debug line.</summary>
    void Debug(string? message);

    /// <summary>Formats a Debug line ("%s" placeholders allowed).</summary>
    void Debug(string format, params object?[]? args);

    /// <summary>Writes a Dev line.</summary>
    void Dev(object? message);

    /// <summary>Writes a Dev line.</summary>
    void Dev(string? message);

    /// <summary>Formats a Dev line ("%s" placeholders allowed).</summary>
    void Dev(string format, params object?[]? args);

    /// <summary>Writes an Info line.</summary>
    void Info(string? message);

    /// <summary>Writes an Info line.</summary>
    void Info(object? message);

    /// <summary>Formats an Info line ("%s" placeholders allowed).</summary>
    void Info(string format, params object?[]? args);

    /// <summary>Writes a Warning line.</summary>
    void Warning(string? message);

    /// <summary>Writes a Warning line.</summary>
    void Warning(object? message);

    /// <summary>Formats a Warning line ("%s" placeholders allowed).</summary>
    void Warning(string format, params object?[]? args);

    /// <summary>Writes an Error line.</summary>
    void Error(object? message);

    /// <summary>Writes an Error line.</summary>
    void Error(string? message);

    /// <summary>Formats an Error line ("%s" placeholders allowed).</summary>
    void Error(string format, params object?[]? args);

    /// <summary>Writes a Fatal line.</summary>
    void Fatal(string? message);

    /// <summary>Writes a Fatal line.</summary>
    void Fatal(object? message);

    /// <summary>Formats a Fatal line ("%s" placeholders allowed).</summary>
    void Fatal(string format, params object?[]? args);
}
