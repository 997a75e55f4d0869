using System.Globalization;

namespace Lumaroo.Minigames.Territory;

/// <summary>A score bar's label: place, share of the field and the player's name, beside the player's picture.</summary>
public class ScoreTextController : Behaviour
{
    public Label? text;
    public Image? image;
    public string playerName = "";

    public void SetValues(string value, Sprite? playerSprite)
    {
        playerName = value;
        if (image != null)
        {
            image.sprite = playerSprite;
            image.enabled = playerSprite != null;
        }
    }

    /// <summary>"1 - 12.34 % Name", the share written as the current culture writes a percentage.</summary>
    public void SetText(int place, float value)
    {
        if (text == null) return;
        text.text = string.Format(CultureInfo.CurrentCulture, "{0} - {1:P2} {2}", place + 1, value, playerName);
    }
}
