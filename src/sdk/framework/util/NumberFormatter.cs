namespace Vorn;

/// <summary>
/// Format provider of the framework's composite formatting: doubles and floats are written as
/// <see cref="NumberText"/> writes them, everything else in the "en-US" conventions.
/// </summary>
internal sealed class NumberFormatter : IFormatProvider, ICustomFormatter
{
    public static readonly NumberFormatter Instance = new();

    private NumberFormatter()
    {
    }

    public object? GetFormat(Type? formatType) =>
        formatType == typeof(ICustomFormatter) ? this : NumberText.Culture.GetFormat(formatType);

    public string Format(string? format, object? arg, IFormatProvider? formatProvider) => arg switch
    {
        null => string.Empty,
        double d => NumberText.Format(d, format),
        float f => NumberText.Format(f, format),
        IFormattable formattable => formattable.ToString(format, NumberText.Culture),
        _ => arg.ToString() ?? string.Empty,
    };
}
