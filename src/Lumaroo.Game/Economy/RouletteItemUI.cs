using System.Globalization;

namespace Lumaroo.Economy;

/// <summary>One slot of the wheel: its picture and amount. A slot is under the pointer when its own turn on the screen is 0.</summary>
public sealed class RouletteItemUI : Behaviour
{
    public Image? icon;
    public Label? count;
    public BoxCollider2D? boxCollider2D;
    public RouletteController.RouletteFinalSlot currentItem;

    public void LoadItem(RouletteController.RouletteFinalSlot item)
    {
        currentItem = item;
        if (icon != null) icon.sprite = item.icon;
        if (count != null) count.text = item.count.ToString(CultureInfo.InvariantCulture);
    }

    public RouletteController.RouletteFinalSlot GetItem() => currentItem;

    public void ActiveCollision(bool active)
    {
        if (boxCollider2D != null) boxCollider2D.enabled = active;
    }

    /// <summary>The slot's turn about the screen's axis in the world, 0 to 360 degrees.</summary>
    public float GetEulerAngleZ()
    {
        float z = transform.eulerAngles.Z % 360f;
        return z < 0f ? z + 360f : z;
    }
}
