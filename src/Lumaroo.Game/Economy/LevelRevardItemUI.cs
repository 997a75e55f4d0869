namespace Lumaroo.Economy;

/// <summary>One unlock card of the level-up panel: the thing's name and picture; a tap opens the screen where it is sold.</summary>
public class LevelRevardItemUI : Behaviour
{
    public Label? itemName;
    public Image? itemIcon;
    public Action<LevelRevardInfo>? action;
    public LevelRevardInfo levelRevardInfo;

    public void Init(string name, Sprite? icon, LevelRevardInfo revardInfo, Action<LevelRevardInfo> openCullback)
    {
        if (itemName != null) itemName.text = name;
        if (itemIcon != null) itemIcon.sprite = icon;
        levelRevardInfo = revardInfo;
        action = openCullback;
    }

    /// <summary>Bound to the card.</summary>
    public void OpenItem() => action?.Invoke(levelRevardInfo);
}
