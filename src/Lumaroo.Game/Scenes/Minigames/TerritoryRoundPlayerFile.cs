using Lumaroo.Minigames.Territory;

namespace Lumaroo.Scenes;

/// <summary>
/// A round-field character as its file under assets/data/Territory/ keeps it: the numbers, the colour
/// and the path of its picture. The scene turns it into the shared <see cref="PlayerParamSO"/>, whose
/// skin is the loaded picture.
/// </summary>
public sealed class TerritoryRoundPlayerFile
{
    public int maxScore;
    public int dethEffectId;
    public string skin = "";
    public Color color = Color.white;
}
