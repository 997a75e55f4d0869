namespace Lumaroo.Economy;

/// <summary>One entry of the crystal store: what is sold, how many, how it is paid and its card.</summary>
public struct IAPItem
{
    public enum IAPType
    {
        crystal = 0,
        coinx2 = 1,
        noAds = 2,
        coin = 3,
    }

    public enum IAPCostType
    {
        money = 0,
        ad = 1,
        crystal = 2,
    }

    public IAPType iAPType;
    public int count;
    public IAPCostType iAPCostType;
    /// <summary>Crystals for a crystal-priced entry; the shown price for the others.</summary>
    public float cost;
    public IAPItemUI? iAPItemsUI;
}
