using Lumaroo.Shell;

namespace Lumaroo.Core;

/// <summary>
/// One mini-game as the house knows it: the id the daily quest and the best scores key on, its
/// title (also its scene's name), what a restart costs, the score that earns the day's key, its
/// icon and its orientation. Read from a file under assets/data/Minigames/.
/// </summary>
public sealed class MiniGameSO
{
    /// <summary>Where the definitions are kept, one file a game.</summary>
    public const string Folder = "data/Minigames";

    public int id;
    /// <summary>The key of the game's title, and the name of its scene.</summary>
    [LocalisationKey] public string gameName = "";
    /// <summary>Energy (the pet's sleep) that a restart needs.</summary>
    public int energyCost = 1;
    /// <summary>The score at which the game hands out the day's quest key.</summary>
    public int keyScore;
    /// <summary>The icon of the game's row and of the quest screen (an SVG under assets/art/).</summary>
    public string icon = "";
    public bool landscapeGame;

    public string GetLocalisedName() => Localisation.GetString(gameName);

    /// <summary>The icon drawn <paramref name="pixels"/> wide; null when the art is missing.</summary>
    public Sprite? GetIcon(int pixels) => string.IsNullOrEmpty(icon) ? null : SvgArt.LoadSprite(icon, pixels, pixels);

    /// <summary>Every definition under <see cref="Folder"/>, by id.</summary>
    public static MiniGameSO[] LoadAll() => Resources.LoadAll<MiniGameSO>(Folder).OrderBy(g => g.id).ToArray();

    public override string ToString() => gameName;
}
