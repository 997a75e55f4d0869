namespace Lumaroo.Core;

/// <summary>
/// A wearable the player owns (or has unlocked early), and whether it is worn in its slot. The
/// constructor takes the slot before the worn flag, unlike the field order of the saved form.
/// </summary>
[Serializable]
public struct PetClothesComponent
{
    public int id;
    public bool isUse;
    public PetClothItemType clothType;

    public PetClothesComponent(int id, PetClothItemType clothType, bool isUse)
    {
        this.id = id;
        this.isUse = isUse;
        this.clothType = clothType;
    }
}
