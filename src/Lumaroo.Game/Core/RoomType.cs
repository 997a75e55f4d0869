namespace Lumaroo.Core;

/// <summary>The rooms of the house, and the wardrobe and health-care screens that count as rooms.</summary>
public enum RoomType
{
    Livingroom = 0,
    Kitchen = 1,
    Toilet = 2,
    /// <summary>The bedroom.</summary>
    Badroom = 3,
    Bathroom = 4,
    Wardrobe = 5,
    SinkRoom = 6,
    MusicRoom = 7,
    HealthCareRoom = 8,
}
