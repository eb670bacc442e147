namespace Vorn;

/// <summary>Every level's message and format forms; formatting happens before the level test.</summary>
public sealed partial class GameLog
{
    /// <inheritdoc />
    public void Debug(object? message) => Helper.Log(LevelType.Debug, message);

    /// <inheritdoc />
    public void Debug(string? message) => Helper.Log(LevelType.Debug, message);

    /// <inheritdoc />
    public void Debug(string format, object? arg1) => Helper.Log(LevelType.Debug, TString.format(format, arg1));

    /// <inheritdoc />
    public void Debug(string format, object? arg1, object? arg2) => Helper.Log(LevelType.Debug, TString.format(format, arg1, arg2));

    /// <inheritdoc />
    public void Debug(string format, object? arg1, object? arg2, object? arg3) => Helper.Log(LevelType.Debug, TString.format(format, arg1, arg2, arg3));

    /// <inheritdoc />
    public void Debug(string format, object? arg1, object? arg2, object? arg3, object? arg4) => Helper.Log(LevelType.Debug, TString.format(format, arg1, arg2, arg3, arg4));

    /// <inheritdoc />
    public void Debug(string format, object? arg1, object? arg2, object? arg3, object? arg4, object? arg5) => Helper.Log(LevelType.Debug, TString.format(format, arg1, arg2, arg3, arg4, arg5));

    /// <inheritdoc />
    public void Debug(string format, object? arg1, object? arg2, object? arg3, object? arg4, object? arg5, object? arg6) => Helper.Log(LevelType.Debug, TString.format(format, arg1, arg2, arg3, arg4, arg5, arg6));

    /// <inheritdoc />
    public void Debug(string format, object? arg1, object? arg2, object? arg3, object? arg4, object? arg5, object? arg6, object? arg7) => Helper.Log(LevelType.Debug, TString.format(format, arg1, arg2, arg3, arg4, arg5, arg6, arg7));

    /// <inheritdoc />
    public void Dev(object? message) => Helper.Log(LevelType.Dev, message);

    /// <inheritdoc />
    public void Dev(string? message) => Helper.Log(LevelType.Dev, message);

    /// <inheritdoc />
    public void Dev(string format, object? arg1) => Helper.Log(LevelType.Dev, TString.format(format, arg1));

    /// <inheritdoc />
    public void Dev(string format, object? arg1, object? arg2) => Helper.Log(LevelType.Dev, TString.format(format, arg1, arg2));

    /// <inheritdoc />
    public void Dev(string format, object? arg1, object? arg2, object? arg3) => Helper.Log(LevelType.Dev, TString.format(format, arg1, arg2, arg3));

    /// <inheritdoc />
    public void Dev(string format, object? arg1, object? arg2, object? arg3, object? arg4) => Helper.Log(LevelType.Dev, TString.format(format, arg1, arg2, arg3, arg4));

    /// <inheritdoc />
    public void Dev(string format, object? arg1, object? arg2, object? arg3, object? arg4, object? arg5) => Helper.Log(LevelType.Dev, TString.format(format, arg1, arg2, arg3, arg4, arg5));

    /// <inheritdoc />
    public void Dev(string format, object? arg1, object? arg2, object? arg3, object? arg4, object? arg5, object? arg6) => Helper.Log(LevelType.Dev, TString.format(format, arg1, arg2, arg3, arg4, arg5, arg6));

    /// <inheritdoc />
    public void Dev(string format, object? arg1, object? arg2, object? arg3, object? arg4, object? arg5, object? arg6, object? arg7) => Helper.Log(LevelType.Dev, TString.format(format, arg1, arg2, arg3, arg4, arg5, arg6, arg7));

    /// <inheritdoc />
    public void Info(object? message) => Helper.Log(LevelType.Info, message);

    /// <inheritdoc />
    public void Info(string? message) => Helper.Log(LevelType.Info, message);

    /// <inheritdoc />
    public void Info(string format, object? arg1) => Helper.Log(LevelType.Info, TString.format(format, arg1));

    /// <inheritdoc />
    public void Info(string format, object? arg1, object? arg2) => Helper.Log(LevelType.Info, TString.format(format, arg1, arg2));

    /// <inheritdoc />
    public void Info(string format, object? arg1, object? arg2, object? arg3) => Helper.Log(LevelType.Info, TString.format(format, arg1, arg2, arg3));

    /// <inheritdoc />
    public void Info(string format, object? arg1, object? arg2, object? arg3, object? arg4) => Helper.Log(LevelType.Info, TString.format(format, arg1, arg2, arg3, arg4));

    /// <inheritdoc />
    public void Info(string format, object? arg1, object? arg2, object? arg3, object? arg4, object? arg5) => Helper.Log(LevelType.Info, TString.format(format, arg1, arg2, arg3, arg4, arg5));

    /// <inheritdoc />
    public void Info(string format, object? arg1, object? arg2, object? arg3, object? arg4, object? arg5, object? arg6) => Helper.Log(LevelType.Info, TString.format(format, arg1, arg2, arg3, arg4, arg5, arg6));

    /// <inheritdoc />
    public void Info(string format, object? arg1, object? arg2, object? arg3, object? arg4, object? arg5, object? arg6, object? arg7) => Helper.Log(LevelType.Info, TString.format(format, arg1, arg2, arg3, arg4, arg5, arg6, arg7));

    /// <inheritdoc />
    public void Warning(object? message) => Helper.Log(LevelType.Warning, message);

    /// <inheritdoc />
    public void Warning(string? message) => Helper.Log(LevelType.Warning, message);

    /// <inheritdoc />
    public void Warning(string format, object? arg1) => Helper.Log(LevelType.Warning, TString.format(format, arg1));

    /// <inheritdoc />
    public void Warning(string format, object? arg1, object? arg2) => Helper.Log(LevelType.Warning, TString.format(format, arg1, arg2));

    /// <inheritdoc />
    public void Warning(string format, object? arg1, object? arg2, object? arg3) => Helper.Log(LevelType.Warning, TString.format(format, arg1, arg2, arg3));

    /// <inheritdoc />
    public void Warning(string format, object? arg1, object? arg2, object? arg3, object? arg4) => Helper.Log(LevelType.Warning, TString.format(format, arg1, arg2, arg3, arg4));

    /// <inheritdoc />
    public void Warning(string format, object? arg1, object? arg2, object? arg3, object? arg4, object? arg5) => Helper.Log(LevelType.Warning, TString.format(format, arg1, arg2, arg3, arg4, arg5));

    /// <inheritdoc />
    public void Warning(string format, object? arg1, object? arg2, object? arg3, object? arg4, object? arg5, object? arg6) => Helper.Log(LevelType.Warning, TString.format(format, arg1, arg2, arg3, arg4, arg5, arg6));

    /// <inheritdoc />
    public void Warning(string format, object? arg1, object? arg2, object? arg3, object? arg4, object? arg5, object? arg6, object? arg7) => Helper.Log(LevelType.Warning, TString.format(format, arg1, arg2, arg3, arg4, arg5, arg6, arg7));

    /// <inheritdoc />
    public void Error(object? message) => Helper.Log(LevelType.Error, message);

    /// <inheritdoc />
    public void Error(string? message) => Helper.Log(LevelType.Error, message);

    /// <inheritdoc />
    public void Error(string format, object? arg1) => Helper.Log(LevelType.Error, TString.format(format, arg1));

    /// <inheritdoc />
    public void Error(string format, object? arg1, object? arg2) => Helper.Log(LevelType.Error, TString.format(format, arg1, arg2));

    /// <inheritdoc />
    public void Error(string format, object? arg1, object? arg2, object? arg3) => Helper.Log(LevelType.Error, TString.format(format, arg1, arg2, arg3));

    /// <inheritdoc />
    public void Error(string format, object? arg1, object? arg2, object? arg3, object? arg4) => Helper.Log(LevelType.Error, TString.format(format, arg1, arg2, arg3, arg4));

    /// <inheritdoc />
    public void Error(string format, object? arg1, object? arg2, object? arg3, object? arg4, object? arg5) => Helper.Log(LevelType.Error, TString.format(format, arg1, arg2, arg3, arg4, arg5));

    /// <inheritdoc />
    public void Error(string format, object? arg1, object? arg2, object? arg3, object? arg4, object? arg5, object? arg6) => Helper.Log(LevelType.Error, TString.format(format, arg1, arg2, arg3, arg4, arg5, arg6));

    /// <inheritdoc />
    public void Error(string format, object? arg1, object? arg2, object? arg3, object? arg4, object? arg5, object? arg6, object? arg7) => Helper.Log(LevelType.Error, TString.format(format, arg1, arg2, arg3, arg4, arg5, arg6, arg7));

    /// <inheritdoc />
    public void Fatal(object? message) => Helper.Log(LevelType.Fatal, message);

    /// <inheritdoc />
    public void Fatal(string? message) => Helper.Log(LevelType.Fatal, message);

    /// <inheritdoc />
    public void Fatal(string format, object? arg1) => Helper.Log(LevelType.Fatal, TString.format(format, arg1));

    /// <inheritdoc />
    public void Fatal(string format, object? arg1, object? arg2) => Helper.Log(LevelType.Fatal, TString.format(format, arg1, arg2));

    /// <inheritdoc />
    public void Fatal(string format, object? arg1, object? arg2, object? arg3) => Helper.Log(LevelType.Fatal, TString.format(format, arg1, arg2, arg3));

    /// <inheritdoc />
    public void Fatal(string format, object? arg1, object? arg2, object? arg3, object? arg4) => Helper.Log(LevelType.Fatal, TString.format(format, arg1, arg2, arg3, arg4));

    /// <inheritdoc />
    public void Fatal(string format, object? arg1, object? arg2, object? arg3, object? arg4, object? arg5) => Helper.Log(LevelType.Fatal, TString.format(format, arg1, arg2, arg3, arg4, arg5));

    /// <inheritdoc />
    public void Fatal(string format, object? arg1, object? arg2, object? arg3, object? arg4, object? arg5, object? arg6) => Helper.Log(LevelType.Fatal, TString.format(format, arg1, arg2, arg3, arg4, arg5, arg6));

    /// <inheritdoc />
    public void Fatal(string format, object? arg1, object? arg2, object? arg3, object? arg4, object? arg5, object? arg6, object? arg7) => Helper.Log(LevelType.Fatal, TString.format(format, arg1, arg2, arg3, arg4, arg5, arg6, arg7));
}
