using System.Globalization;

namespace Lumaroo.House.Kitchen;

/// <summary>The small view inside the gift pop-up: the picture of what was given and how many.</summary>
public class NoHungryGiftUI : Behaviour
{
    public Image? image;
    public Label? text;

    public void ShowGift(Sprite? icon, int count)
    {
        if (image != null) image.sprite = icon;
        if (text != null) text.text = count.ToString(CultureInfo.InvariantCulture);
    }
}
