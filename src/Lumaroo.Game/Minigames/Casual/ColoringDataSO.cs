/*
 * Holds the list of pictures and the index of the chosen one, which the lookups turn into an entry
 * or null.
 */
namespace Lumaroo.Minigames.Casual;

/// <summary>The colouring book's pictures, read from assets/data/ColouringBook/.</summary>
public sealed class ColoringDataSO
{
    public List<TextureInfo> coloringTextures = new();
    public int selectedTextureID;
    public int playerScore;
    public bool hasKay;

    /// <summary>Picks one picture at random.</summary>
    public void SelectTexture() => selectedTextureID = coloringTextures.Count == 0 ? -1 : GameRandom.Range(0, coloringTextures.Count);

    public void SelectTexture(int id) => selectedTextureID = id;

    public string? GetTexture() => GetTextureInfo()?.texture;

    /// <summary>
    /// An index outside the list, such as the -1 chosen for an empty list, gives null instead of
    /// throwing.
    /// </summary>
    public TextureInfo? GetTextureInfo() =>
        selectedTextureID >= 0 && selectedTextureID < coloringTextures.Count ? coloringTextures[selectedTextureID] : null;
}
