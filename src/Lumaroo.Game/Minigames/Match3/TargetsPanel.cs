/*
 * Turns the level's target into a row of goal widgets. Build first collects the goals as plain
 * tuples, since spacing and scale depend on how many there are, then has Widget create each one
 * and places it around the row's centre. Each widget pairs a TargetGUI with a Counter_ on its
 * label, which is handed the total and the index of the goal it tracks. Calling Build again
 * replaces the widgets of the previous call.
 */
using System.Numerics;

namespace Lumaroo.Minigames.Match3;

/// <summary>
/// The HUD's target row: one widget per goal ("Ingr" + index), 200 units apart and centred, each
/// with its picture and a counter named for what it counts.
/// </summary>
public class TargetsPanel : Behaviour
{
    public static TargetsPanel? Instance;

    public RectTransform? row;
    public Sprite? check;
    public float spacing = 200f;
    public readonly List<TargetGUI> listIngredientsGUIObjects = new();

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    public void Build(LevelManager d)
    {
        // Without a row or a board the widgets already shown stay untouched.
        if (row == null || d.board == null) return;
        foreach (var w in listIngredientsGUIObjects) Destroy(w.gameObject);
        listIngredientsGUIObjects.Clear();
        // track is the goal's index in ingrTarget, or 0 where the target has a single goal.
        var goals = new List<(string art, string counter, int total, int track)>();
        switch (d.target)
        {
            case Target.COLLECT:
                // Entries with a zero count get no widget but still use up an index: with counts 0
                // and 5, the only widget is "Ingr0" and its track is 1.
                for (int i = 0; i < d.board.ingrTarget.Count; i++)
                    if (d.board.ingrTarget[i].count > 0) goals.Add((d.board.ingrTarget[i].sprite, "CountIngr", d.board.ingrTarget[i].count, i));
                break;
            case Target.ITEMS:
                for (int i = 0; i < d.board.ingrTarget.Count && i < d.board.collectItems.Length; i++)
                    if (d.board.ingrTarget[i].count > 0 && d.board.collectItems[i] != CollectItems.None)
                        goals.Add((Match3Art.Folder + "piece-" + ((int)d.board.collectItems[i] - 1), "CountIngr", d.board.ingrTarget[i].count, i));
                break;
            case Target.BLOCKS:
                if (d.board.targetBlocks > 0) goals.Add((Match3Art.Folder + "block-1", "TargetBlocks", d.board.targetBlocks, 0));
                break;
            case Target.CAGES:
                goals.Add((Match3Art.Folder + "cage", "TargetCages", d.board.TargetCages, 0));
                break;
            case Target.BOMBS:
                goals.Add((Match3Art.Folder + "bomb-target", "TargetBombs", d.level.bombsCollect, 0));
                break;
            default:
                goals.Add((Match3Art.Folder + "star", "CountStar", d.starsTargetCount, 0));
                break;
        }
        // Four goals share the row between the moves and the score: closer and a little smaller.
        float step = goals.Count > 3 ? spacing * 0.76f : spacing;
        // At the default spacing the step becomes 152, while a 180 wide widget shrinks to about
        // 140, so neighbours still do not overlap.
        float scale = goals.Count > 3 ? 0.78f : 1f;
        for (int i = 0; i < goals.Count; i++)
        {
            var (art, counter, total, track) = goals[i];
            var widget = Widget(row, "Ingr" + i, art, counter, total, track);
            var rt = (RectTransform)widget.transform;
            // Offsets are taken from the middle index: three goals sit at -200, 0 and 200, four at
            // -228, -76, 76 and 228.
            rt.anchoredPosition = new Vector2((i - (goals.Count - 1) / 2f) * step, 0f);
            rt.localScale = new Vector3(scale, scale, 1f);
            listIngredientsGUIObjects.Add(widget);
        }
        row.gameObject.SetActive(true);
    }

    TargetGUI Widget(RectTransform parent, string name, string art, string counterName, int total, int track)
    {
        var rt = RectTransform.Create(name, parent);
        UIBuild.Place(rt, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(180f, 180f));
        var gui = rt.gameObject.AddComponent<TargetGUI>();
        gui.image = UIBuild.Box(rt, "Image", SvgArt.LoadSprite(art, 110, 110), Color.white);
        UIBuild.Place(gui.image.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(100f, 100f));
        gui.image.raycastTarget = false;
        var label = UIBuild.Text(rt, counterName, "0/" + total, 44f, Color.Hex("#4A3F6B"), TextAnchor.MiddleCenter);
        label.fontStyle = FontStyle.Bold;
        UIBuild.Place(label.rectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(190f, 56f));
        label.raycastTarget = false;
        gui.text = label;
        gui.check = UIBuild.Box(rt, "Check", check, Color.white);
        // The check takes the same spot as the label, because TargetGUI.Done hides the one and
        // shows the other.
        UIBuild.Place(gui.check.rectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(60f, 60f));
        gui.check.raycastTarget = false;
        // TargetGUI.Reset passes over a check that is not assigned yet, so the new one is hidden
        // here.
        gui.check.gameObject.SetActive(false);
        // The counter shares the label's object, so it is deactivated along with the label when
        // Done runs.
        var c = label.gameObject.AddComponent<Counter_>();
        c.txt = label;
        c.totalCount = total;
        c.ingrTrackNumber = track;
        c.parentGUI = gui;
        return gui;
    }
}
