namespace Vorn;

/// <summary>Where the static helpers report their warnings and errors: the framework logger.</summary>
internal static class UtilLog
{
    public static void Warning(string message) => vorn.log.Warning(message);

    public static void Error(string message) => vorn.log.Error(message);
}
