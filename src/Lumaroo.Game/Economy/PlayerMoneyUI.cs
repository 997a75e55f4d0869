/*
 * Writes the player's gold and crystal totals into two labels. Awake pairs each static change
 * event of PlayerDataManager with its removal through Listen, and Start pushes the current totals
 * through the same two update methods, so both paths share one format.
 */
using System.Globalization;
using Lumaroo.Core;

namespace Lumaroo.Economy;

/// <summary>The coin and crystal counters: filled from the record when they start, then following every change.</summary>
public class PlayerMoneyUI : Behaviour
{
    public Label? cristalTxt;
    public Label? goldTxt;

    protected override void Start()
    {
        var data = PlayerDataManager.Instance;
        // Without a data manager the labels keep their text until a change event arrives.
        if (data == null) return;
        CrisstalUpdate(data.PlayerCristals);
        GoldUpdate(data.PlayerGold);
    }

    protected override void Awake()
    {
        Listen(() => PlayerDataManager.PlayerGoldChangeCullback += GoldUpdate, () => PlayerDataManager.PlayerGoldChangeCullback -= GoldUpdate);
        Listen(() => PlayerDataManager.PlayerCristalsChangeCullback += CrisstalUpdate, () => PlayerDataManager.PlayerCristalsChangeCullback -= CrisstalUpdate);
    }

    public void GoldUpdate(int count)
    {
        if (goldTxt != null) goldTxt.text = count.ToString(CultureInfo.InvariantCulture);
    }

    public void CrisstalUpdate(int count)
    {
        if (cristalTxt != null) cristalTxt.text = count.ToString(CultureInfo.InvariantCulture);
    }
}
