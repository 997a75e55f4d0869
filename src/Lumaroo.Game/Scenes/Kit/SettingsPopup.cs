using System.Numerics;
using Lumaroo.Shell;

namespace Lumaroo.Scenes.Kit;

/// <summary>
/// The settings panel over the house: a canvas shown and hidden, never switched off, whose close
/// cross stands on the back key's stack while it is open.
/// </summary>
public sealed class SettingsPopup : Behaviour
{
    public CanvasGroup? canvas;
    public GraphicRaycaster? raycaster;
    public RectTransform? panel;
    public BackButtonStateSaver? exitBtn;
    public Dropdown? languageDropdown;

    public bool IsOpen => canvas != null && !CanvasesController.IsClosed(canvas);

    public void Open()
    {
        // Opened twice, it would stand on the back key's stack twice.
        if (canvas == null || IsOpen) return;
        CanvasesController.SetCanvas(canvas, raycaster, true);
        exitBtn?.ActiveMenu(true);
        if (panel == null) return;
        panel.localScale = new Vector3(0.9f, 0.9f, 1f);
        Tween.Scale(panel, 1f, 0.3f);
    }

    public void Close()
    {
        if (canvas == null) return;
        languageDropdown?.Hide();
        CanvasesController.SetCanvas(canvas, raycaster, false);
        exitBtn?.ActiveMenu(false);
    }
}
