/*
 * Tests the small markup that RichText understands, for bold, italic, colour and size. Parse turns
 * the input into styled spans, which Describe flattens to one line so that a row can state the
 * whole result as text; Strip keeps only the words.
 */
namespace Lumaroo.Engine.Tests.Text;

public class RichTextTests
{
    /// <summary>Each span written as text|b|i|#colour|size, spans joined by " / "; "-" where a style is not set.</summary>
    static string Describe(string input) => string.Join(" / ", RichText.Parse(input).Select(s =>
        $"{s.Text}|{(s.Bold ? "b" : "-")}|{(s.Italic ? "i" : "-")}|{(s.Color is { } c ? Hex(c) : "-")}|{(s.Size is { } z ? z.ToString(System.Globalization.CultureInfo.InvariantCulture) : "-")}"));

    /// <summary>
    /// Alpha is left out when it is 255, so opaque colours read as six digits and only see-through
    /// ones as eight.
    /// </summary>
    static string Hex(Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        return a == 255 ? $"#{r:X2}{g:X2}{b:X2}" : $"#{r:X2}{g:X2}{b:X2}{a:X2}";
    }

    /// <summary>
    /// A closing tag returns to the style outside it, as in the nested colours where c is red again
    /// after a blue b. A tag that is unknown, has a bad value or closes nothing stays in the text
    /// as typed. Empty input gives no spans at all; one empty span would read "|-|-|-|-".
    /// </summary>
    [Theory]
    [InlineData("plain", "plain|-|-|-|-")]
    [InlineData("<b>bold</b> text", "bold|b|-|-|- /  text|-|-|-|-")]
    [InlineData("<i>slanted</i>", "slanted|-|i|-|-")]
    [InlineData("<color=#FF8800>orange</color>!", "orange|-|-|#FF8800|- / !|-|-|-|-")]
    [InlineData("<color=#11223344>see-through</color>", "see-through|-|-|#11223344|-")]
    [InlineData("<color=red>red</color>", "red|-|-|#FF0000|-")]
    [InlineData("<color=\"#00FF00\">quoted</color>", "quoted|-|-|#00FF00|-")]
    [InlineData("<size=60>big</size>", "big|-|-|-|60")]
    [InlineData("<b><i>both</i> bold</b>", "both|b|i|-|- /  bold|b|-|-|-")]
    [InlineData("<color=#FF0000>a<color=#0000FF>b</color>c</color>", "a|-|-|#FF0000|- / b|-|-|#0000FF|- / c|-|-|#FF0000|-")]
    [InlineData("<b>open to the end", "open to the end|b|-|-|-")]
    [InlineData("a < b and c > d", "a < b and c > d|-|-|-|-")]
    [InlineData("</b>stray end", "</b>stray end|-|-|-|-")]
    [InlineData("<u>unknown</u>", "<u>unknown</u>|-|-|-|-")]
    [InlineData("<color=#GG0000>bad</color>", "<color=#GG0000>bad</color>|-|-|-|-")]
    [InlineData("<size=-3>bad</size>", "<size=-3>bad</size>|-|-|-|-")]
    [InlineData("Привет <b>мир</b>", "Привет |-|-|-|- / мир|b|-|-|-")]
    [InlineData("", "")]
    public void ParsesTheSubset(string input, string expected) => Assert.Equal(expected, Describe(input));

    /// <summary>
    /// Only tags that Parse would accept are removed, so the lone "&lt;" stays.
    /// </summary>
    [Fact]
    public void StripLeavesWhatReadsOnScreen() =>
        Assert.Equal("Bold, red and a < b", RichText.Strip("<b>Bold</b>, <color=red>red</color> and a < b"));
}
