using Lumaroo.Shell;

namespace Lumaroo.Scenes;

/// <summary>
/// The slow work of a scene of the house, done while the splash's bar fills rather than in the
/// frame the scene takes over: every sound of the house is synthesised and the house's pictures are
/// drawn at the sizes its screens show them. Both are kept for the rest of the run.
/// </summary>
public static class HousePreparation
{
    /// <summary>The house's pictures and the pixel sizes they are drawn at; a screen of the house adds its own here.</summary>
    public static readonly List<(string art, int width, int height)> Art = new()
    {
        ("art/ui/panel", 160, 160),
        ("art/ui/button", 240, 120),
        ("art/ui/button-lilac", 240, 120),
        ("art/ui/track", 80, 40),
        ("art/ui/close", 120, 120),
        ("art/ui/switch-off", 150, 85),
        ("art/ui/switch-on", 150, 85),
        ("art/ui/halo", 300, 300),
        ("art/ui/arrow-left", 150, 150),
        ("art/ui/arrow-right", 150, 150),
        ("art/ui/bar-track", 800, 84),
        ("art/ui/bar-fill", 772, 52),
        ("art/icons/unicorn", 520, 520),
        ("art/icons/heart", 96, 96),
        ("art/icons/cupcake", 220, 220),
        ("art/icons/gear", 72, 72),
        ("art/icons/coin", 96, 96),
        ("art/icons/crystal", 96, 96),
        ("art/icons/star", 96, 96),
        ("art/settings/sound", 88, 88),
        ("art/settings/music", 88, 88),
        ("art/settings/bell", 88, 88),
        ("art/settings/bell-note", 88, 88),
        ("art/settings/door", 88, 88),
        ("art/settings/ads", 88, 88),
        ("art/settings/trophy", 88, 88),
        ("art/settings/globe", 88, 88),
    };

    /// <summary>One sound or one picture a step, yielding the fraction done.</summary>
    public static IEnumerator<float> Prepare()
    {
        var sounds = Resources.LoadAll<SoundSO>(ShellObjects.SoundDataFolder).ToArray();
        int total = sounds.Length + Art.Count, done = 0;
        foreach (var sound in sounds)
        {
            _ = sound.clips;
            yield return ++done / (float)total;
        }
        foreach (var (art, width, height) in Art)
        {
            SvgArt.LoadTexture(art, width, height);
            yield return ++done / (float)total;
        }
    }
}
