namespace Vorn;

/// <summary>Where the static helpers report their warnings and errors.</summary>
internal static class UtilLog
{
    public static void Warning(string message) => Vorn.Engine.Log.Warning("[vorn.warn] " + message);

    public static void Error(string message) => Vorn.Engine.Log.Error("[vorn.error] " + message);
}
