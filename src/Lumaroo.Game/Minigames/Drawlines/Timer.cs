/*
 * Keeps a board's seconds and writes them to a label. Wait is the coroutine that shows the time,
 * waits a second and then adds one.
 */
using System.Collections;
using System.Globalization;

namespace Lumaroo.Minigames.Drawlines;

/// <summary>The count-up clock of a board. Starting and stopping it changes nothing, so it never counts.</summary>
public class Timer : Behaviour
{
    public Label? uiText;
    public int timeInSeconds;
    public bool isRunning;
    public bool isPaused;

    protected override void Awake() => uiText ??= GetComponent<Label>();

    public void StartTimer() { }

    public void StopTimer() { }

    public void PauseTimer() { }

    public void Resume() => isPaused = false;

    public IEnumerator Wait()
    {
        while (isRunning)
        {
            ApplyTime();
            yield return new WaitForSeconds(1f);
            // A pause skips the addition but keeps the loop alive, so Resume has just to clear the
            // flag.
            if (!isPaused) timeInSeconds++;
        }
    }

    public void ApplyTime()
    {
        if (uiText != null) uiText.text = timeInSeconds.ToString(CultureInfo.InvariantCulture);
    }
}
