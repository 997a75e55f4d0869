/*
 * Checks which shader extras SoftLitMaterial.Features reports for a material's shader, floats and
 * textures. Cases builds the materials through With and pairs each with the exact set of flags
 * expected, so an extra flag fails as surely as a missing one. The overlay has a test of its own
 * because it depends on a texture being set and then removed.
 */
namespace Lumaroo.Engine.Tests.Graphics;

public class SoftLitMaterialTests
{
    static Material With(string shader, params (string Name, float Value)[] floats)
    {
        var m = new Material(shader);
        foreach (var (name, value) in floats) m.SetFloat(name, value);
        return m;
    }

    /// <summary>
    /// An extra needs both its switch and a strength above zero: dirt goes when either is 0. The
    /// dirty row leaves _AlphaDirt unset, so its default must count as visible. The first string
    /// only names the case in a failure.
    /// </summary>
    public static TheoryData<string, Material, SoftLitFeatures> Cases() => new()
    {
        { "plain", new Material(), SoftLitFeatures.None },
        { "dirty", With(Material.SoftLit, ("_UseDirt", 1f)), SoftLitFeatures.Dirt },
        { "dirt faded to nothing", With(Material.SoftLit, ("_UseDirt", 1f), ("_AlphaDirt", 0f)), SoftLitFeatures.None },
        { "dirt switch off, strength on", With(Material.SoftLit, ("_UseDirt", 0f), ("_AlphaDirt", 1f)), SoftLitFeatures.None },
        { "scratched and queasy", With(Material.SoftLit, ("_UseScratch", 1f), ("_UseNausea", 0.5f)), SoftLitFeatures.Scratch | SoftLitFeatures.Nausea },
        { "eye shine", With(Material.SoftLit, ("_Blick", 1f)), SoftLitFeatures.Blick },
        { "eye shine put out", With(Material.SoftLit, ("_Blick", 1f), ("_DisableBlick", 1f)), SoftLitFeatures.None },
        { "unlit never shines", With(Material.Unlit, ("_Blick", 1f)), SoftLitFeatures.Unlit },
        { "unlit and dirty", With(Material.Unlit, ("_UseDirt", 1f)), SoftLitFeatures.Unlit | SoftLitFeatures.Dirt },
        { "negative strengths count as off", With(Material.SoftLit, ("_UseNausea", -1f), ("_UseScratch", -0.2f)), SoftLitFeatures.None },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void EachMaterialGetsTheVariantOfTheExtrasThatShow(string what, Material material, SoftLitFeatures expected)
    {
        // A plain equality check would not say which case failed, so the message carries its name
        // and the flags actually found.
        Assert.True(expected == SoftLitMaterial.Features(material), $"{what}: {SoftLitMaterial.Features(material)}");
    }

    [Fact]
    public void AnOverlayPictureAddsItsVariantAndTakingItAwayDropsIt()
    {
        var m = new Material();
        m.SetTexture("_MainTex2", new Texture2D(4, 4));
        Assert.Equal(SoftLitFeatures.Overlay, SoftLitMaterial.Features(m));
        // Setting null must bring the material back to no extras on the next query.
        m.SetTexture("_MainTex2", null);
        Assert.Equal(SoftLitFeatures.None, SoftLitMaterial.Features(m));
    }
}
