using System.Numerics;

namespace Lumaroo.Scenes;

/// <summary>
/// What the jumping games' scene builders make their worlds of: named children, pictures of a given world
/// size and sound sources, for views ten units high on the portrait screen.
/// </summary>
internal static class JumperScenery
{
    /// <summary>World units to screen pixels for a view ten units high on a 1920-pixel screen.</summary>
    public const float PixelsPerUnit = 1920f / 10f;
    /// <summary>Art is rasterised at half the screen's density: sharp enough, a quarter of the memory.</summary>
    public const float ArtDensity = PixelsPerUnit / 2f;

    public static GameObject Child(Transform parent, string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = at;
        return go;
    }

    /// <summary>A picture of the given world size, in front by its order.</summary>
    public static SpriteRenderer Picture(GameObject go, string art, float width, float height, int order)
    {
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.sprite = SvgArt.LoadSprite(art, Math.Max(8, (int)(width * ArtDensity)), Math.Max(8, (int)(height * ArtDensity)), ArtDensity);
        sprite.sortingOrder = order;
        return sprite;
    }

    public static AudioSource Source(GameObject on, AudioClip? clip, bool loop = false)
    {
        var source = on.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.clip = clip;
        source.loop = loop;
        return source;
    }
}
