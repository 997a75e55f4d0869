namespace Lumaroo.Economy;

/// <summary>
/// The wheel of fortune's slots as a data file (assets/data/Roulette/wheel.json): for each slot in
/// wheel order its weight, its category and the resource paths of the prizes it may hold.
/// </summary>
public sealed class RouletteWheelSO
{
    [Serializable]
    public sealed class SlotFile
    {
        public float dropChance;
        public RouletteController.RouletteRewardType rewardType;
        public string[] items = Array.Empty<string>();
    }

    public SlotFile[] slots = Array.Empty<SlotFile>();

    public const string WheelPath = "data/Roulette/wheel";

    /// <summary>The slots with their prizes read; a prize file that is missing is logged and left out.</summary>
    public RouletteController.RouletteSlot[] ToSlots()
    {
        var result = new RouletteController.RouletteSlot[slots.Length];
        for (int i = 0; i < slots.Length; i++)
        {
            var s = slots[i];
            var items = new List<RouletteItemSO>();
            foreach (var path in s.items)
            {
                if (Resources.Load<RouletteItemSO>(path) is { } item) items.Add(item);
                else Debug.LogError($"Wheel slot {i} names a prize that is not there: {path}");
            }
            result[i] = new RouletteController.RouletteSlot { dropChance = s.dropChance, rewardType = s.rewardType, items = items.ToArray() };
        }
        return result;
    }

    public static RouletteController.RouletteSlot[] Load()
    {
        var wheel = Resources.Load<RouletteWheelSO>(WheelPath);
        if (wheel is null || wheel.slots.Length == 0)
        {
            Debug.LogError("The wheel of fortune has no slots: " + WheelPath + " is missing or lists none");
            return Array.Empty<RouletteController.RouletteSlot>();
        }
        return wheel.ToSlots();
    }
}
