namespace Lumaroo.Minigames.Drawlines;

public partial class DataManager
{
    /// <summary>A level's progress: its lock, stars and best score (infinity while it has none).</summary>
    [Serializable]
    public sealed class LevelData
    {
        public int ID;
        public bool isLocked = true;
        public TableLevel.StarsNumber starsNumber = TableLevel.StarsNumber.ZERO;
        public float bestScore = float.PositiveInfinity;
    }
}
