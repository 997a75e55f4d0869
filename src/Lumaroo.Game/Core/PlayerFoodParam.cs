namespace Lumaroo.Core;

/// <summary>One food in the player's stock: its name as its food item gives it, and how many portions.</summary>
[Serializable]
public struct PlayerFoodParam
{
    public string fName;
    public int count;

    public PlayerFoodParam(string fName, int count)
    {
        this.fName = fName;
        this.count = count;
    }
}
