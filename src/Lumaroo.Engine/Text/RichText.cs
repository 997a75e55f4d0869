/*
 * Turns marked-up label text into a flat list of spans, each carrying the style in force where its
 * characters stood. Parse scans once from left to right, buffering literal characters; at a '<' it
 * offers the text up to the next '>' to TryApply, which either changes the open styles or refuses.
 * Bold and italic are nesting counts, colours and sizes are stacks, so closing an inner tag
 * restores the outer value. Strip reuses the same scan, so both agree on what counts as a tag.
 */
using System.Globalization;
using System.Text;

namespace Lumaroo.Engine;

/// <summary>
/// The rich-text subset labels understand: &lt;b&gt;, &lt;i&gt;, &lt;color=#RRGGBB&gt; (also #RGB,
/// #RRGGBBAA and a few colour names) and &lt;size=N&gt;, each closed by its end tag. Anything else
/// that looks like a tag (an unknown name, a bad value, an end tag with nothing open) is shown as
/// written; a tag left open runs to the end.
/// </summary>
public static class RichText
{
    static readonly Dictionary<string, Color> named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = new(0, 0, 0), ["white"] = new(1, 1, 1), ["red"] = new(1, 0, 0), ["green"] = new(0, 0.5f, 0),
        ["blue"] = new(0, 0, 1), ["yellow"] = new(1, 1, 0), ["cyan"] = new(0, 1, 1), ["magenta"] = new(1, 0, 1),
        ["grey"] = new(0.5f, 0.5f, 0.5f), ["gray"] = new(0.5f, 0.5f, 0.5f), ["orange"] = new(1, 0.65f, 0),
        ["purple"] = new(0.5f, 0, 0.5f), ["brown"] = new(0.65f, 0.16f, 0.16f), ["lime"] = new(0, 1, 0),
        ["navy"] = new(0, 0, 0.5f), ["maroon"] = new(0.5f, 0, 0), ["olive"] = new(0.5f, 0.5f, 0), ["teal"] = new(0, 0.5f, 0.5f),
        ["silver"] = new(0.75f, 0.75f, 0.75f), ["lightblue"] = new(0.68f, 0.85f, 0.9f), ["darkblue"] = new(0, 0, 0.63f),
    };

    public static List<TextSpan> Parse(string? text)
    {
        var spans = new List<TextSpan>();
        if (string.IsNullOrEmpty(text)) return spans;
        var sb = new StringBuilder();
        int bold = 0, italic = 0;
        var colors = new Stack<Color>();
        var sizes = new Stack<float>();

        // Must run before a style changes, because it stamps the buffered characters with the
        // styles open now. An empty buffer adds nothing, so adjacent tags leave no empty spans.
        void Flush()
        {
            if (sb.Length == 0) return;
            spans.Add(new TextSpan(sb.ToString(), bold > 0, italic > 0, colors.Count > 0 ? colors.Peek() : null, sizes.Count > 0 ? sizes.Peek() : null));
            sb.Clear();
        }

        int i = 0;
        while (i < text.Length)
        {
            char c = text[i];
            if (c == '<')
            {
                int close = text.IndexOf('>', i + 1);
                if (close > i)
                {
                    string tag = text.Substring(i + 1, close - i - 1);
                    if (TryApply(tag, ref bold, ref italic, colors, sizes, Flush))
                    {
                        i = close + 1;
                        continue;
                    }
                }
            }
            // After a refused tag only the '<' is kept and scanning resumes right behind it, so a
            // real tag further on still gets its turn even if the stray '<' had paired with its
            // '>'.
            sb.Append(c);
            i++;
        }
        Flush();
        return spans;
    }

    /// <summary>The text without its tags, as it reads on screen.</summary>
    public static string Strip(string? text)
    {
        var sb = new StringBuilder();
        foreach (var s in Parse(text)) sb.Append(s.Text);
        return sb.ToString();
    }

    /// <summary>
    /// Each case validates before it flushes, so a refusal leaves buffer and styles untouched. End
    /// tags look only at their own kind, so overlapping tags work; names are case-sensitive.
    /// </summary>
    static bool TryApply(string tag, ref int bold, ref int italic, Stack<Color> colors, Stack<float> sizes, Action flush)
    {
        switch (tag)
        {
            case "b": flush(); bold++; return true;
            case "i": flush(); italic++; return true;
            case "/b": if (bold == 0) return false; flush(); bold--; return true;
            case "/i": if (italic == 0) return false; flush(); italic--; return true;
            case "/color": if (colors.Count == 0) return false; flush(); colors.Pop(); return true;
            case "/size": if (sizes.Count == 0) return false; flush(); sizes.Pop(); return true;
        }
        if (tag.StartsWith("color=", StringComparison.Ordinal))
        {
            if (!TryColor(Unquote(tag[6..]), out var color)) return false;
            flush();
            colors.Push(color);
            return true;
        }
        if (tag.StartsWith("size=", StringComparison.Ordinal))
        {
            var v = Unquote(tag[5..]);
            if (v.EndsWith("px", StringComparison.Ordinal)) v = v[..^2];
            // The invariant culture makes "1.5" read the same under every locale.
            if (!float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out float size) || size <= 0f || size > 1000f) return false;
            flush();
            sizes.Push(size);
            return true;
        }
        return false;
    }

    /// <summary>
    /// The length test stops a lone quote from matching itself as both ends.
    /// </summary>
    static string Unquote(string v) => v.Length >= 2 && (v[0] == '"' || v[0] == '\'') && v[^1] == v[0] ? v[1..^1] : v;

    static bool TryColor(string value, out Color color)
    {
        // The lengths include the '#'.
        if (value.StartsWith('#')) return Color.TryParseHtml(value, out color) && value.Length is 4 or 7 or 9;
        return named.TryGetValue(value, out color);
    }
}
