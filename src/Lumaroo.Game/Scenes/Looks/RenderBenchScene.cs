/*
 * Fills a screen with a repeatable drawing load in one call to Build: camera and sun, then
 * sprites, spinning meshes and labels on a canvas. Positions come from a seeded generator or from
 * the loop index, so nothing in the layout varies between runs.
 */
using System.Numerics;

namespace Lumaroo.Scenes.Looks;

/// <summary>
/// A load for measuring drawing: 2,000 sprites, 300 labels and 50 lit meshes on one screen. The
/// benchmarks build it headless; "--scene RenderBench --unlimited-fps" shows it in the window.
/// </summary>
public static class RenderBenchScene
{
    public const string Name = "RenderBench";
    public const int Sprites = 2000, Labels = 300, Meshes = 50;

    public static void Build(Scene scene)
    {
        var camObject = new GameObject("Main Camera") { tag = "MainCamera" };
        var cam = camObject.AddComponent<Camera>();
        cam.orthographic = true;
        cam.orthographicSize = 9.6f;
        cam.backgroundColor = Color.Hex("#E8F0FF");
        camObject.transform.position = new Vector3(0f, 0f, -20f);
        new GameObject("Sun").AddComponent<Light>().transform.rotation = Quaternion.Euler(35f, 25f, 0f);

        string[] art = { "heart", "cupcake", "coin", "crystal", "star" };
        var sprites = art.Select(a => SvgArt.LoadSprite("art/icons/" + a, 48, 48, 100f)).ToArray();
        // The fixed seed gives the same layout on each run, so measurements can be compared.
        var random = new Random(7);
        for (int i = 0; i < Sprites; i++)
        {
            var r = new GameObject("Sprite " + i).AddComponent<SpriteRenderer>();
            r.sprite = sprites[i % sprites.Length];
            // Gives x within 5.2 and y within 9.3 of the centre, inside the camera's half height
            // of 9.6.
            r.transform.position = new Vector3((float)random.NextDouble() * 10.4f - 5.2f, (float)random.NextDouble() * 18.6f - 9.3f, (float)random.NextDouble());
            // Seven orders against five pictures share no factor, so each picture turns up in each
            // order.
            r.sortingOrder = i % 7;
        }

        var materials = new[] { "#FFB3CF", "#8EE3C8", "#FFD45C", "#9AA8FF", "#FFB38A" }
            .Select(h => new Material { color = Color.Hex(h) }).ToArray();
        for (int i = 0; i < Meshes; i++)
        {
            var ball = GameObject.CreatePrimitive(i % 2 == 0 ? PrimitiveType.Sphere : PrimitiveType.Torus);
            // Ten to a row, five rows, by whole-number division: mesh 49 lands at x 4.5, y 7.
            ball.transform.position = new Vector3(-4.5f + (i % 10) * 1f, -7f + (i / 10) * 3.5f, -2f);
            ball.transform.localScale = new Vector3(0.8f, 0.8f, 0.8f);
            ball.GetComponent<MeshRenderer>()!.sharedMaterial = materials[i % materials.Length];
            ball.AddComponent<Spinner>().degreesPerSecond = new Vector3(20f, 45f, 0f);
        }

        var canvasObject = new GameObject("Canvas");
        canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<CanvasScaler>();
        var root = canvasObject.GetComponent<Canvas>()!.rectTransform;
        string[] words = { "Привет", "Crème", "Lumaroo", "Ёжик", "Straße", "Unicorn" };
        for (int i = 0; i < Labels; i++)
        {
            var rt = RectTransform.Create("Label " + i, root);
            rt.anchorMin = rt.anchorMax = Vector2.Zero;
            rt.sizeDelta = new Vector2(200f, 40f);
            // Five columns and sixty rows: label 299 sits at x 970, y 1859.
            rt.anchoredPosition = new Vector2(110f + (i % 5) * 215f, 30f + (i / 5) * 31f);
            var label = rt.gameObject.AddComponent<Label>();
            // The index makes each label's text different, even where the word repeats.
            label.text = words[i % words.Length] + " " + i;
            label.fontSize = 28f;
            label.color = Color.Hex("#4A3F6B");
            label.alignment = TextAnchor.MiddleCenter;
        }
    }
}
