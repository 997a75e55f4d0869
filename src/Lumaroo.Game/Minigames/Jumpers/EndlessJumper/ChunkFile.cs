namespace Lumaroo.Minigames.Jumpers.EndlessJumper;

/// <summary>
/// One level chunk as a file of <c>assets/data/EndlessJumper/Chunks/</c>: how tall it is (the next chunk
/// starts there) and what stands in it, from its bottom. The scene makes a template of each.
/// </summary>
public class ChunkFile
{
    public string name = "";
    /// <summary>Tutorial chunks come first, in the order of <see cref="order"/>, on the first play only.</summary>
    public bool tutorial;
    public int order;
    public float height = 12f;
    public List<ChunkItem> objects = new();
}
