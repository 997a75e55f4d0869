namespace Lumaroo.Minigames.Jumpers.InfinitJumper;

/// <summary>
/// One terrain piece as a file of <c>assets/data/InfinitJumper/</c>: how tall it is (the next piece snaps on
/// there), its place in the starting column (<see cref="start"/> 1, 2, 3 from the bottom; 0 for none) and
/// what stands in it, from its bottom middle.
/// </summary>
public class TerrainFile
{
    public string name = "";
    public int start;
    public float height = 14f;
    public List<TerrainItem> objects = new();
}
