namespace Hextrail.Platform.Core;

using System.Globalization;
using System.Text;

/// <summary>
/// Text from a file, made safe to print: a message that quotes a damaged file must not send its
/// control characters (terminal escapes among them) to the player's console.
/// </summary>
public static class Printable
{
    public static string Of(string text)
    {
        if (text == null || !text.Any(Unsafe)) return text;
        var safe = new StringBuilder(text.Length + 16);
        foreach (char c in text)
        {
            if (Unsafe(c)) safe.Append("\\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
            else safe.Append(c);
        }
        return safe.ToString();
    }

    private static bool Unsafe(char c) =>
        char.IsControl(c) || char.IsSurrogate(c) || c is '\u2028' or '\u2029' || CharUnicodeInfo.GetUnicodeCategory(c) == UnicodeCategory.Format;
}
