using Lumaroo.Core;

namespace Lumaroo.House.Kitchen;

/// <summary>
/// The kitchen table without the kitchen round it: the caller hands it the row to lay out, it
/// scrolls without a sound, and what its plates report goes to <see cref="kitchenController"/>. It
/// has no frame hook of its own: a scroll moves only while <see cref="PlateTable.MovePlates"/> is called.
/// </summary>
public class FoodOnTableController : PlateTable
{
    public KitchenController? kitchenController;
    PlayerDataManager? playerParam;

    protected override KitchenController? Owner => kitchenController;

    protected override void Start() => playerParam = PlayerDataManager.Instance;

    /// <summary>Puts the plates on their slots.</summary>
    public void Init() => LayOutSlots();

    public void UpdateTable(List<KitchenController.PlateItem> list)
    {
        currentFood = new List<KitchenController.PlateItem>(list);
        LayOutRow();
    }

    public void UpdatePlates(List<KitchenController.PlateItem> list)
    {
        currentFood = new List<KitchenController.PlateItem>(list);
        RefillRow();
    }
}
