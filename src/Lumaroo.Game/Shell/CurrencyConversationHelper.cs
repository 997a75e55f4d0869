using System.Globalization;
using System.Text.Json;
using Lumaroo.Core;

namespace Lumaroo.Shell;

/// <summary>
/// Converts a price in any ISO 4217 currency into US dollars with a table of rates. The rates come
/// from the last good download kept in the preference store, or the copy delivered with the game.
/// Conversion never fails: whatever goes wrong gives 0.
/// </summary>
public static class CurrencyConversationHelper
{
    public const string isoCodeForUSD = "USD";
    public const string json_rates_key = "rates";
    public const string json_currency_prefs_key = "json_currency_prefs_key";
    public const string jsonFileResourcePath = "CurrencyRates/currency_rates";

    static RunMarker run;
    static Dictionary<string, float>? table;

    /// <summary>ISO code to rate; null until the first conversion of the run, then kept for the run.</summary>
    public static Dictionary<string, float>? currencyConversationsDictionary
    {
        get
        {
            if (run.IsNewRun()) table = null;
            return table;
        }
    }

    public static float ReturnPriceInUSDollars(string isoCode, float valueForConverting)
    {
        try
        {
            if (currencyConversationsDictionary is null) InitializeConversationDictionary();
            var rates = table!;
            if (isoCode is not null && rates.TryGetValue(isoCode, out float rate) && rates.TryGetValue(isoCodeForUSD, out float usd))
                return valueForConverting / rate * usd;
            return 0f;
        }
        catch (Exception ex)
        {
            Debug.LogError("Conversion failed: " + ex.Message);
            return 0f;
        }
    }

    /// <summary>
    /// Builds the table once per run. A stored text that is not a rates file is left as it is and
    /// the delivered copy serves instead, so one bad answer never turns every price into 0.
    /// </summary>
    public static void InitializeConversationDictionary()
    {
        _ = currencyConversationsDictionary;
        table = new Dictionary<string, float>(StringComparer.Ordinal);
        string text = GetJsonFromMemory();
        Debug.Log("Conversion: " + text);
        if (!TryReadRates(text, out var rates, out var reason, logNodes: true))
        {
            Debug.LogError($"The stored currency rates cannot be read ({reason}); the rates delivered with the game are used.");
            if (!TryReadRates(GetJsonFromResources(), out rates, out reason, logNodes: false))
            {
                Debug.LogError($"The delivered currency rates cannot be read ({reason}); prices convert to 0.");
                return;
            }
        }
        foreach (var (code, rate) in rates) table[code] = rate;
    }

    public static string GetJsonFromMemory()
    {
        if (Preferences.HasKey(json_currency_prefs_key)) return Preferences.GetString(json_currency_prefs_key);
        string text = GetJsonFromResources();
        if (text.Length > 0) StoreJsonInMemory(text);
        return text;
    }

    public static void StoreJsonInMemory(string jsonString)
    {
        Preferences.SetString(json_currency_prefs_key, jsonString);
        Preferences.Save();
    }

    public static string GetJsonFromResources()
    {
        var text = Resources.LoadText(jsonFileResourcePath);
        if (text is null) Debug.LogError($"The currency rates resource {jsonFileResourcePath} is missing.");
        return text ?? "";
    }

    public static void ListAllConversions(float valueForConvert)
    {
        if (currencyConversationsDictionary is null) InitializeConversationDictionary();
    }

    /// <summary>
    /// Reads a rates file: an object whose "rates" member maps codes to positive numbers, read as
    /// 32-bit floats in file order. Anything else is refused with the reason.
    /// </summary>
    public static bool TryReadRates(string? text, out List<KeyValuePair<string, float>> rates, out string reason) =>
        TryReadRates(text, out rates, out reason, logNodes: false);

    static bool TryReadRates(string? text, out List<KeyValuePair<string, float>> rates, out string reason, bool logNodes)
    {
        rates = new List<KeyValuePair<string, float>>();
        reason = "";
        if (string.IsNullOrWhiteSpace(text)) { reason = "the text is empty"; return false; }
        try
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            if (logNodes) Debug.Log("mainJsonObject: " + root.GetRawText());
            if (root.ValueKind != JsonValueKind.Object) { reason = "the top level is not an object"; return false; }
            if (!root.TryGetProperty(json_rates_key, out var node)) { reason = "there is no \"rates\" member"; return false; }
            if (logNodes) Debug.Log("ratesNode: " + node.GetRawText());
            if (node.ValueKind != JsonValueKind.Object) { reason = "\"rates\" is not an object"; return false; }
            foreach (var p in node.EnumerateObject())
            {
                if (p.Value.ValueKind != JsonValueKind.Number
                    || !float.TryParse(p.Value.GetRawText(), NumberStyles.Float, CultureInfo.InvariantCulture, out float rate)
                    || !float.IsFinite(rate) || rate <= 0f)
                {
                    reason = $"the rate of \"{p.Name}\" is not a positive number";
                    rates.Clear();
                    return false;
                }
                rates.Add(new KeyValuePair<string, float>(p.Name, rate));
            }
            if (rates.Count == 0) { reason = "\"rates\" is empty"; return false; }
            return true;
        }
        catch (JsonException ex)
        {
            reason = "not JSON: " + ex.Message;
            return false;
        }
    }
}
