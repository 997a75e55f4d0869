using System.Numerics;

namespace Lumaroo.Minigames.Drawlines;

/// <summary>
/// The line of one pair: the cells it runs through in drawing order and the drawn stroke along
/// their centres. The stroke is a chain of rounded bars, one per step, kept once made so that a
/// line drawn again allocates nothing.
/// </summary>
public class Line : Behaviour
{
    public const string Tag = "GridLine";

    public GridCell? firstGridCell;
    public GridCell? secondGridCell;
    public List<Vector3> points = new();
    public List<int> path = new();
    public bool completedLine;
    public int index;
    public float pointZPosition = -3f;
    /// <summary>The bar every step is drawn with (a round-ended white picture, tinted).</summary>
    public Sprite? strokeSprite;

    readonly List<Image> bars = new();
    Image? dot;
    Color colour = Color.white;
    float width = 10f;

    protected override void Awake()
    {
        path.Capacity = Math.Max(path.Capacity, 81);
        points.Capacity = Math.Max(points.Capacity, 81);
    }

    /// <summary>Appends a point (in the world) and draws the step to it.</summary>
    public void AddPoint(Vector3 point)
    {
        points.Add(point);
        Redraw(points.Count - 1);
    }

    public void SetColor(Color color)
    {
        colour = color;
        if (dot != null) dot.color = color;
        foreach (var b in bars) b.color = color;
    }

    public void SetWidth(float value)
    {
        width = value;
        for (int i = 0; i < points.Count; i++) Redraw(i);
    }

    public int GetFirstPathElement() => path.Count == 0 ? -1 : path[0];

    public int GetLastPathElement() => path.Count == 0 ? -1 : path[^1];

    /// <summary>The whole line goes: stroke, points, the joined pictures of its ends and every cell it used.</summary>
    public void ClearPath()
    {
        points.Clear();
        Trim();
        var cells = DrawLinesGameManager.gridCells;
        for (int i = 0; i < path.Count; i++)
        {
            if (cells == null || (uint)path[i] >= (uint)cells.Length) continue;
            var cell = cells[path[i]];
            if (i == 0 || i == path.Count - 1) DrawLinesGameManager.ShowElementPicture(cell, joined: false);
            ResetGridCell(cell);
        }
        completedLine = false;
        path.Clear();
    }

    /// <summary>Cuts the line back to the cell <paramref name="gridCellIndex"/>, which stays on it.</summary>
    public void RemoveElements(int gridCellIndex)
    {
        int at = path.IndexOf(gridCellIndex);
        if (at < 0) return;
        var cells = DrawLinesGameManager.gridCells;
        for (int i = path.Count - 1; i > at; i--)
        {
            if (cells != null && (uint)path[i] < (uint)cells.Length) ResetGridCell(cells[path[i]]);
            path.RemoveAt(i);
            if (i < points.Count) points.RemoveAt(i);
        }
        Trim();
    }

    public void ResetGridCell(GridCell? cell) => cell?.Reset();

    void Trim()
    {
        for (int i = Math.Max(0, points.Count - 1); i < bars.Count; i++) bars[i].enabled = false;
        if (dot != null) dot.enabled = points.Count > 0;
    }

    /// <summary>Draws point <paramref name="i"/>: the dot at the start, or the bar from the point before.</summary>
    void Redraw(int i)
    {
        var parent = transform;
        if (i == 0)
        {
            dot ??= MakeImage("Dot");
            var at = parent.InverseTransformPoint(points[0]);
            dot.rectTransform.localPosition = new Vector3(at.X, at.Y, 0f);
            dot.rectTransform.sizeDelta = new Vector2(width, width);
            dot.color = colour;
            dot.enabled = true;
            return;
        }
        while (bars.Count < i) bars.Add(MakeImage("Step" + bars.Count));
        var bar = bars[i - 1];
        var a = parent.InverseTransformPoint(points[i - 1]);
        var b = parent.InverseTransformPoint(points[i]);
        var d = new Vector2(b.X - a.X, b.Y - a.Y);
        bar.rectTransform.localPosition = new Vector3((a.X + b.X) / 2f, (a.Y + b.Y) / 2f, 0f);
        bar.rectTransform.sizeDelta = new Vector2(d.Length() + width, width);
        bar.rectTransform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(d.Y, d.X));
        bar.color = colour;
        bar.enabled = true;
    }

    Image MakeImage(string name)
    {
        var rt = RectTransform.Create(name, (RectTransform)transform);
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0.5f);
        rt.pivot = new Vector2(0.5f, 0.5f);
        var image = rt.gameObject.AddComponent<Image>();
        image.sprite = strokeSprite;
        image.type = strokeSprite is { border.X: > 0f } ? Image.Type.Sliced : Image.Type.Simple;
        image.raycastTarget = false;
        image.enabled = false;
        return image;
    }
}
