/*
 * Walks the text once, gathering plain characters in a buffer and turning them into a coloured run
 * when a recognised tag or the end is reached. Open colours and open alphas sit on two separate
 * stacks, and the tag reader hands back an effect that pushes or pops one of them. A run takes its
 * colour from both stacks as the buffer is emptied, so emptying must come before the tag's effect.
 */
namespace Hextrail.Platform.UserInterface.Text;

using System.Globalization;
using System.Text;
using Hextrail.Platform.Rendering;

/// <summary>
/// Splits a label's text into coloured runs. Understood tags: <c>&lt;color=#RRGGBB&gt;</c> or
/// <c>&lt;color=#RRGGBBAA&gt;</c> (replaces the colour, alpha included) and <c>&lt;alpha=#AA&gt;</c>
/// (replaces only the alpha), each closed by <c>&lt;/color&gt;</c> or <c>&lt;/alpha&gt;</c> and nestable.
/// Tag names ignore case. Anything else between angle brackets is ordinary text.
/// </summary>
public static class RichText
{
    /// <summary>
    /// Null or empty text gives an empty list, and a tag left open holds to the end of the text.
    /// </summary>
    public static List<TextRun> Parse(string text, Color baseColor)
    {
        var runs = new List<TextRun>();
        var colors = new List<Color>();
        var alphas = new List<float>();
        var pending = new StringBuilder();

        Color Current()
        {
            var color = colors.Count > 0 ? colors[^1] : baseColor;
            // The innermost open alpha wins over the colour's own, whichever opened first:
            // color=#FF0000FF inside alpha=#80 still gives 128/255.
            return alphas.Count > 0 ? color.WithAlpha(alphas[^1]) : color;
        }

        void Flush()
        {
            if (pending.Length == 0) return;
            runs.Add(new TextRun(pending.ToString(), Current()));
            pending.Clear();
        }

        int i = 0;
        while (i < (text?.Length ?? 0))
        {
            if (text[i] == '<' && TryReadTag(text, i, out int next, out var apply))
            {
                Flush();
                apply(colors, alphas);
                i = next;
                continue;
            }
            // A rejected '<' is kept as a single character, so a real tag further on, even one
            // ending at the same '>', is still found.
            pending.Append(text[i++]);
        }
        Flush();
        return runs;
    }

    private delegate void TagEffect(List<Color> colors, List<float> alphas);

    private static bool TryReadTag(string text, int start, out int next, out TagEffect apply)
    {
        next = start;
        apply = null;
        int close = text.IndexOf('>', start + 1);
        if (close < 0) return false;
        var body = text.AsSpan(start + 1, close - start - 1);
        if (body.Equals("/color", StringComparison.OrdinalIgnoreCase))
            apply = (colors, _) => Pop(colors);
        else if (body.Equals("/alpha", StringComparison.OrdinalIgnoreCase))
            apply = (_, alphas) => Pop(alphas);
        else if (TryValue(body, "color=#", out var hex) && (hex.Length == 6 || hex.Length == 8) && IsHex(hex))
        {
            // Parsed here and not in the lambda, because a lambda cannot capture a span.
            var color = Color.FromHex(hex.ToString());
            apply = (colors, _) => colors.Add(color);
        }
        else if (TryValue(body, "alpha=#", out hex) && hex.Length == 2 && IsHex(hex))
        {
            float alpha = int.Parse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255f;
            apply = (_, alphas) => alphas.Add(alpha);
        }
        else return false;
        next = close + 1;
        return true;
    }

    private static bool TryValue(ReadOnlySpan<char> body, string prefix, out ReadOnlySpan<char> value)
    {
        bool match = body.StartsWith(prefix, StringComparison.OrdinalIgnoreCase);
        value = match ? body[prefix.Length..] : default;
        return match;
    }

    private static bool IsHex(ReadOnlySpan<char> digits)
    {
        // Empty input passes, so callers check the length first. The digit test matters because
        // NumberStyles.HexNumber would also accept spaces.
        foreach (char c in digits)
            if (!char.IsAsciiHexDigit(c)) return false;
        return true;
    }

    // A closing tag with nothing open is dropped, as a stray closing tag shows nothing.
    private static void Pop<T>(List<T> stack)
    {
        if (stack.Count > 0) stack.RemoveAt(stack.Count - 1);
    }
}
