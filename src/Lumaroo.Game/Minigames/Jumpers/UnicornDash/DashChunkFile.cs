namespace Lumaroo.Minigames.Jumpers.UnicornDash;

/// <summary>
/// One stretch of the run as a file of <c>assets/data/UnicornDash/Chunks/</c>: its role ("tutorial",
/// taken in <see cref="order"/>; "start"; "main"), its length (the next chunk begins there) and what
/// stands in it, from its start at the height of the view's middle.
/// </summary>
public class DashChunkFile
{
    public string name = "";
    public string role = "main";
    public int order;
    public float length = 40f;
    public List<DashChunkItem> objects = new();
}
