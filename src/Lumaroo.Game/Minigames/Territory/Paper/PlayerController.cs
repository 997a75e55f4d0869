using System.Collections;
using System.Globalization;
using System.Numerics;
using Lumaroo.Minigames.Jumpers;

namespace Lumaroo.Minigames.Territory.Paper;

/// <summary>
/// One player of the tile game, the human or a bot: its id on the map, score, trail, the "+N" labels
/// over its head, its death and its return.
/// </summary>
public class PlayerController : Behaviour
{
    /// <summary>Shows score gains ("+9").</summary>
    public WorldText? sizeText;
    /// <summary>Shows coin gains, beside <see cref="coinsSprite"/>.</summary>
    public WorldText? coinsText;
    public SpriteRenderer? coinsSprite;
    public int coinForKill = 3;
    public int scoreForKill = 5;
    /// <summary>How long a label takes to fade.</summary>
    public float disableTime = 1.5f;
    public PlayerParamSO? playerParam;

    public PlayerMovement? playerMovement;
    public sbyte PlayerID;
    /// <summary>The tile of the latest step as stored then (with the trail mark when it is on the trail).</summary>
    public GameTileData currentTile;
    /// <summary>The trail, in the order its tiles were entered.</summary>
    public List<GameTileData> tails = new(512);
    public bool isDead;
    public Vector3 coinTextOriginalLocal;
    public int kills;
    public bool sizeShow;

    int score;
    Coroutine? sizeFade;

    PaperGameManager? Game => PaperGameManager.Instance;
    bool IsBot => playerMovement != null && playerMovement.isBot;

    public int CurrentScore
    {
        get => score;
        set
        {
            if (value > 0 && !IsBot)
            {
                UpdateSize(value - score);
                Game?.UpdateUserScore(value);
            }
            score = value;
        }
    }

    protected override void Awake()
    {
        score = 0;
        if (playerParam == null)
        {
            Debug.LogError($"Player {name} has no parameters: it plays in white.");
            playerParam = PaperPlayerParams.Fallback();
        }
        playerParam.CurrentScore = 0;
        playerMovement = GetComponent<PlayerMovement>();
        if (GetComponent<SpriteRenderer>() is { } look)
        {
            if (playerParam.skin != null) look.sprite = playerParam.skin;
            look.color = playerParam.color;
        }
        playerParam.SetTilesColor();
        if (coinsText != null) coinTextOriginalLocal = coinsText.transform.localPosition;
        HideLabels();
    }

    public void PauseGame(bool active)
    {
        if (playerMovement != null) playerMovement.PauseGame(active);
    }

    public void UpdateSize(int size)
    {
        if (sizeFade != null && !isDead) StopCoroutine(sizeFade);
        sizeFade = null;
        sizeShow = true;
        if (sizeText == null) return;
        sizeText.color = Color.white;
        sizeText.text = "+" + size.ToString(CultureInfo.InvariantCulture);
        if (!isDead && isActiveAndEnabled) sizeFade = StartCoroutine(SizeFade());
    }

    IEnumerator SizeFade()
    {
        float a = 1f;
        var step = new WaitForSeconds(disableTime / 10f);
        while (a > 0f)
        {
            yield return step;
            a -= 0.1f;
            if (sizeText != null) sizeText.color = sizeText.color.WithAlpha(MathF.Max(0f, a));
        }
        sizeShow = false;
        sizeFade = null;
    }

    /// <summary>Coins the human picked up; a bot's or a dead player's are dropped.</summary>
    public void AddCoin(int count, bool withoutSound)
    {
        if (IsBot || isDead) return;
        Game?.CollectCoin(count, withoutSound);
        if (coinsText == null) return;
        coinsText.color = Color.white;
        coinsText.text = "+" + count.ToString(CultureInfo.InvariantCulture);
        if (isActiveAndEnabled) StartCoroutine(CoinFade());
    }

    IEnumerator CoinFade()
    {
        var label = coinsText!;
        bool lifted = false;
        void Lift()
        {
            if (lifted || !sizeShow) return;
            label.transform.localPosition = coinTextOriginalLocal + new Vector3(0f, 1f, 0f);
            lifted = true;
        }
        Lift();
        float a = 1f;
        if (coinsSprite != null) coinsSprite.color = Color.white;
        var step = new WaitForSeconds(disableTime / 10f);
        while (a > 0f)
        {
            yield return step;
            Lift();
            a -= 0.1f;
            label.color = label.color.WithAlpha(MathF.Max(0f, a));
            if (coinsSprite != null) coinsSprite.color = label.color;
        }
        label.transform.localPosition = coinTextOriginalLocal;
    }

    void HideLabels()
    {
        sizeShow = false;
        if (sizeText != null) sizeText.color = sizeText.color.WithAlpha(0f);
        if (coinsText != null)
        {
            coinsText.color = coinsText.color.WithAlpha(0f);
            coinsText.transform.localPosition = coinTextOriginalLocal;
        }
        if (coinsSprite != null) coinsSprite.color = Color.white.WithAlpha(0f);
    }

    public void Death()
    {
        Debug.Log("Death");
        StopAllCoroutines();
        sizeFade = null;
        HideLabels();
        if (playerParam != null) playerParam.CurrentScore = score;
        tails.Clear();
        isDead = true;
        if (IsBot) Game?.BotDead(this);
        else Game?.UserDead();
        if (playerParam != null) VisualEffectsPool.Instance?.SpawnVisualEffect(playerParam.dethEffectId, transform.position, true);
        gameObject.SetActive(false);
    }

    /// <summary>Back on a fresh start square (the map has placed it): alive, with no trail.</summary>
    public void Reborn()
    {
        isDead = false;
        // A player brought back by a new game or level still holds the trail of the old map.
        tails.Clear();
        playerMovement?.Reborn();
    }

    public void Kill()
    {
        kills += 1;
        AddCoin(coinForKill, true);
        CurrentScore = score + scoreForKill;
    }
}
