using Lumaroo.Shell;

namespace Lumaroo.Core;

/// <summary>
/// One mini-game as the hub and its frame know it: the id the daily quest, the best scores and the
/// played-games list key on, the name that is both its title's key and its scene's name, what a
/// restart costs, the score that earns the day's key, its icon and its orientation. Read from a
/// file under assets/data/Minigames/.
/// </summary>
public sealed class MiniGameSO
{
    public const string Folder = "data/Minigames";

    public int id;
    /// <summary>The title's key in the language files, and the name the game's scene is registered under.</summary>
    [LocalisationKey]
    public string gameName = "";
    /// <summary>Energy (the pet's sleep value) a restart needs.</summary>
    public int energyCost = 1;
    /// <summary>The score at which the game hands out the daily quest's key.</summary>
    public int keyScore;
    /// <summary>The row's picture, an SVG under assets/art/.</summary>
    public string gameIcon = "";
    /// <summary>The game runs with the screen turned to landscape.</summary>
    public bool landscapeGame;

    public string GetLocalisedName() => Localisation.GetString(gameName);

    public Sprite? GetIcon(int pixels) => string.IsNullOrEmpty(gameIcon) ? null : SvgArt.LoadSprite(gameIcon, pixels, pixels);

    /// <summary>Every definition of the build, by id.</summary>
    public static MiniGameSO[] LoadAll() => Resources.LoadAll<MiniGameSO>(Folder).OrderBy(g => g.id).ToArray();

    /// <summary>The definition with <paramref name="gameId"/>, or null.</summary>
    public static MiniGameSO? Find(int gameId) => LoadAll().FirstOrDefault(g => g.id == gameId);

    public override string ToString() => gameName;
}
