/*
 * Carries a pack's lock and level records between the scene, the store and the game; a level is
 * found by a linear scan that gives null for an unknown ID.
 */
namespace Lumaroo.Minigames.Drawlines;

public partial class DataManager
{
    /// <summary>A pack's progress: its lock and its levels' records.</summary>
    [Serializable]
    public sealed class MissionData
    {
        public int ID;
        public bool isLocked = true;
        public List<LevelData> levelsData = new();

        public LevelData? FindLevelDataById(int ID)
        {
            foreach (var level in levelsData) if (level.ID == ID) return level;
            return null;
        }
    }
}
