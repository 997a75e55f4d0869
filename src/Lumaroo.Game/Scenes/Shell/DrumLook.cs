namespace Lumaroo.Scenes;

/// <summary>
/// How the years of the drum look as they slide: large and pink in the middle, smaller and softer
/// towards the sides, so a year grows as it comes into the middle.
/// </summary>
public sealed class DrumLook : Behaviour
{
    public Label[] years = Array.Empty<Label>();
    public float sideDistance = 270f;
    public float middleSize = 112f;
    public float sideSize = 64f;
    public Color middleColour = Color.Hex("#F0679E");
    public Color sideColour = Color.Hex("#B9AED6");

    protected override void LateUpdate()
    {
        foreach (var year in years)
        {
            if (year == null) continue;
            float t = Math.Clamp(MathF.Abs(year.transform.localPosition.X) / MathF.Max(1f, sideDistance), 0f, 1f);
            float size = MathF.Round(middleSize + (sideSize - middleSize) * t);
            // Only a change costs the label a new layout.
            if (year.fontSize != size) year.fontSize = size;
            var colour = Color.Lerp(middleColour, sideColour, t);
            if (year.color != colour) year.color = colour;
        }
    }
}
