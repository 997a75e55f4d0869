namespace Lumaroo.Minigames.Match3;

/// <summary>
/// One piece on the board model: its colour (0 to colorLimit - 1, or 1000 + goal index for an
/// ingredient), its kind and, for a bomb, the moves it has left. The scene draws it; the model
/// never looks at a picture.
/// </summary>
public sealed class Item
{
    public const int IngredientBase = 1000;

    public readonly int id;
    public int COLOR;
    public ItemsTypes CurrentType;
    public ItemsTypes NextType;
    public int bombTimer;
    public Square? square;
    /// <summary>Came in from above the board (the scene lets it fall from there).</summary>
    public bool falling;
    /// <summary>For a piece that came in from above: the row above the board it starts from (-1 is just above).</summary>
    public int spawnRow;
    public bool destroying;
    public bool destroyed;
    /// <summary>Carries the bonus glow of a chain step.</summary>
    public bool light;
    /// <summary>Shows the selected look while it is in the chain.</summary>
    public bool awaken;

    public Item(int id, int color)
    {
        this.id = id;
        COLOR = color;
    }

    public bool IsIngredient => CurrentType == ItemsTypes.INGREDIENT;
    public bool IsStriped => CurrentType is ItemsTypes.VERTICAL_STRIPPED or ItemsTypes.HORIZONTAL_STRIPPED;
    public bool IsPlain => CurrentType == ItemsTypes.NONE && NextType == ItemsTypes.NONE;
    public int IngredientIndex => COLOR - IngredientBase;

    public override string ToString() => $"Item {id} colour {COLOR} {CurrentType}";
}
