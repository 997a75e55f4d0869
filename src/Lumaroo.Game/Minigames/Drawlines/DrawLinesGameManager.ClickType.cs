/*
 * Tells RayCast which phase of a press it is handling; Began and Moved have a case there.
 */
namespace Lumaroo.Minigames.Drawlines;

public partial class DrawLinesGameManager
{
    public enum ClickType
    {
        Began = 0,
        Moved = 1,
        Ended = 2,
        None = 3,
    }
}
