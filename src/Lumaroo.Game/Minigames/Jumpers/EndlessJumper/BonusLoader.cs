/*
 * Builds a bonus from one JSON text in two passes: the first reads only the top-level "kind" to
 * choose the class, the second deserialises the same text as that class. The duration is then
 * checked and the two sound ids are resolved to clips, which the JSON does not carry. Each
 * successful call makes a new object, so timers are not shared between loads.
 */
using System.Text.Json;
using Lumaroo.Core;

namespace Lumaroo.Minigames.Jumpers.EndlessJumper;

/// <summary>
/// Reads a bonus file of <c>assets/data/EndlessJumper/Bonuses/</c> into a fresh bonus of the kind it
/// names. A file that is missing, unreadable or of an unknown kind is logged by name and gives null.
/// </summary>
public static class BonusLoader
{
    public const string Folder = "data/EndlessJumper/Bonuses";

    public static Bonus? Load(string resourcePath)
    {
        var text = Resources.LoadText(resourcePath);
        if (text is null)
        {
            Debug.LogError($"Bonus {resourcePath} is missing; the jumper goes without it.");
            return null;
        }
        try
        {
            string kind;
            // A "kind" that is absent or not a string becomes "", which matches no class below and
            // ends in the unknown-kind error.
            using (var doc = JsonDocument.Parse(text))
                kind = doc.RootElement.TryGetProperty("kind", out var k) && k.ValueKind == JsonValueKind.String ? k.GetString()! : "";
            Type? type = kind switch
            {
                nameof(BonusJumpMultiplier) => typeof(BonusJumpMultiplier),
                nameof(BonusMagnet) => typeof(BonusMagnet),
                nameof(BonusRocket) => typeof(BonusRocket),
                _ => null,
            };
            if (type is null)
            {
                Debug.LogError($"Bonus {resourcePath} names no known kind ('{kind}'); the jumper goes without it.");
                return null;
            }
            var bonus = (Bonus)JsonSerialiser.FromJson(text, type);
            // Negated so that NaN is refused along with zero and negatives: NaN > 0 is false, so
            // the negation is true. Infinity is refused because the timer could never reach it.
            if (!(bonus.bonusDuration > 0f) || float.IsInfinity(bonus.bonusDuration))
            {
                Debug.LogError($"Bonus {resourcePath} lasts {bonus.bonusDuration} s, which no bonus can; the jumper goes without it.");
                return null;
            }
            bonus.takeBonusClip = SynthesisedSounds.Get(bonus.takeBonusSoundEffect);
            bonus.activeBonusClip = SynthesisedSounds.Get(bonus.activeBonusSoundEffect);
            return bonus;
        }
        catch (Exception ex) when (ex is JsonException or FormatException or InvalidCastException)
        {
            Debug.LogError($"Bonus {resourcePath} is not readable ({ex.Message}); the jumper goes without it.");
            return null;
        }
    }
}
