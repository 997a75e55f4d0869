using System.Globalization;

namespace Lumaroo.Minigames.Ballpop;

/// <summary>A ball that carries a count of moves; every move counts it down and the game is lost when it reaches zero.</summary>
public class BallTimer : BallSelection
{
    public TimerBlink? blinkAnim;
    public WorldText? timeText;
    public int moveCount;

    public void InitTimer(int time)
    {
        blinkAnim?.Rewind();
        isPop = false;
        moveCount = time;
        ShowCount();
    }

    /// <summary>Counts one move; true when the count ran out.</summary>
    public bool UpdateTime()
    {
        if (isPop) return false;
        moveCount -= 1;
        ShowCount();
        if (moveCount > 0) return false;
        Debug.Log("You Lose!", this);
        blinkAnim?.Play();
        return true;
    }

    public int GetTimeLeft() => moveCount;

    public override void PopBall()
    {
        isPop = true;
        BubbleGameManager.Instance?.TimerPop(this);
        base.PopBall();
    }

    void ShowCount()
    {
        if (timeText != null) timeText.text = moveCount.ToString(CultureInfo.InvariantCulture);
    }
}
