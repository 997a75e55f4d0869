/*
 * Checks sound made from JSON recipes: one-shot clips rendered by SoundSynthesiser, note names
 * turned into frequencies by Notes, and looping music from MusicStream. The tests measure the
 * samples themselves, by length, peak and zero crossings, and compare no stored audio.
 */
namespace Lumaroo.Engine.Tests.Audio;

public class SynthesiserTests
{
    static SoundRecipe Recipe(string json) => JsonSerialiser.FromJson<SoundRecipe>(json);

    [Fact]
    public void AClipLastsUntilItsLastReleaseAndPeaksAtItsLevel()
    {
        var recipe = Recipe("""
        {
          "name": "chime", "peak": 0.6, "tail": 0.1,
          "parts": [
            { "wave": "sine", "notes": ["C5", "E5", "G5"], "step": 0.1, "length": 0.15, "release": 0.2, "harmonics": [0.3], "harmonicDecay": 8 },
            { "wave": "noise", "start": 0, "length": 0.05, "release": 0.05, "filter": "lowpass", "cutoff": 1200, "volume": 0.3 }
          ]
        }
        """);
        var clip = SoundSynthesiser.Render(recipe);
        // The third note starts after two steps of 0.1, then adds its length, its release and the
        // tail: 0.2 + 0.15 + 0.2 + 0.1 = 0.65 s. The noise part ends long before that.
        Assert.Equal(0.2f + 0.15f + 0.2f + 0.1f, clip.length, 3);
        Assert.Equal(0.6f, clip.PeakLevel(), 4);
        Assert.Equal(1, clip.channels);
        Assert.Equal(44100, clip.frequency);
        // The tail follows the last release, so the clip must end in silence.
        Assert.Equal(0f, clip.data[^1]);
        // Soft start: the first millisecond stays far below the peak.
        Assert.True(MathF.Abs(clip.data[10]) < 0.05f);
    }

    [Fact]
    public void GlidesMoveThePitchOverTheNote()
    {
        var clip = SoundSynthesiser.Render(Recipe("""
        { "name": "boop", "parts": [ { "wave": "sine", "frequency": 200, "glideFrequency": 800, "length": 1, "sustain": 1, "release": 0.01 } ] }
        """));
        // A sine crosses zero twice a cycle, so a tenth of a second (4410 samples) at 210 Hz gives
        // about 42 crossings, and at 760 Hz about 152.
        int early = ZeroCrossings(clip.data, 0, 4410);
        int late = ZeroCrossings(clip.data, 39690, 44100);
        Assert.InRange(early, 35, 50);      // about 210 Hz over the first tenth
        Assert.InRange(late, 140, 165);     // about 760 Hz over the last
    }

    static int ZeroCrossings(float[] d, int from, int to)
    {
        int n = 0;
        // Compares the signs of neighbouring samples; zero counts as positive, so touching zero
        // from above adds nothing.
        for (int i = from + 1; i < to; i++) if ((d[i - 1] < 0f) != (d[i] < 0f)) n++;
        return n;
    }

    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("A5", 880f)]
    [InlineData("C4", 261.6256f)]
    [InlineData("C#5", 554.3653f)]
    [InlineData("Db5", 554.3653f)]
    [InlineData("330", 330f)]
    public void NotesNameTheirFrequencies(string note, float hz) => Assert.Equal(hz, Notes.Frequency(note), 2);

    [Fact]
    public void AMusicStreamLoopsAtTheEndOfItsLongestTrack()
    {
        var tune = JsonSerialiser.FromJson<MusicRecipe>("""
        { "name": "hum", "tempo": 120, "tracks": [
          { "wave": "triangle", "notes": "C5 E5 | G5/2" },
          { "wave": "sine", "notes": "C3+G3/2" }
        ] }
        """);
        var clip = MusicStream.CreateClip(tune);
        Assert.True(clip.isStream);
        // The first track holds 1 + 1 + 2 beats and sets the length; the chord in the second lasts
        // two. At half a second a beat, four beats are 2 s.
        Assert.Equal(2f, clip.length, 3);          // four beats at 120 a minute
        float peak = 0f;
        // Looking at one frame in seven is enough to show that the stream sounds and stays within
        // range.
        for (int f = 0; f < clip.samples; f += 7) peak = MathF.Max(peak, MathF.Abs(clip.Sample(f, 0)));
        Assert.InRange(peak, 0.05f, 1f);
    }
}
