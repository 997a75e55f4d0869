using System.Numerics;
using Lumaroo.Core;
using static Lumaroo.Scenes.Kit.InterfaceKit;

namespace Lumaroo.Scenes.Looks;

/// <summary>
/// A developer's house: the real home scene with a strip of four buttons along the top that give the
/// pet a scratch, a splinter, nausea or a cold (the health-care room's <see cref="HealthCareController.AddSickness"/>),
/// so the cures can be tried without waiting for the pet to fall ill. It plays on the player's save
/// like the house; the player's own house has no such buttons.
/// </summary>
public static class CareToolsScene
{
    public const string Name = "CareTools";

    public static void Build(Scene scene)
    {
        HomeScene.Build(scene);
        var canvas = Canvas("CareToolsCanvas", 900);
        var strip = Box(canvas.rectTransform, "SicknessStrip", PanelSprite, Color.white.WithAlpha(0.9f));
        strip.type = Image.Type.Sliced;
        Place(strip.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -330f), new Vector2(1040f, 110f));
        foreach (var sickness in Enum.GetValues<SicknessType>())
        {
            int id = (int)sickness;
            var button = Box(strip.rectTransform, "Add" + sickness, ButtonSprite, Color.white);
            button.type = Image.Type.Sliced;
            Place(button.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(-384f + id * 256f, 0f), new Vector2(240f, 84f));
            var label = Text(button.rectTransform, "Label", "+ " + sickness, 34f, Ink, TextAnchor.MiddleCenter, bold: true);
            label.rectTransform.Stretch();
            var b = button.gameObject.AddComponent<Button>();
            b.targetGraphic = button;
            b.onClick.AddListener(() => EngineObject.FindObjectOfType<HealthCareController>()?.AddSickness(id));
        }
    }
}
