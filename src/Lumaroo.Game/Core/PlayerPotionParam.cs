namespace Lumaroo.Core;

/// <summary>One kind of potion in the player's stock.</summary>
[Serializable]
public struct PlayerPotionParam
{
    public PotionType potionType;
    public int count;

    public PlayerPotionParam(PotionType potionType, int count)
    {
        this.potionType = potionType;
        this.count = count;
    }
}
