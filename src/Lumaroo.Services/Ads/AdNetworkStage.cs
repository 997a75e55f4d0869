using System.Globalization;
using System.Numerics;

namespace Lumaroo.Services;

/// <summary>
/// Where the simulated network shows its adverts: above every scene and kept across scene loads.
/// A full-screen advert is a card labelled as a test advert with its countdown; when the countdown
/// has run out a rewarded advert pays and closes, and the others close. Banners are labelled strips
/// at their position, as tall as their size says.
/// </summary>
public sealed class AdNetworkStage : Renderer
{
    /// <summary>How long a rewarded advert stays after paying, so the player sees it paid.</summary>
    public const float ThanksSeconds = 1.2f;
    /// <summary>How long the other adverts stay after their countdown, before they close.</summary>
    public const float LingerSeconds = 0.4f;

    internal SimulatedAdNetwork? network;
    float phase;

    static readonly Color Veil = Color.Hex("#3B2A5A").WithAlpha(0.92f);
    static readonly Color Card = Color.Hex("#FFF7EC");
    static readonly Color Ribbon = Color.Hex("#FF8FB8");
    static readonly Color Ink = Color.Hex("#4A3568");
    static readonly Color SoftInk = Color.Hex("#7D6A99");
    static readonly Color Ring = Color.Hex("#8FD3FF");
    static readonly Color Done = Color.Hex("#7FD6A0");
    static readonly Color Strip = Color.Hex("#FFE9A8");
    static readonly Color StripEdge = Color.Hex("#F2B950");

    protected override void Awake() => sortingOrder = int.MaxValue;

    protected override void Update()
    {
        if (network is null) return;
        float dt = Time.unscaledDeltaTime;
        phase += dt;
        network.Tick(dt);
        if (network.Showing is { } shown)
        {
            float length = network.CountdownOf(shown);
            float stay = shown is RewardedAdvert ? ThanksSeconds : LingerSeconds;
            if (network.ShowingFor >= length + stay) network.CloseShowing();
        }
    }

    protected override void Draw(IGraphics g)
    {
        if (network is null) return;
        foreach (var banner in network.Banners)
            if (banner.OnScreen) DrawBanner(g, banner);
        if (network.Showing is { } shown) DrawAdvert(g, shown);
    }

    void DrawBanner(IGraphics g, BannerAdvert banner)
    {
        var r = banner.ScreenRect;
        g.FillRect(r, StripEdge);
        g.FillRect(new Rect(r.x + 4f, r.y + 4f, r.width - 8f, r.height - 8f), Strip);
        float size = MathF.Min(44f, r.height * 0.42f);
        g.DrawText("TEST ADVERT  banner", new Vector2(r.x + 24f, r.y + r.height * 0.5f - size * 0.6f), size, Ink);
        g.DrawText($"{banner.UnitId}  {r.height.ToString("0", CultureInfo.InvariantCulture)} px", new Vector2(r.x + 24f, r.y + r.height * 0.5f + size * 0.45f), size * 0.55f, SoftInk);
    }

    void DrawAdvert(IGraphics g, Advert advert)
    {
        var net = network!;
        float w = g.Width, h = g.Height;
        g.FillRect(new Rect(0, 0, w, h), Veil);

        var card = new Rect(w * 0.08f, h * 0.16f, w * 0.84f, h * 0.66f);
        g.FillRect(new Rect(card.x + 10f, card.y + 14f, card.width, card.height), Color.black.WithAlpha(0.25f));
        g.FillRect(card, Card);
        g.FillRect(new Rect(card.x, card.y, card.width, 150f), Ribbon);
        g.DrawText("TEST ADVERT", new Vector2(card.x + 50f, card.y + 40f), 84f, Color.white);

        string kind = advert switch
        {
            RewardedAdvert => "Rewarded video",
            AppOpenAdvert => "Welcome back",
            _ => "Interstitial",
        };
        g.DrawText(kind, new Vector2(card.x + 50f, card.y + 200f), 64f, Ink);
        g.DrawText("No real advert is shown: this is the", new Vector2(card.x + 50f, card.y + 290f), 40f, SoftInk);
        g.DrawText("game's own stand-in for the ad network.", new Vector2(card.x + 50f, card.y + 340f), 40f, SoftInk);
        g.DrawText(advert.UnitId, new Vector2(card.x + 50f, card.y + 400f), 34f, SoftInk);

        float length = net.CountdownOf(advert);
        float left = net.SecondsLeft;
        float done = length <= 0f ? 1f : 1f - left / length;
        var centre = new Vector2(w / 2f, card.y + card.height * 0.66f);
        float pulse = 1f + MathF.Sin(phase * 4f) * 0.03f;
        g.FillCircle(centre, 190f * pulse, left > 0f ? Ring : Done);
        g.FillCircle(centre, 150f, Card);
        // The countdown empties a bar under the ring, so its progress reads at a glance.
        var bar = new Rect(card.x + 80f, card.y + card.height - 120f, card.width - 160f, 28f);
        g.FillRect(bar, Ring.WithAlpha(0.35f));
        g.FillRect(new Rect(bar.x, bar.y, bar.width * Math.Clamp(done, 0f, 1f), bar.height), left > 0f ? Ring : Done);

        string number = MathF.Ceiling(left).ToString("0", CultureInfo.InvariantCulture);
        if (left > 0f)
        {
            g.DrawText(number, new Vector2(centre.X - 40f * number.Length, centre.Y - 80f), 160f, Ink);
            string caption = advert is RewardedAdvert ? $"Reward in {number} s" : $"Closes in {number} s";
            g.DrawText(caption, new Vector2(centre.X - 190f, centre.Y + 210f), 48f, Ink);
        }
        else
        {
            string caption = advert is RewardedAdvert { Rewarded: true } ? "Reward earned!" : "Thanks for watching";
            g.DrawText(caption, new Vector2(centre.X - 260f, centre.Y - 30f), 64f, Ink);
        }
    }
}
