using System.Text.Json;
using Lumaroo.Core;
using Lumaroo.Economy;

namespace Lumaroo.Scenes;

/// <summary>
/// The store products the data files carry: every wearable with a product id. Read from the item
/// files themselves, not through the wearable catalogue, which checks its models and so must wait
/// until the house has made them.
/// </summary>
public static class StoreProducts
{
    public static List<string> OfWearables()
    {
        var ids = new List<string>();
        foreach (var slot in Enum.GetValues<PetClothItemType>())
            foreach (var path in Resources.List(WearableCatalogue.Folder + "/" + slot))
            {
                if (Resources.LoadText(path) is not { } text) continue;
                try
                {
                    using var doc = JsonDocument.Parse(text);
                    if (doc.RootElement.ValueKind == JsonValueKind.Object && doc.RootElement.TryGetProperty("productId", out var id) && id.ValueKind == JsonValueKind.String
                        && id.GetString() is { Length: > 0 } productId && !ids.Contains(productId))
                        ids.Add(productId);
                }
                catch (JsonException)
                {
                    // The wardrobe reports a broken item file when it reads its slot.
                }
            }
        return ids;
    }
}
