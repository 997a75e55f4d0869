namespace Lumaroo.Economy;

/// <summary>What a level's unlock is: a wearable, a room's furniture variant or a food shop page.</summary>
public enum LevelRewardType
{
    PetCastomisation = 0,
    Interior = 1,
    Shop = 2,
}
