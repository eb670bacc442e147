using System.IO.Compression;
using System.Text;

namespace Vorn;

public static partial class TString
{
    private static readonly string[] s_sizeFormats = ["{0:F2} KB", "{0:F2} MB", "{0:F2} GB", "{0:F2} TB", "{0:F2} PB", "{0:F2} EB"];

    /// <summary>A human-readable size in B, KB, MB, GB, TB, PB or EB, in units of 1024.</summary>
    public static string GetByteLengthString(long byteLength)
    {
        if (byteLength < 1024)
        {
            return format("{0} B", byteLength);
        }
        var unit = 0;
        while (unit < s_sizeFormats.Length - 1 && byteLength >= 1L << (10 * (unit + 2)))
        {
            unit++;
        }
        // The quotient is taken in single precision, as the sizes have always been shown.
        var quotient = byteLength * (1f / (1L << (10 * (unit + 1))));
        return format(s_sizeFormats[unit], quotient);
    }

    /// <summary>The Base64 text of the gzip of the text's UTF-8 bytes; the text itself on failure.</summary>
    public static string CompressString(string value)
    {
        try
        {
            var bytes = Encoding.UTF8.GetBytes(value);
            using var output = new MemoryStream();
            using (var gzip = new GZipStream(output, CompressionLevel.Optimal))
            {
                gzip.Write(bytes, 0, bytes.Length);
            }
            return Convert.ToBase64String(output.ToArray());
        }
        catch (Exception)
        {
            return value;
        }
    }

    /// <summary>The text of a Base64 gzip text; a text that is not Base64 throws, one that is not gzip comes back unchanged.</summary>
    public static string DecompressString(string value)
    {
        var bytes = Convert.FromBase64String(value);
        try
        {
            using var input = new GZipStream(new MemoryStream(bytes), CompressionMode.Decompress);
            using var output = new MemoryStream();
            var buffer = new byte[1024];
            int read;
            while ((read = input.Read(buffer, 0, buffer.Length)) > 0)
            {
                output.Write(buffer, 0, read);
            }
            return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(output.GetBuffer(), 0, (int)output.Length);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or ArgumentException)
        {
            return value;
        }
    }
}
