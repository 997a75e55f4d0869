/*
 * Sets whether a line may step to four neighbours or eight.
 */
namespace Lumaroo.Minigames.Drawlines;

public partial class LevelsManager
{
    public enum Movements
    {
        FOUR_MOVEMENTS = 0,
        EIGHT_MOVEMENTS = 1,
    }
}
