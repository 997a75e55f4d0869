namespace Lumaroo.Minigames.Drawlines;

public partial class Level
{
    /// <summary>
    /// One colour of a puzzle: its two elements and a solution path between them. The pictures and
    /// colours come from the pack's look for <see cref="style"/> when the pack is loaded, so a pack
    /// file holds only the puzzle.
    /// </summary>
    [Serializable]
    public sealed class ElementsPair
    {
        public bool showPair;
        [NonSerialized] public Sprite? sprite;
        [NonSerialized] public Sprite? connectSprite;
        [NonSerialized] public Color color = new(1f, 0f, 0f, 1f);
        [NonSerialized] public Color lineColor = new(1f, 0f, 0f, 1f);
        [NonSerialized] public Color numberColor = Color.white;
        /// <summary>Which of the pack's element looks this pair wears.</summary>
        public int style;
        public Element firstElement = new();
        public Element secondElement = new();
        public List<int> helpPath = new();
    }
}
