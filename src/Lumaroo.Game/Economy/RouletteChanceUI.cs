namespace Lumaroo.Economy;

/// <summary>One row of the wheel's chance list: the prize's picture, its chance and its amount.</summary>
public sealed class RouletteChanceUI : Behaviour
{
    public Image? image;
    public Label? text;
    public Label? quantety;

    public void SetData(Sprite? sprite, string chanceText, string quantetyText)
    {
        if (image != null) image.sprite = sprite;
        if (text != null) text.text = chanceText;
        if (quantety != null) quantety.text = quantetyText;
    }
}
