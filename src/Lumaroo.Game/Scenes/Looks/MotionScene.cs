using System.Numerics;

namespace Lumaroo.Scenes.Looks;

/// <summary>
/// A little round hopper driven by a state machine kept as data ("anim/motion/Hopper"): it breathes,
/// blinks on a second layer, hops with squash and stretch, and wiggles when happy; its clips' events
/// play synthesised sounds, and a synthesised tune plays softly underneath.
/// </summary>
public static class MotionScene
{
    public const string Name = "Motion";

    static readonly Color Pink = Color.Hex("#FFB7D5");

    public static void Build(Scene scene)
    {
        new GameObject("Backdrop").AddComponent<MotionBackdrop>().sortingOrder = -10;

        var hopper = new GameObject("Hopper");
        Part(hopper, "Shadow", new Vector3(0f, 0.02f, 0f), Color.Hex("#3C6B3A").WithAlpha(0.22f), 1.5f, 0.22f, 0);
        var body = Part(hopper, "Body", Vector3.Zero, Pink, 0f, 0f, 2);
        // The body's shape sits above its pivot, so squashing keeps its feet on the ground.
        Part(body, "Shape", new Vector3(0f, 1.2f, 0f), Pink, 1.5f, 1.25f, 2);
        Part(body, "Horn", new Vector3(0f, 2.55f, 0f), Color.Hex("#FFE28A"), 0.22f, 0.42f, 1);
        Part(body, "Belly", new Vector3(0f, 0.85f, 0f), Color.Hex("#FFE3EF"), 0.95f, 0.7f, 3);
        foreach (var (side, x) in new[] { ("L", -0.55f), ("R", 0.55f) })
        {
            var eye = Part(body, "Eye" + side, new Vector3(x, 1.45f, 0f), Color.Hex("#4A3B6B"), 0.2f, 0.26f, 5);
            Part(eye, "Shine", new Vector3(0.06f, 0.09f, 0f), Color.white, 0.07f, 0.07f, 6);
            var lid = Part(body, "Lid" + side, new Vector3(x, 1.45f, 0f), Color.Hex("#F7A3C7"), 0.24f, 0.29f, 7);
            lid.SetActive(false);
            Part(body, "Cheek" + side, new Vector3(x * 1.55f, 1.12f, 0f), Color.Hex("#FF7FA8").WithAlpha(0.35f), 0.2f, 0.13f, 4);
        }

        var animator = hopper.AddComponent<Animator>();
        animator.runtimeAnimatorController = AnimatorController.Load("anim/motion/Hopper");
        var source = hopper.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.volume = 0.8f;
        var voice = hopper.AddComponent<HopperVoice>();
        voice.source = source;

        var director = new GameObject("Director").AddComponent<MotionDirector>();
        director.hopper = animator;
        director.voice = voice;

        var caption = new GameObject("Caption").AddComponent<MotionCaption>();
        caption.sortingOrder = 20;
        caption.hopper = animator;
        caption.voice = voice;

        var music = new GameObject("Music").AddComponent<AudioSource>();
        music.clip = SynthesisedSounds.Music("home");
        music.loop = true;
        music.volume = 0.35f;
    }

    static GameObject Part(GameObject parent, string name, Vector3 at, Color color, float rx, float ry, int order)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        go.transform.localPosition = at;
        if (rx > 0f)
        {
            var blob = go.AddComponent<Blob>();
            blob.color = color;
            blob.radiusX = rx;
            blob.radiusY = ry;
            blob.sortingOrder = order;
        }
        return go;
    }
}
