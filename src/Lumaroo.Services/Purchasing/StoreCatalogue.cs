using System.Globalization;
using System.Text.Json;

namespace Lumaroo.Services;

/// <summary>
/// What the simulated store sells: each product's title per language (with the application's name in
/// brackets, as stores write it) and its price per currency, and the switches that make the store fail.
/// Read from <see cref="ResourcePath"/>; a file that cannot be read is one error line and an empty catalogue.
/// </summary>
public sealed class StoreCatalogue
{
    public const string ResourcePath = "Settings/StoreCatalogue";

    public sealed record Entry(string Id, IReadOnlyDictionary<string, string> Titles, IReadOnlyDictionary<string, decimal> Prices);

    public string ApplicationName { get; init; } = "Lumaroo";
    /// <summary>Set: initialisation fails for this reason.</summary>
    public InitializationFailureReason? FailInitialization { get; init; }
    /// <summary>Set: every confirmed payment fails for this reason.</summary>
    public PurchaseFailureReason? FailPayment { get; init; }
    public IReadOnlyDictionary<string, Entry> Products { get; init; } = new Dictionary<string, Entry>();

    public static StoreCatalogue Load()
    {
        string? text = Resources.LoadText(ResourcePath);
        if (text is null)
        {
            Debug.LogError($"The store catalogue {ResourcePath} is missing; the store sells nothing.");
            return new StoreCatalogue();
        }
        return Parse(text, ResourcePath);
    }

    public static StoreCatalogue Parse(string text, string where)
    {
        try
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new JsonException("the top level is not an object");
            var products = new Dictionary<string, Entry>(StringComparer.Ordinal);
            if (root.TryGetProperty("products", out var list))
                foreach (var p in list.EnumerateArray())
                {
                    string id = p.GetProperty("id").GetString() ?? "";
                    if (id.Length == 0) throw new JsonException("a product has no id");
                    var titles = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
                    foreach (var t in p.GetProperty("titles").EnumerateObject()) titles[t.Name] = t.Value.GetString() ?? "";
                    var prices = new Dictionary<string, decimal>(StringComparer.OrdinalIgnoreCase);
                    foreach (var c in p.GetProperty("prices").EnumerateObject())
                    {
                        decimal price = c.Value.GetDecimal();
                        if (price < 0) throw new JsonException($"{id} has a negative price in {c.Name}");
                        prices[c.Name] = price;
                    }
                    if (!prices.ContainsKey("USD")) throw new JsonException($"{id} has no price in USD");
                    products[id] = new Entry(id, titles, prices);
                }
            return new StoreCatalogue
            {
                ApplicationName = root.TryGetProperty("applicationName", out var name) ? name.GetString() ?? "Lumaroo" : "Lumaroo",
                FailInitialization = Reason<InitializationFailureReason>(root, "failInitialization"),
                FailPayment = Reason<PurchaseFailureReason>(root, "failPayment"),
                Products = products,
            };
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or KeyNotFoundException or FormatException)
        {
            Debug.LogError($"The store catalogue {where} could not be read ({ex.Message}); the store sells nothing.");
            return new StoreCatalogue();
        }
    }

    static T? Reason<T>(JsonElement root, string name) where T : struct, Enum
    {
        if (!root.TryGetProperty(name, out var v) || v.ValueKind == JsonValueKind.Null) return null;
        string s = v.GetString() ?? "";
        if (s.Length == 0) return null;
        return Enum.TryParse<T>(s, ignoreCase: true, out var reason) ? reason : throw new JsonException($"{name} '{s}' is not one of {string.Join(", ", Enum.GetNames<T>())}");
    }

    /// <summary>The product as sold in <paramref name="culture"/>: its currency when priced in it (else dollars), the price text in that culture's form, and the title in its language (else English).</summary>
    public StoreProduct? InLocale(string id, ProductType type, CultureInfo culture)
    {
        if (!Products.TryGetValue(id, out var entry)) return null;
        string currency = "USD";
        var format = CultureInfo.GetCultureInfo("en-US");
        try
        {
            if (!culture.Equals(CultureInfo.InvariantCulture) && !culture.IsNeutralCulture)
            {
                string local = new RegionInfo(culture.Name).ISOCurrencySymbol;
                if (entry.Prices.ContainsKey(local))
                {
                    currency = local;
                    format = culture;
                }
            }
        }
        catch (ArgumentException)
        {
            // A culture without a region: dollars.
        }
        decimal price = entry.Prices[currency];
        string title = entry.Titles.TryGetValue(culture.TwoLetterISOLanguageName, out var t) ? t
            : entry.Titles.TryGetValue("en", out var en) ? en : id;
        return new StoreProduct(id, type, price, currency, price.ToString("C", format), title);
    }
}
