namespace Vorn;

/// <summary>The framework's logger: Debug, Dev, Info, Warning, Error and Fatal lines with a level prefix.</summary>
public interface IGameLog
{
    /// <summary>Writes a Debug line.</summary>
    void Debug(object? message);

    /// <summary>Writes a Debug line.</summary>
    void Debug(string? message);

    /// <summary>Formats a Debug line ("%s" placeholders allowed).</summary>
    void Debug(string format, object? arg1);

    /// <summary>Formats a Debug line ("%s" placeholders allowed).</summary>
    void Debug(string format, object? arg1, object? arg2);

    /// <summary>Formats a Debug line ("%s" placeholders allowed).</summary>
    void Debug(string format, object? arg1, object? arg2, object? arg3);

    /// <summary>Formats a Debug line ("%s" placeholders allowed).</summary>
    void Debug(string format, object? arg1, object? arg2, object? arg3, object? arg4);

    /// <summary>Formats a Debug line ("%s" placeholders allowed).</summary>
    void Debug(string format, object? arg1, object? arg2, object? arg3, object? arg4, object? arg5);

    /// <summary>Formats a Debug line ("%s" placeholders allowed).</summary>
    void Debug(string format, object? arg1, object? arg2, object? arg3, object? arg4, object? arg5, object? arg6);

    /// <summary>Formats a Debug line ("%s" placeholders allowed).</summary>
    void Debug(string format, object? arg1, object? arg2, object? arg3, object? arg4, object? arg5, object? arg6, object? arg7);

    /// <summary>Writes a Dev line.</summary>
    void Dev(object? message);

    /// <summary>Writes a Dev line.</summary>
    void Dev(string? message);

    /// <summary>Formats a Dev line ("%s" placeholders allowed).</summary>
    void Dev(string format, object? arg1);

    /// <summary>Formats a Dev line ("%s" placeholders allowed).</summary>
    void Dev(string format, object? arg1, object? arg2);

    /// <summary>Formats a Dev line ("%s" placeholders allowed).</summary>
    void Dev(string format, object? arg1, object? arg2, object? arg3);

    /// <summary>Formats a Dev line ("%s" placeholders allowed).</summary>
    void Dev(string format, object? arg1, object? arg2, object? arg3, object? arg4);

    /// <summary>Formats a Dev line ("%s" placeholders allowed).</summary>
    void Dev(string format, object? arg1, object? arg2, object? arg3, object? arg4, object? arg5);

    /// <summary>Formats a Dev line ("%s" placeholders allowed).</summary>
    void Dev(string format, object? arg1, object? arg2, object? arg3, object? arg4, object? arg5, object? arg6);

    /// <summary>Formats a Dev line ("%s" placeholders allowed).</summary>
    void Dev(string format, object? arg1, object? arg2, object? arg3, object? arg4, object? arg5, object? arg6, object? arg7);

    /// <summary>Writes a Info line.</summary>
    void Info(string? message);

    /// <summary>Writes a Info line.</summary>
    void Info(object? message);

    /// <summary>Formats a Info line ("%s" placeholders allowed).</summary>
    void Info(string format, object? arg1);

    /// <summary>Formats a Info line ("%s" placeholders allowed).</summary>
    void Info(string format, object? arg1, object? arg2);

    /// <summary>Formats a Info line ("%s" placeholders allowed).</summary>
    void Info(string format, object? arg1, object? arg2, object? arg3);

    /// <summary>Formats a Info line ("%s" placeholders allowed).</summary>
    void Info(string format, object? arg1, object? arg2, object? arg3, object? arg4);

    /// <summary>Formats a Info line ("%s" placeholders allowed).</summary>
    void Info(string format, object? arg1, object? arg2, object? arg3, object? arg4, object? arg5);

    /// <summary>Formats a Info line ("%s" placeholders allowed).</summary>
    void Info(string format, object? arg1, object? arg2, object? arg3, object? arg4, object? arg5, object? arg6);

    /// <summary>Formats a Info line ("%s" placeholders allowed).</summary>
    void Info(string format, object? arg1, object? arg2, object? arg3, object? arg4, object? arg5, object? arg6, object? arg7);

    /// <summary>Writes a Warning line.</summary>
    void Warning(string? message);

    /// <summary>Writes a Warning line.</summary>
    void Warning(object? message);

    /// <summary>Formats a Warning line ("%s" placeholders allowed).</summary>
    void Warning(string format, object? arg1);

    /// <summary>Formats a Warning line ("%s" placeholders allowed).</summary>
    void Warning(string format, object? arg1, object? arg2);

    /// <summary>Formats a Warning line ("%s" placeholders allowed).</summary>
    void Warning(string format, object? arg1, object? arg2, object? arg3);

    /// <summary>Formats a Warning line ("%s" placeholders allowed).</summary>
    void Warning(string format, object? arg1, object? arg2, object? arg3, object? arg4);

    /// <summary>Formats a Warning line ("%s" placeholders allowed).</summary>
    void Warning(string format, object? arg1, object? arg2, object? arg3, object? arg4, object? arg5);

    /// <summary>Formats a Warning line ("%s" placeholders allowed).</summary>
    void Warning(string format, object? arg1, object? arg2, object? arg3, object? arg4, object? arg5, object? arg6);

    /// <summary>Formats a Warning line ("%s" placeholders allowed).</summary>
    void Warning(string format, object? arg1, object? arg2, object? arg3, object? arg4, object? arg5, object? arg6, object? arg7);

    /// <summary>Writes a Error line.</summary>
    void Error(object? message);

    /// <summary>Writes a Error line.</summary>
    void Error(string? message);

    /// <summary>Formats a Error line ("%s" placeholders allowed).</summary>
    void Error(string format, object? arg1);

    /// <summary>Formats a Error line ("%s" placeholders allowed).</summary>
    void Error(string format, object? arg1, object? arg2);

    /// <summary>Formats a Error line ("%s" placeholders allowed).</summary>
    void Error(string format, object? arg1, object? arg2, object? arg3);

    /// <summary>Formats a Error line ("%s" placeholders allowed).</summary>
    void Error(string format, object? arg1, object? arg2, object? arg3, object? arg4);

    /// <summary>Formats a Error line ("%s" placeholders allowed).</summary>
    void Error(string format, object? arg1, object? arg2, object? arg3, object? arg4, object? arg5);

    /// <summary>Formats a Error line ("%s" placeholders allowed).</summary>
    void Error(string format, object? arg1, object? arg2, object? arg3, object? arg4, object? arg5, object? arg6);

    /// <summary>Formats a Error line ("%s" placeholders allowed).</summary>
    void Error(string format, object? arg1, object? arg2, object? arg3, object? arg4, object? arg5, object? arg6, object? arg7);

    /// <summary>Writes a Fatal line.</summary>
    void Fatal(string? message);

    /// <summary>Writes a Fatal line.</summary>
    void Fatal(object? message);

    /// <summary>Formats a Fatal line ("%s" placeholders allowed).</summary>
    void Fatal(string format, object? arg1);

    /// <summary>Formats a Fatal line ("%s" placeholders allowed).</summary>
    void Fatal(string format, object? arg1, object? arg2);

    /// <summary>Formats a Fatal line ("%s" placeholders allowed).</summary>
    void Fatal(string format, object? arg1, object? arg2, object? arg3);

    /// <summary>Formats a Fatal line ("%s" placeholders allowed).</summary>
    void Fatal(string format, object? arg1, object? arg2, object? arg3, object? arg4);

    /// <summary>Formats a Fatal line ("%s" placeholders allowed).</summary>
    void Fatal(string format, object? arg1, object? arg2, object? arg3, object? arg4, object? arg5);

    /// <summary>Formats a Fatal line ("%s" placeholders allowed).</summary>
    void Fatal(string format, object? arg1, object? arg2, object? arg3, object? arg4, object? arg5, object? arg6);

    /// <summary>Formats a Fatal line ("%s" placeholders allowed).</summary>
    void Fatal(string format, object? arg1, object? arg2, object? arg3, object? arg4, object? arg5, object? arg6, object? arg7);
}
