/*
 * Passes a wardrobe button's category and index to the callback given in Init, which leaves
 * enumType alone, so that must be set separately before Select or CheckInfo reads it.
 */
using System.Globalization;
using Lumaroo.Core;
using Lumaroo.Pet;

namespace Lumaroo.Economy;

/// <summary>One category button of the wardrobe, with the highlight behind it and a badge counting the slot's new items.</summary>
public sealed class WardrobeSettingsItemUI : Behaviour
{
    public GameObject? back;
    public GameObject? infoIcon;
    public Label? infoIconCount;
    public PetClothItemType enumType;
    public int index = -1;
    public Action<PetClothItemType, int>? clickAction;

    /// <summary>
    /// Does nothing while no callback is set.
    /// </summary>
    public void Select() => clickAction?.Invoke(enumType, index);

    public void CheckInfo(PetCastomizationManager petCastomization)
    {
        int count = petCastomization.GetNewItemsCount(enumType);
        if (infoIconCount is not null) infoIconCount.text = count.ToString(CultureInfo.InvariantCulture);
        // At a count of 0 the badge is hidden, though its label already reads "0".
        infoIcon?.SetActive(count > 0);
    }

    public void ActiveBackground(bool active) => back?.SetActive(active);

    public void Init(int itemIndex, Action<PetClothItemType, int> onClickCullback)
    {
        index = itemIndex;
        clickAction = onClickCullback;
    }
}
