namespace Lumaroo.Scenes;

/// <summary>The house's canvas layers, lowest first.</summary>
public static class HouseLayers
{
    public const int RoomCanvasOrder = 5;
    public const int MainMenuOrder = 10;
    public const int PanelOrder = 20;
    public const int PopupOrder = 30;
    public const int SettingsOrder = 35;
}
