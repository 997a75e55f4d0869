using System.Numerics;
using Lumaroo.Core;

namespace Lumaroo.Scenes.Looks;

/// <summary>
/// The living room with the pet in the middle, its three size models, its animation driver, look and
/// effects, and a camera that frames it. <see cref="PetShowcase"/> tours the sizes and states on a timer
/// until the player presses a key or touches the pet; then the pet lives on by itself and can be
/// stroked and kicked. The scene plays with a pet of its own and never writes the save file.
/// </summary>
public static class PetScene
{
    public const string Name = "Pet";

    public static readonly Vector3 CameraPosition = new(0f, 1.5f, -7.7f);

    public static void Build(Scene scene)
    {
        RenderSettings.ambientLight = PetShowcase.DayAmbient;
        var camObject = new GameObject("Main Camera") { tag = "MainCamera" };
        var cam = camObject.AddComponent<Camera>();
        cam.fieldOfView = 31f;
        cam.backgroundColor = Color.Hex("#FBE3E8");
        camObject.transform.position = CameraPosition;
        camObject.transform.rotation = Quaternion.Euler(4.5f, 0f, 0f);

        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.transform.rotation = Quaternion.Euler(38f, 28f, 0f);
        sun.color = PetShowcase.DayLight;
        sun.intensity = 0.56f;

        var room = LivingRoomBuilder.Build();

        // The pet's data: a manager that loads nothing of the player's and saves nothing.
        var data = new GameObject("PlayerData");
        var player = data.AddComponent<PlayerDataManager>();
        player.enabled = false;
        ShellObjects.CreateAudioManager();

        var pet = PetBuilder.Build();
        pet.unicorn.transform.position = new Vector3(0f, 0f, 0.05f);
        pet.unicorn.transform.rotation = Quaternion.Euler(0f, -30f, 0f);

        new GameObject("EventSystem").AddComponent<EventSystem>();
        var canvasObject = new GameObject("Canvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<CanvasScaler>();
        var caption = Text(canvas.rectTransform, "Caption", 58f, new Vector2(0.5f, 1f), new Vector2(0f, -120f), new Vector2(1040f, 110f));
        caption.fontStyle = FontStyle.Bold;
        var state = Text(canvas.rectTransform, "State", 40f, new Vector2(0.5f, 1f), new Vector2(0f, -205f), new Vector2(1000f, 70f));
        state.color = Color.Hex("#8C7FB0");
        var hint = Text(canvas.rectTransform, "Hint", 36f, new Vector2(0.5f, 0f), new Vector2(0f, 130f), new Vector2(1000f, 170f));
        hint.color = Color.Hex("#8C7FB0");
        hint.text = "Hold the unicorn to stroke it · tap a front hoof\n1 2 3 size · N, B animations · Page Down next moment\nT: the unicorn says hello";

        var show = new GameObject("Showcase").AddComponent<PetShowcase>();
        show.player = player;
        show.pet = pet.animations;
        show.look = pet.look;
        show.figures = pet.figures;
        show.room = room;
        show.sun = sun;
        show.caption = caption;
        show.stateLabel = state;
        show.gameObject.AddComponent<PetSpeechKey>();
    }

    static Label Text(RectTransform parent, string name, float size, Vector2 anchor, Vector2 position, Vector2 box)
    {
        var rt = RectTransform.Create(name, parent);
        rt.anchorMin = rt.anchorMax = anchor;
        rt.sizeDelta = box;
        rt.anchoredPosition = position;
        var label = rt.gameObject.AddComponent<Label>();
        label.fontSize = size;
        label.color = Color.Hex("#4A3F6B");
        label.alignment = TextAnchor.MiddleCenter;
        label.outlineWidth = 3f;
        label.outlineColor = Color.white;
        return label;
    }
}
