using System.Numerics;

namespace Lumaroo.Engine.Tests.Graphics;

/// <summary>A headless game that records what each frame draws, with scripted input and helpers to build a UI.</summary>
public sealed class DrawingGame : IDisposable
{
    public DrawingGame()
    {
        Game = new HeadlessGame().StartEmpty();
        Recorder = new RecordingGraphics();
        Game.Host.GetModule<RenderModule>()!.Graphics = Recorder;
        Input = ScriptedInput.Install(Game.Host);
    }

    public HeadlessGame Game { get; }
    public RecordingGraphics Recorder { get; }
    public ScriptedInput Input { get; }

    public void Frames(int n = 1) => Game.Frames(n);

    public void Dispose() => Game.Dispose();

    /// <summary>An overlay canvas with a raycaster, and an event system.</summary>
    public Canvas Canvas(string name = "Canvas", int sortingOrder = 0)
    {
        if (EventSystem.current is null) new GameObject("EventSystem").AddComponent<EventSystem>();
        var go = new GameObject(name);
        var c = go.AddComponent<Canvas>();
        c.sortingOrder = sortingOrder;
        go.AddComponent<GraphicRaycaster>();
        return c;
    }

    /// <summary>An image placed by its centre in canvas pixels (from the bottom left of the screen).</summary>
    public static Image Box(Transform parent, string name, Vector2 centre, Vector2 size, Color? color = null)
    {
        var rt = RectTransform.Create(name, parent);
        var parentRect = parent as RectTransform;
        rt.anchorMin = rt.anchorMax = Vector2.Zero;
        rt.sizeDelta = size;
        var offset = parentRect is null ? Vector2.Zero : Vector2.Zero;
        rt.anchoredPosition = centre - offset;
        var image = rt.gameObject.AddComponent<Image>();
        image.color = color ?? Color.white;
        return image;
    }
}
