using System.Collections;
using System.Numerics;

namespace Lumaroo.Minigames.Match3;

/// <summary>
/// The first level's lesson: once the hint search has found a chain, the board dims, the chain's
/// pieces stand above the dimming and the hand draws the chain; the first touch ends it.
/// </summary>
public class TutorialManager : Behaviour
{
    public List<Item> items = new();
    public GameObject? tutorial;
    public GameObject? text;
    public HandTutorial? hand;
    public bool showed;

    protected override void Awake()
    {
        Listen(() => LevelManager.OnLevelLoaded += CheckNewTarget, () => LevelManager.OnLevelLoaded -= CheckNewTarget);
        Listen(() => LevelManager.OnStartPlay += DisableTutorial, () => LevelManager.OnStartPlay -= DisableTutorial);
    }

    void CheckNewTarget()
    {
        if (LevelManager.THIS is { currentLevel: 1 } && !showed) StartCoroutine(WaitForCombine());
    }

    IEnumerator WaitForCombine()
    {
        while (TipsManager.THIS is not { nextMoveItems: { Count: > 0 } }) yield return null;
        var found = TipsManager.THIS!.nextMoveItems!;
        var first = found[0].square!;
        items = found.OrderBy(i => Distance(first, i.square!)).ToList();
        if (LevelManager.THIS is { currentLevel: 1, gameStatus: GameState.Playing, Dragging: false } && !showed && items.All(i => !i.destroyed)) ShowStarsTutorial();
    }

    static float Distance(Square a, Square b) => new Vector2(a.col - b.col, a.row - b.row).Length();

    public void ShowStarsTutorial()
    {
        if (tutorial != null) tutorial.SetActive(true);
        if (text != null) text.SetActive(true);
        ChangeLayerNum(true);
        if (hand != null)
        {
            hand.tutorialManager = this;
            hand.gameObject.SetActive(true);
        }
    }

    void ChangeLayerNum(bool raised) => LevelManager.THIS?.view?.ChangeLayerNum(items, raised);

    protected override void Update()
    {
        // The lesson's chain went another way (a reshuffle, a move made before it showed): the lesson ends.
        if (tutorial == null || !tutorial.activeSelf) return;
        bool playing = LevelManager.THIS is { gameStatus: GameState.Playing or GameState.Pause };
        if (!playing || items.Any(i => i.destroyed || i.square?.item != i)) DisableTutorial();
    }

    void DisableTutorial()
    {
        if (LevelManager.THIS is not { currentLevel: 1 }) return;
        // A player who has started to play needs no lesson any more.
        showed = true;
        if (tutorial == null || !tutorial.activeSelf) return;
        ChangeLayerNum(false);
        tutorial.SetActive(false);
        if (text != null) text.SetActive(false);
        if (hand != null) hand.gameObject.SetActive(false);
    }
}
