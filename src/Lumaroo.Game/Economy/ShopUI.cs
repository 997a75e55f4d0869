namespace Lumaroo.Economy;

/// <summary>The shop panel's own pieces: its title, the potions page, and the two pop-ups over a shared backdrop.</summary>
public sealed class ShopUI : Behaviour
{
    public Label? shopNameTxt;
    public GameObject? shopPotionType;
    public GameObject? popupBack;
    public GameObject? cookingFoodPopup;
    public GameObject? buyPopup;
    public GameObject? backToUnlockedButton;

    public void ActiveBuyPopup(bool active)
    {
        popupBack?.SetActive(active);
        buyPopup?.SetActive(active);
    }

    public void ActiveCookingFoodPopup(bool active)
    {
        popupBack?.SetActive(active);
        cookingFoodPopup?.SetActive(active);
    }

    public void ActivePotionShop(bool active) => shopPotionType?.SetActive(active);

    public void ActiveBackToUnlockedButton(bool active) => backToUnlockedButton?.SetActive(active);

    public void SetShopName(string name)
    {
        if (shopNameTxt != null) shopNameTxt.text = name;
    }
}
