/*
 * Loads whatever animation and sound files are found on disk, so a new asset is covered without
 * touching a test. A headless game is started before each test, and its log is a second check: a
 * loader that only warns still fails the test. Animation files are sorted into controllers and
 * clips by their text, while sounds are rendered and measured against their recipes.
 */
namespace Lumaroo.Game.Tests.Assets;

/// <summary>Every controller, clip, sound recipe and tune shipped under assets/ reads cleanly.</summary>
public class AnimationAndSoundAssetTests : IDisposable
{
    readonly HeadlessGame game = new();

    public AnimationAndSoundAssetTests() => game.StartEmpty();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Yields the root first, because the directory search returns only what lies below it. Paths
    /// are made relative to the resource root and given forward slashes, so that on Windows anim\x
    /// becomes anim/x.
    /// </summary>
    static IEnumerable<string> Folders(string root)
    {
        yield return root;
        string full = Path.Combine(Resources.RootFolder, root);
        foreach (var dir in Directory.EnumerateDirectories(full, "*", SearchOption.AllDirectories))
            yield return Path.GetRelativePath(Resources.RootFolder, dir).Replace('\\', '/');
    }

    [Fact]
    public void EveryControllerAndClipLoads()
    {
        int controllers = 0, clips = 0;
        foreach (var folder in Folders("anim"))
            foreach (var path in Resources.List(folder))
            {
                var text = Resources.LoadText(path)!;
                // The file's text decides its kind: one that mentions "layers" is read as a
                // controller, any other as a clip.
                if (text.Contains("\"layers\""))
                {
                    var c = AnimatorController.Load(path);
                    Assert.NotNull(c);
                    Assert.All(c!.layers, l => Assert.All(l.states, s => Assert.NotNull(s.motion)));
                    controllers++;
                }
                else
                {
                    var clip = AnimationClip.Load(path);
                    Assert.NotNull(clip);
                    Assert.True(clip!.length > 0f, path);
                    clips++;
                }
            }
        // The loops pass when they find no files, so at least one of each kind is demanded.
        Assert.True(controllers >= 1 && clips >= 1);
        Assert.Empty(game.Log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void EverySoundRendersSoftlyAtItsLevel()
    {
        var names = Resources.List(SynthesisedSounds.Folder);
        Assert.True(names.Count >= 20);
        // The preload must succeed for each listed recipe, or the two counts differ.
        Assert.Equal(names.Count, SynthesisedSounds.PreloadAll());
        foreach (var path in names)
        {
            var recipe = Resources.Load<SoundRecipe>(path)!;
            var clip = SynthesisedSounds.Get(path)!;
            // The last argument is a number of decimal places, here and for the peak below,
            // because rendering in whole samples cannot match a duration exactly.
            Assert.Equal(SoundSynthesiser.Duration(recipe), clip.length, 2);
            Assert.InRange(clip.length, 0.03f, 3f);
            Assert.Equal(recipe.peak, clip.PeakLevel(), 3);
            // Reads just the final sample, which must be exactly zero so that the sound does not
            // stop with a click.
            var last = new float[1];
            clip.GetData(last, clip.samples - 1);
            Assert.Equal(0f, last[0]);
        }
        Assert.NotNull(SynthesisedSounds.Music("home"));
        Assert.Empty(game.Log.Messages(LogLevel.Warning));
    }
}
