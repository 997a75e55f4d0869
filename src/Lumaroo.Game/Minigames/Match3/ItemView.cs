/*
 * Draws one piece and moves it frame by frame. Show binds a piece to this view and clears what the
 * last use left behind, Look sets the sprites from the piece's state, and Step advances the fall,
 * hint, burst and shake by the frame's time. The three effect timers share one rule: below zero
 * means off, zero or more is the seconds run so far. When the burst ends, Step drops the piece and
 * switches the object off, so Show must be called before the view is used again.
 */
using System.Numerics;

namespace Lumaroo.Minigames.Match3;

/// <summary>
/// The drawing of one piece: its picture by colour and kind, the selected and hint looks, the fall
/// to its cell and the short burst as it goes. Pooled by <see cref="BoardView"/>; idle while switched off.
/// </summary>
public class ItemView : Behaviour
{
    public const int Order = 5;

    public Item? item;
    public SpriteRenderer? sprRenderer, stripe, bomb, light, arrow;
    public WorldText? timerText;
    public float velocity;
    public float destroyTime = -1f;
    public float tipTime = -1f;
    public float shakeTime = -1f;
    public bool moving;

    /// <summary>
    /// A fall or a burst counts as busy; a hint or a shake does not.
    /// </summary>
    public bool Busy => moving || destroyTime >= 0f;

    public void Show(Item piece, Vector3 at)
    {
        item = piece;
        transform.localPosition = at;
        transform.localScale = Vector3.One;
        velocity = 0f;
        destroyTime = -1f;
        tipTime = -1f;
        shakeTime = -1f;
        moving = false;
        gameObject.SetActive(true);
        Look();
    }

    public void Look()
    {
        // A view that holds no piece, as after its burst, keeps its last look.
        if (item == null || sprRenderer == null) return;
        sprRenderer.sprite = item.IsIngredient
            ? Match3Art.Get(IngredientArt(item), 1.1f)
            : Match3Art.Piece(item.COLOR);
        if (stripe != null)
        {
            stripe.enabled = item.IsStriped;
            if (item.IsStriped) stripe.sprite = Match3Art.Get(item.CurrentType == ItemsTypes.HORIZONTAL_STRIPPED ? "stripe-h" : "stripe-v", 1.1f);
        }
        bool isBomb = item.CurrentType == ItemsTypes.BOMB;
        if (bomb != null) bomb.enabled = isBomb;
        if (timerText != null)
        {
            timerText.enabled = isBomb;
            if (isBomb) timerText.text = Math.Max(0, item.bombTimer).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        if (light != null) light.enabled = item.light;
        if (arrow != null) arrow.enabled = item.IsIngredient;
    }

    /// <summary>The ingredient's own picture, from the goal it belongs to.</summary>
    public static string IngredientArt(Item item)
    {
        // An index outside the board's goals, or a goal without a picture, falls back to the
        // default list, where the index is clamped: -1 gives the first entry.
        var board = LevelManager.THIS?.board;
        int k = item.IngredientIndex;
        if (board != null && k >= 0 && k < board.ingrTarget.Count && board.ingrTarget[k].sprite.Length > 0) return board.ingrTarget[k].sprite;
        return LevelText.DefaultIngredients[Math.Clamp(k, 0, LevelText.DefaultIngredients.Count - 1)].sprite;
    }

    public void SetOrder(int order)
    {
        // The layers span four places around the given order: light behind the piece, marks one
        // above it, the bomb's number on top.
        if (sprRenderer != null) sprRenderer.sortingOrder = order;
        if (stripe != null) stripe.sortingOrder = order + 1;
        if (bomb != null) bomb.sortingOrder = order + 1;
        if (timerText != null) timerText.sortingOrder = order + 2;
        if (arrow != null) arrow.sortingOrder = order + 1;
        if (light != null) light.sortingOrder = order - 1;
    }

    /// <summary>Moves towards its cell, falling faster the longer it falls; the scale shows selection, hint and burst.</summary>
    public void Step(Vector3 target, float dt)
    {
        var at = transform.localPosition;
        var to = target - at;
        float distance = to.Length();
        if (distance > 0.001f)
        {
            // The speed gains 70 units a second each second, up to 22. From rest, a frame of 0.02
            // s gives speed 1.4 and a step of 0.028.
            velocity = Math.Min(velocity + 70f * dt, 22f);
            float step = velocity * dt;
            // A step that would pass the cell lands exactly on it, so the piece cannot overshoot
            // and swing back.
            if (step >= distance)
            {
                transform.localPosition = target;
                velocity = 0f;
                moving = false;
            }
            else
            {
                transform.localPosition = at + to / distance * step;
                moving = true;
            }
        }
        else moving = false;

        float scale = item is { awaken: true } ? 1.15f : 1f;
        if (tipTime >= 0f)
        {
            tipTime += dt;
            scale *= 1f + 0.12f * MathF.Sin(tipTime * 9f);
            // The sine's period is about 0.7 s, so the hint stops after three pulses, close to its
            // resting size.
            if (tipTime > 2.1f) tipTime = -1f;
        }
        if (destroyTime >= 0f)
        {
            destroyTime += dt;
            // The burst replaces the selected and hint scale. It swells to about 1.03 at 0.03 s,
            // is down to 0.2 at 0.2 s and reaches zero just before the 0.22 s cut-off.
            scale = Math.Max(0f, 1f + destroyTime * 2f - destroyTime * destroyTime * 30f);
            if (destroyTime >= 0.22f)
            {
                destroyTime = -1f;
                gameObject.SetActive(false);
                item = null;
                return;
            }
        }
        if (shakeTime >= 0f)
        {
            shakeTime += dt;
            // The shake swings 0.08 to either side of the cell and overrides the fall's position;
            // it runs until shakeTime is set below zero, as Show does.
            transform.localPosition = target + new Vector3(MathF.Sin(shakeTime * 60f) * 0.08f, 0f, 0f);
        }
        transform.localScale = new Vector3(scale, scale, 1f);
    }
}
