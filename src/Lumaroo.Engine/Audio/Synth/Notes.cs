/*
 * Reads a note name or a plain number as a frequency; TryFrequency reports bad text by returning
 * false, which lets MusicStream skip it, while Frequency throws.
 */
using System.Globalization;

namespace Lumaroo.Engine;

/// <summary>Note names to frequencies: "A4" is 440 Hz, "C#5" and "Db5" are the same key, a bare number is Hz.</summary>
public static class Notes
{
    public static bool TryFrequency(string text, out float hz)
    {
        hz = 0f;
        var s = (text ?? "").Trim();
        if (s.Length == 0) return false;
        if (float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out hz)) return hz > 0f;
        int semitone = char.ToUpperInvariant(s[0]) switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11,
            _ => -100,
        };
        if (semitone < -12) return false;
        int i = 1;
        while (i < s.Length && (s[i] == '#' || s[i] == 'b'))
        {
            semitone += s[i] == '#' ? 1 : -1;
            i++;
        }
        if (!int.TryParse(s[i..], NumberStyles.Integer, CultureInfo.InvariantCulture, out int octave)) return false;
        // Numbers the keys so that A4 is (4 + 1) * 12 + 9 = 69, and each step of 12 doubles the
        // frequency. "Db5" gives 60 + 12 + 2 - 1 = 73, the same as "C#5".
        int midi = (octave + 1) * 12 + semitone;
        hz = 440f * MathF.Pow(2f, (midi - 69) / 12f);
        return true;
    }

    public static float Frequency(string text) =>
        TryFrequency(text, out float hz) ? hz : throw new FormatException($"Not a note: '{text}'");
}
