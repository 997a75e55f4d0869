namespace Lumaroo.Economy;

/// <summary>
/// A small material file of the wearables (assets/data/Wearables/Materials/): the tint laid over the
/// part's own colours, its rim light and, for eyes, their shine.
/// </summary>
public sealed class WearableMaterialSO
{
    /// <summary>"#RRGGBB" or "#RRGGBBAA", multiplied with the part's vertex colours.</summary>
    public string color = "#FFFFFF";
    public string rimColor = "#FFFFFF80";
    public float rimPower = 2.2f;
    /// <summary>The eyes' shine; below 0 the material has none.</summary>
    public float blick = -1f;

    /// <summary>A fresh material of these settings, with the light switches the adapters set.</summary>
    public Material ToMaterial(string name)
    {
        var m = new Material { name = name };
        m.color = Color.TryParseHtml(color, out var c) ? c : Color.white;
        m.SetColor("_RimColor", Color.TryParseHtml(rimColor, out var rim) ? rim : Color.white.WithAlpha(0.5f));
        m.SetFloat("_RimPower", rimPower);
        m.SetInt("_DisableRim", 0);
        if (blick >= 0f)
        {
            m.SetFloat("_Blick", blick);
            m.SetInt("_DisableBlick", 0);
        }
        return m;
    }
}
