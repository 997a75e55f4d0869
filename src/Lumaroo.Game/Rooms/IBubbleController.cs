namespace Lumaroo.Rooms;

/// <summary>What a soap-bubble patch tells the room it lies in: water is on it, and it has been rinsed away.</summary>
public interface IBubbleController
{
    void SetIsFlushing(bool value);
    void DisableBubbleChank();
}
