/*
 * Runs the crystal store's cards from tap to grant. Start takes the player data, then
 * InitializeItems wires each card by how it is paid: money cards go through PurchaseItem to the
 * store and come back through OnPurchaseCompleted, while the others are given BuyButton itself.
 * BuyButton is where goods are handed out, and a video offer passes through it twice, once to
 * start the video and again from VideoComplete. The arrays productsIAPId and iAPItems are matched
 * by index, so reordering one without the other would grant the wrong goods.
 */
using System.Globalization;
using Lumaroo.Ads;
using Lumaroo.Ads.Placements;
using Lumaroo.Core;
using Lumaroo.Rooms;
using Lumaroo.Shell;

namespace Lumaroo.Economy;

/// <summary>
/// The crystal store: crystal packs, the coin doubler and no adverts for money (through the store),
/// coins for crystals, and free coins for a video. Every grant is saved at once, so a purchase the
/// store has taken is never lost to a crash before the next save.
/// </summary>
public class IAPUIComtroller : Behaviour, IVideoStarter
{
    public static IAPUIComtroller? _instance;

    public Label? cristalCountTxt;
    public Label? goldCountTxt;
    public string[] productsIAPId = Array.Empty<string>();
    public IAPItem[] iAPItems = Array.Empty<IAPItem>();
    public GameObject? messagePanel;
    public GridLayoutGroup? gridLayoutGroup;
    public PlayerDataManager? playerData;
    /// <summary>
    /// Set by VideoComplete and spent in BuyButton's advert branch, so one video pays for one
    /// grant.
    /// </summary>
    public bool rewardedVideoComplete;
    /// <summary>
    /// Holds -1 until a video is first started; afterwards it keeps the last offer's index, because
    /// the video callbacks carry no id of their own.
    /// </summary>
    public int itemIdRewardedVideo = -1;
    public IAPItem iAPItem;
    /// <summary>The video slot of the store's free coins.</summary>
    public int videoSlot = 2;

    protected override void Awake()
    {
        _instance = this;
        ChooseColumns(Screen.width, Screen.height);
        // Each subscription is handed over with its matching removal, since the events are static
        // and can outlive this screen.
        Listen(() => PlayerDataManager.PlayerCristalsChangeCullback += UpdateCristalls, () => PlayerDataManager.PlayerCristalsChangeCullback -= UpdateCristalls);
        Listen(() => PlayerDataManager.PlayerGoldChangeCullback += UpdateGold, () => PlayerDataManager.PlayerGoldChangeCullback -= UpdateGold);
        Listen(() => RoomSwitcher.OnIAPActiveCullback += Shown, () => RoomSwitcher.OnIAPActiveCullback -= Shown);
    }

    /// <summary>The store may have come up after the screen started: each opening fills the cards with its prices again.</summary>
    void Shown(bool active)
    {
        // An opening before Start has no player data yet and is skipped; Start fills the cards
        // itself.
        if (active && playerData != null) InitializeItems();
    }

    protected override void OnDestroy()
    {
        // Clears the shared reference only if it still points here, so a later store's Awake is
        // not undone by an earlier one's destruction.
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    /// <summary>A screen less than twice as tall as wide gets four columns; a taller one keeps the grid's own setting.</summary>
    public void ChooseColumns(int width, int height)
    {
        if (gridLayoutGroup == null || width <= 0) return;
        // Whole-number division: 1999 by 1000 gives 1 and four columns, 2000 by 1000 gives 2 and
        // changes nothing. The guard above keeps a zero width from dividing.
        if (height / width <= 1)
        {
            gridLayoutGroup.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
            gridLayoutGroup.constraintCount = 4;
        }
    }

    protected override void Start()
    {
        playerData = PlayerDataManager.Instance;
        if (playerData == null) return;
        // The argument is ignored: both updaters read the balance from playerData, so 0 does not
        // show as a count.
        UpdateCristalls(0);
        UpdateGold(0);
        InitializeItems();
    }

    public void InitializeItems()
    {
        for (int j = 0; j < iAPItems.Length; j++)
        {
            var card = iAPItems[j].iAPItemsUI;
            if (card == null) continue;
            if (iAPItems[j].iAPCostType == IAPItem.IAPCostType.money)
            {
                // A money card beyond the product list gets an empty id, and a tap on it ends at
                // PurchaseItem's range check.
                string id = j < productsIAPId.Length ? productsIAPId[j] : "";
                card.Initialization(id);
                // The loop variable is shared by all its lambdas, so without this copy every card
                // would ask for the index reached after the loop.
                int index = j;
                card.moneyPurchase = _ => PurchaseItem(index);
                if (Owned(id)) card.WasBought();
            }
            else card.Initialization(iAPItems[j], j, BuyButton);
        }
    }

    bool Owned(string productId) =>
        playerData != null && ((productId == PurchasingController.CoinDoublerId && playerData.Is2X) || (productId == PurchasingController.NoAdsId && playerData.IsNoAds));

    public void PurchaseItem(int id)
    {
        if (id < 0 || id >= productsIAPId.Length) return;
        string product = productsIAPId[id];
        // The doubler and no adverts are bought once; other products pass and can be bought
        // repeatedly.
        if (Owned(product)) return;
        PurchasingController._instace?.PurchaseItem(OnPurchaseCompleted, product);
    }

    public void OnPurchaseCompleted(string product)
    {
        // Turns the store's product name back into a card index; a product listed twice resolves
        // to its first place, and one not listed grants nothing.
        int i = Array.IndexOf(productsIAPId, product);
        if (i < 0) return;
        BuyButton(i);
    }

    public void OnPurchaseFailed(string product, string reason) =>
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "Purchase of {0} because of {1}", product, reason));

    /// <summary>
    /// Makes no payment check for money items, so for those it must be reached only after the store
    /// reports the purchase.
    /// </summary>
    public void BuyButton(int id)
    {
        if (id < 0 || id >= iAPItems.Length)
        {
            Debug.LogError(string.Format(CultureInfo.InvariantCulture, "Wrong id {0}", id));
            return;
        }
        var data = playerData;
        if (data == null) return;
        iAPItem = iAPItems[id];
        var card = iAPItem.iAPItemsUI;
        // A balance equal to the cost is enough: 50 crystals buy a 50-crystal item and leave 0.
        if (iAPItem.iAPCostType == IAPItem.IAPCostType.crystal && iAPItem.cost > data.PlayerCristals)
        {
            ActiveMessagePanel(true);
            return;
        }
        if (iAPItem.iAPCostType == IAPItem.IAPCostType.ad)
        {
            if (!rewardedVideoComplete)
            {
                // Remembered before the video is asked for, so that VideoComplete can find the
                // offer whenever it is called.
                itemIdRewardedVideo = id;
                AdsController.ShowRewardVideo(this, videoSlot);
                return;
            }
            card?.VideoDone();
            // Spent before the grant, so the next tap on a video offer has to play another video.
            rewardedVideoComplete = false;
        }
        switch (iAPItem.iAPType)
        {
            case IAPItem.IAPType.crystal:
                data.AddCristals(iAPItem.count);
                break;
            case IAPItem.IAPType.coinx2:
                data.Is2X = true;
                card?.WasBought();
                break;
            case IAPItem.IAPType.noAds:
                data.IsNoAds = true;
                card?.WasBought();
                break;
            case IAPItem.IAPType.coin:
                // Only the crystal price is taken here; coins earned by a video reach the same
                // case and cost nothing.
                if (iAPItem.iAPCostType == IAPItem.IAPCostType.crystal) data.PlayerCristals -= (int)iAPItem.cost;
                data.AddGold(iAPItem.count);
                break;
            default:
                Debug.LogError(string.Format(CultureInfo.InvariantCulture, "Wrong IAPType {0}", iAPItem.iAPType));
                // Leaves before the save, as nothing was granted.
                return;
        }
        // What was paid for is on disk before the store consumes the purchase.
        data.SaveData();
    }

    public void UpdateCristalls(int count)
    {
        if (playerData != null && cristalCountTxt != null) cristalCountTxt.text = playerData.PlayerCristals.ToString(CultureInfo.InvariantCulture);
    }

    public void UpdateGold(int count)
    {
        if (playerData != null && goldCountTxt != null) goldCountTxt.text = playerData.PlayerGold.ToString(CultureInfo.InvariantCulture);
    }

    public void ActiveMessagePanel(bool active)
    {
        if (messagePanel != null) messagePanel.SetActive(active);
    }

    public void VideoComplete()
    {
        rewardedVideoComplete = true;
        int id = itemIdRewardedVideo;
        // The second pass through BuyButton: with the flag set, it skips the video and goes on to
        // the grant.
        BuyButton(id);
        HideWaiting(id);
    }

    public void VideoClose() => HideWaiting(itemIdRewardedVideo);

    void HideWaiting(int id)
    {
        // The range check also covers -1, when no video has been started.
        if (id >= 0 && id < iAPItems.Length) iAPItems[id].iAPItemsUI?.VideoDone();
    }
}
