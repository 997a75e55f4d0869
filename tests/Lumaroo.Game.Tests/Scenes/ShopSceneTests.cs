/*
 * Walks one purchase through the house scene with taps: the kitchen's basket opens the shop, a
 * carrot is bought, and the back key returns to a kitchen with the carrot on a plate. The fixture
 * is seeded with a finished tutorial, level 2, 50 gold and the kitchen as the current room, and
 * the later steps rely on these values.
 */
using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Economy;
using Lumaroo.House.Kitchen;
using Lumaroo.Pet;

namespace Lumaroo.Game.Tests.Scenes;

/// <summary>The shop in the real house, by taps: from the kitchen's basket to a bought carrot on the table.</summary>
public class ShopSceneTests : IDisposable
{
    readonly HomeSceneFixture house = new(data =>
    {
        data.playerData.isCompleteTutorial = true;
        data.playerData.petLevel = 2;
        data.playerData.goldCount = 50;
        data.CurrentLocation = RoomType.Kitchen;
        Preferences.SetInt(TalkBackManager.DesktopGrantKey, 1);
    });

    public void Dispose() => house.Dispose();

    KitchenController Kitchen => EngineObject.FindObjectOfType<KitchenController>()!;
    ShopController Shop => EngineObject.FindObjectOfType<ShopController>()!;

    [Fact]
    public void TheBasketOpensTheShopABoughtCarrotDropsIntoTheBasketAndStandsOnTheTable()
    {
        house.Game.Frames(5);
        // The basket button stands in the world, so its position goes through the camera; the
        // shop's card is interface and uses Centre instead.
        var basket = Camera.main!.WorldToScreenPoint(Kitchen.addFoodBtn!.transform.position);
        house.TapAt(new Vector2(basket.X, basket.Y));
        Assert.True(HomeSceneFixture.Shown(house.Canvases.shopCanvas));
        Assert.Equal("Vegetables", Shop.shopUI!.shopNameTxt!.text);

        var card = Shop.shopTypeController!.shopPurchasedItemUIs.First(c => c.food?.foodName == "Морковь");
        house.TapAt(Centre((RectTransform)card.buyBtn!.transform));
        Assert.Equal(1, house.Data.GetFoodCount("Морковь"));
        // 50 gold at the start less 10 for the carrot.
        Assert.Equal(40, house.Data.PlayerGold);
        // Taken before time runs on, while the food is still on its way; after 1.2 seconds it must
        // rest exactly on its target.
        var good = Shop.basketBack!.GetChild(0).GetComponent<FallingFood>()!;
        house.Game.Run(1.2f);
        Assert.Equal(good.targetPos, good.transform.localPosition);

        house.Back();
        Assert.False(HomeSceneFixture.Shown(house.Canvases.shopCanvas));
        // Closing the shop empties the basket display, while the bought food itself lives on in
        // the player's data.
        Assert.Equal(0, Shop.basketBack.childCount);
        Assert.Contains(Kitchen.foodOnPlates, p => p?.foodItem?.foodName == "Морковь" && p.gameObject.activeInHierarchy);
        Assert.Empty(house.Errors);
    }

    static Vector2 Centre(RectTransform rt)
    {
        var corners = new Vector3[4];
        rt.GetWorldCorners(corners);
        return new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
    }
}
