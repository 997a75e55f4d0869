/*
 * Numbers the driver's states by position from Map = 0 to RegenLevel = 17, so inserting one shifts
 * all later values.
 */
namespace Lumaroo.Minigames.Match3;

/// <summary>The driver's states, in their stored order.</summary>
public enum GameState
{
    Map = 0,
    PrepareGame,
    PrepareBoosts,
    Playing,
    Highscore,
    GameOver,
    Pause,
    PreWinAnimations,
    Win,
    WaitForPopup,
    WaitAfterClose,
    BlockedGame,
    Tutorial,
    PreTutorial,
    WaitForPotion,
    PreFailed,
    PreFailedBomb,
    RegenLevel,
}
