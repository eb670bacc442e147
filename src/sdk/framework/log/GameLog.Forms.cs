namespace Vorn;

/// <summary>Every level's message and format forms; formatting happens before the level test.</summary>
public sealed partial class GameLog
{
    /// <inheritdoc />
    public void Debug(object? message) => Helper.Log(LevelType.Debug, message);

    /// <inheritdoc />
    public void Debug(string? message) => Helper.Log(LevelType.Debug, message);

    /// <inheritdoc />
    public void Debug(string format, params object?[]? args) => Helper.Log(LevelType.Debug, Format(format, args));

    /// <inheritdoc />
    public void Dev(object? message) => Helper.Log(LevelType.Dev, message);

    /// <inheritdoc />
    public void Dev(string? message) => Helper.Log(LevelType.Dev, message);

    /// <inheritdoc />
    public void Dev(string format, params object?[]? args) => Helper.Log(LevelType.Dev, Format(format, args));

    /// <inheritdoc />
    public void Info(string? message) => Helper.Log(LevelType.Info, message);

    /// <inheritdoc />
    public void Info(object? message) => Helper.Log(LevelType.Info, message);

    /// <inheritdoc />
    public void Info(string format, params object?[]? args) => Helper.Log(LevelType.Info, Format(format, args));

    /// <inheritdoc />
    public void Warning(string? message) => Helper.Log(LevelType.Warning, message);

    /// <inheritdoc />
    public void Warning(object? message) => Helper.Log(LevelType.Warning, message);

    /// <inheritdoc />
    public void Warning(string format, params object?[]? args) => Helper.Log(LevelType.Warning, Format(format, args));

    /// <inheritdoc />
    public void Error(object? message) => Helper.Log(LevelType.Error, message);

    /// <inheritdoc />
    public void Error(string? message) => Helper.Log(LevelType.Error, message);

    /// <inheritdoc />
    public void Error(string format, params object?[]? args) => Helper.Log(LevelType.Error, Format(format, args));

    /// <inheritdoc />
    public void Fatal(string? message) => Helper.Log(LevelType.Fatal, message);

    /// <inheritdoc />
    public void Fatal(object? message) => Helper.Log(LevelType.Fatal, message);

    /// <inheritdoc />
    public void Fatal(string format, params object?[]? args) => Helper.Log(LevelType.Fatal, Format(format, args));

    // A lone null argument arrives as a null array; it stands for one null value, not for none.
    private static string Format(string format, object?[]? args) => TString.format(format, args ?? [null]);
}
