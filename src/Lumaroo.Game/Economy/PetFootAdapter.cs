/*
 * Makes a pair of shoe models the first time an item is applied, then only switches which pair
 * shows, so browsing back to an item reuses its models.
 */
namespace Lumaroo.Economy;

/// <summary>Shoes: a pair of models on the front feet, made once per item; the default is bare hooves.</summary>
public sealed class PetFootAdapter : PetSlotAdapter<FootItemSO>
{
    public Transform? leftFootParent;
    public Transform? rightFootParent;
    public Dictionary<int, GameObject> spawnedLeftFoot = new();
    public Dictionary<int, GameObject> spawnedRightFoot = new();

    public FootItemSO[] footsData { get => items; set => items = value; }

    public override void ToApply(int itemId)
    {
        var item = Find(itemId);
        if (item is null || leftFootParent is null || rightFootParent is null) return;
        if (!item.useByDefault && !spawnedLeftFoot.ContainsKey(itemId))
        {
            var left = WearableModelLibrary.Make(item.leftFootPref, leftFootParent);
            var right = WearableModelLibrary.Make(item.rightFootPref, rightFootParent);
            if (left is not null) spawnedLeftFoot[itemId] = left;
            if (right is not null) spawnedRightFoot[itemId] = right;
        }
        // Showing one pair hides the rest: with items 2 and 5 made, applying 5 shows 5 and hides
        // 2, while applying the default hides both.
        foreach (var (id, model) in spawnedLeftFoot) Show(model, !item.useByDefault && id == itemId);
        // The right foot has its own dictionary, so it needs the same pass.
        foreach (var (id, model) in spawnedRightFoot) Show(model, !item.useByDefault && id == itemId);
    }
}
