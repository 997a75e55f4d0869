namespace Lumaroo.Minigames.Casual;

/// <summary>One picture of the colouring book: its name and the SVG line art it is drawn from.</summary>
[Serializable]
public class TextureInfo
{
    public string name = "";
    /// <summary>The picture's art path ("art/colouring/fish"), drawn into pixels when it is shown.</summary>
    public string texture = "";
    public float fillPersent;
    public bool isComplete;
}
