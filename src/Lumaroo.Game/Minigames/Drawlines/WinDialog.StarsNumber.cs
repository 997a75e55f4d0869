/*
 * Names how many stars a win earned; each value is one less than its star count, so TWO is 1.
 */
namespace Lumaroo.Minigames.Drawlines;

public partial class WinDialog
{
    public enum StarsNumber
    {
        ONE = 0,
        TWO = 1,
        THREE = 2,
    }
}
