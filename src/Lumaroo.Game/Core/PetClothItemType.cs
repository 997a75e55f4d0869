namespace Lumaroo.Core;

/// <summary>The eight body slots the pet can be dressed in.</summary>
public enum PetClothItemType
{
    Cloth = 0,
    Eyes = 1,
    Foot = 2,
    Glass = 3,
    Hair = 4,
    Hat = 5,
    Horn = 6,
    Skin = 7,
}
