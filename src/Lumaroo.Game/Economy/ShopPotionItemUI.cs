/*
 * Fills a potion card's labels from its own fields and hands a tap on to the shop controller. The
 * texts are set at Start and again at each language change, through the listener registered in
 * Awake. The card checks no balance: ShopController.BuyPotion compares the crystals, takes the
 * price and adds the potion.
 */
using System.Globalization;
using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Shell;

namespace Lumaroo.Economy;

/// <summary>One potion card of the shop's potions page: its name, what it does, and its price in crystals.</summary>
public sealed class ShopPotionItemUI : Behaviour
{
    public Image? icon;
    public int costInCristal;
    [LocalisationKey] public string pName = "";
    [LocalisationKey] public string desc = "";
    public PotionType potion;
    public ShopController? shopController;
    public Label? costTxt;
    public Label? nameTxt;
    public Label? descrTxt;

    protected override void Awake() => Listen(() => ChooseLanguage.OnLanguageChange += UpdateText, () => ChooseLanguage.OnLanguageChange -= UpdateText);

    protected override void Start() => UpdateText();

    public void UpdateText()
    {
        if (costTxt != null) costTxt.text = costInCristal.ToString(CultureInfo.InvariantCulture);
        if (nameTxt != null) nameTxt.text = Localisation.GetString(pName, this);
        if (descrTxt != null) descrTxt.text = Localisation.GetString(desc, this);
    }

    public void BuyPotion()
    {
        // The bought potion starts its drop at the picture, or at the card itself when there is no
        // picture.
        var p = (icon != null ? icon.transform : transform).position;
        shopController?.BuyPotion(potion, costInCristal, new Vector2(p.X, p.Y), icon?.sprite);
    }
}
