using System.Collections;

namespace Lumaroo.Minigames.Match3;

/// <summary>
/// A second after each move (and as play starts) looks for a chain of three; shows it as a hint a
/// little later, and has a board without any chain reshuffled at no cost.
/// </summary>
public class TipsManager : Behaviour
{
    public static TipsManager? THIS;

    public bool gotTip;
    public bool allowShowTip;
    public int tipID;
    public int corCount;
    public List<Item>? nextMoveItems;
    /// <summary>How long after it was found a hint starts to wiggle, and how often it repeats.</summary>
    public float showAfter = 2f, repeatEvery = 4f;

    Coroutine? search;

    protected override void Awake() => THIS = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(THIS, this)) THIS = null;
    }

    public void StartSearch()
    {
        if (search != null) StopCoroutine(search);
        search = StartCoroutine(CheckPossibleCombines());
    }

    public void ClearTip()
    {
        gotTip = false;
        nextMoveItems = null;
    }

    IEnumerator CheckPossibleCombines()
    {
        yield return new WaitForSeconds(1f);
        allowShowTip = true;
        gotTip = false;
        while (LevelManager.THIS is not { gameStatus: GameState.Playing }) yield return null;
        var driver = LevelManager.THIS!;
        // A chain under the finger or still falling: the search starts again after its move.
        while (driver.Dragging) yield return null;
        if (driver.dragBlocked || driver.board == null) yield break;
        var found = driver.board.FindMove();
        if (found != null)
        {
            nextMoveItems = found;
            yield return ShowTip(found, driver);
            yield break;
        }
        nextMoveItems = null;
        if (!driver.dragBlocked && driver.gameStatus == GameState.Playing) driver.NoMatches();
    }

    IEnumerator ShowTip(List<Item> items, LevelManager driver)
    {
        tipID = driver.moveID;
        yield return new WaitForSeconds(showAfter);
        while (true)
        {
            if (tipID != driver.moveID || driver.gameStatus != GameState.Playing && driver.gameStatus != GameState.Pause) break;
            if (items.Any(i => i.destroyed || i.square?.item != i))
            {
                // The hint's pieces moved: look again.
                gotTip = false;
                StartSearch();
                yield break;
            }
            gotTip = true;
            if (driver.board is { destroyAnyway.Count: 0 } && driver.gameStatus == GameState.Playing) driver.view?.Tip(items);
            // Shown: no longer pending, so the bomb placement may go on.
            gotTip = false;
            yield return new WaitForSeconds(repeatEvery);
        }
        gotTip = false;
    }
}
