namespace Lumaroo.Minigames.Drawlines;

/// <summary>One puzzle: the element pairs to join and the cells that carry a bomb marker.</summary>
[Serializable]
public partial class Level
{
    public List<ElementsPair> elementsPairs = new();
    public List<int> bombsIndexes = new();
    public bool showGridOnCreate;
    public bool foldOutBombs;
}
