namespace Lumaroo.Engine;

public enum AnimatorUpdateMode
{
    Normal = 0,
    /// <summary>Runs on real time, also while the game's time scale is 0 (pause dialogs).</summary>
    UnscaledTime = 2,
}
