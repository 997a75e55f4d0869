namespace Lumaroo.Minigames.Drawlines;

public partial class Level
{
    /// <summary>Where an element stands: its cell index.</summary>
    [Serializable]
    public sealed class Element
    {
        public int index;
    }
}
