/*
 * Loads the sound assets in a headless game, has their clips synthesised and checks the result.
 * The first test compares the loaded ids with IdsTheHousePlays, in order, then looks at each
 * sound's recipes, clips and settings; the second renders the instrument notes one by one from
 * their paths. Both end by checking the log, so a problem that is only logged also fails them.
 */
using Lumaroo.Scenes;
using Lumaroo.Shell;

namespace Lumaroo.Game.Tests.Shell;

/// <summary>The house's sound data: every id the game plays has a synthesised sound, in the order the manager relies on.</summary>
public class SoundDataTests : IDisposable
{
    /// <summary>Every sound id the house's screens play (docs/shell.md has the table).</summary>
    public static readonly int[] IdsTheHousePlays =
    {
        0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20, 21, 22,
        25, 26, 27, 28, 29, 30, 31, 32, 33, 34, 35, 36, 37, 38, 39, 40, 41, 42, 43, 44, 45, 46, 47, 48, 49, 50, 51, 52,
    };

    readonly HeadlessGame game = new();

    public SoundDataTests() => game.StartEmpty();

    public void Dispose() => game.Dispose();

    [Fact]
    public void EverySoundIdHasASoundInTheOrderTheManagerNeeds()
    {
        var sounds = Resources.LoadAll<SoundSO>(ShellObjects.SoundDataFolder);
        Assert.Equal(IdsTheHousePlays, sounds.Select(s => s.id));
        Assert.Equal(0, sounds[0].id);
        // Ids 0 to 22 have no gap, so there position equals id; a sound missing or inserted
        // earlier would shift these three.
        Assert.Equal(new[] { 13, 14, 15 }, sounds.Skip(13).Take(3).Select(s => s.id));
        foreach (var s in sounds)
        {
            Assert.False(string.IsNullOrWhiteSpace(s.name), "sound " + s.id);
            Assert.NotEmpty(s.recipes);
            // Each recipe must yield one clip, so the two arrays can be read by the same index.
            Assert.Equal(s.recipes.Length, s.clips.Length);
            Assert.All(s.clips, c => Assert.True(c.PeakLevel() > 0.1f, $"sound {s.id} is silent"));
            Assert.InRange(s.volume, 0.3f, 1f);
            Assert.InRange(s.pitch, 0.5f, 2f);
        }
        // The sounds that loop until something stops them.
        Assert.Equal(new[] { 1, 2, 10, 33, 36 }, sounds.Where(s => s.loop).Select(s => s.id));
        Assert.Empty(game.Log.Messages(LogLevel.Error));
        Assert.Empty(game.Log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void TheInstrumentsNotesRenderSoftly()
    {
        var notes = Resources.List(SynthesisedSounds.Folder + "/instruments");
        Assert.Equal(18, notes.Count);
        foreach (var path in notes)
        {
            var clip = SynthesisedSounds.Get(path)!;
            Assert.InRange(clip.length, 0.1f, 2f);
            // The rendered peak must match the one its recipe asks for, to three decimals.
            Assert.Equal(Resources.Load<SoundRecipe>(path)!.peak, clip.PeakLevel(), 3);
        }
        Assert.Empty(game.Log.Messages(LogLevel.Warning));
    }
}
