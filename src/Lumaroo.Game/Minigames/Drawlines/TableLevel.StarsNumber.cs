/*
 * Rates a level; the values are star counts, which Mission sums by casting.
 */
namespace Lumaroo.Minigames.Drawlines;

public partial class TableLevel
{
    public enum StarsNumber
    {
        ZERO = 0,
        ONE = 1,
        TWO = 2,
        THREE = 3,
    }
}
