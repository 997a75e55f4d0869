namespace Lumaroo.Minigames.Match3;

/// <summary>One goal of a level: an ingredient or a piece colour, and how many are still to collect.</summary>
public sealed class CollectedIngredients
{
    public string name = "";
    /// <summary>The art path of its picture.</summary>
    public string sprite = "";
    public bool check;
    public int count;

    public CollectedIngredients() { }

    public CollectedIngredients(string name, string sprite)
    {
        this.name = name;
        this.sprite = sprite;
    }
}
