/*
 * Cycles an image through an array of sprites, with timer counting frames instead of seconds;
 * StartAnimation swaps the array and rewinds.
 */
namespace Lumaroo.Minigames.Territory;

/// <summary>Plays a sequence of pictures on its image like an animated picture.</summary>
public class GifAnimation : Behaviour
{
    public float speed = 10f;
    public Image? imageToAnimate;
    public Sprite[] animationSprites = Array.Empty<Sprite>();
    public float timer;

    protected override void Awake()
    {
        imageToAnimate ??= GetComponent<Image>();
    }

    protected override void Update()
    {
        timer += Time.deltaTime * speed;
        if (imageToAnimate == null || animationSprites.Length == 0) return;
        // The whole part of timer wraps round the array: 23.7 with 8 sprites shows index 7.
        imageToAnimate.sprite = animationSprites[(int)timer % animationSprites.Length];
    }

    public void StartAnimation(Sprite[] newAnimationSprites)
    {
        animationSprites = newAnimationSprites;
        timer = 0f;
        // Shows the first sprite without waiting for Update.
        if (imageToAnimate != null && animationSprites.Length > 0) imageToAnimate.sprite = animationSprites[0];
    }
}
