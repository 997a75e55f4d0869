using System.Numerics;

namespace Lumaroo.Minigames.Jumpers.StackJump;

/// <summary>
/// One sliding block: it slides in from its side at its speed until the character lands on it. Its
/// trigger meets only the character's sensors: the first contact decides (a side ends the game, the feet
/// are a landing); every later one sets a falling character back to standing.
/// </summary>
public class KretanjeBlokova : Behaviour
{
    public const float StartDelay = 0.001f;

    public float currentValue;
    public float direction = 1f;
    public float speed = 2f;
    public bool move;
    public bool jednomPosalji = true;
    public Rigidbody2D? body;

    protected override void Awake() => body ??= GetComponent<Rigidbody2D>();

    public void SetUpPoz(bool left, float startPos, float yPos)
    {
        float x;
        if (left)
        {
            direction = 1f;
            x = -startPos;
        }
        else
        {
            direction = -1f;
            x = startPos;
        }
        var p = transform.position;
        transform.position = new Vector3(x, yPos, p.Z);
        currentValue = x;
        StartCoroutine(StartLater());
    }

    System.Collections.IEnumerator StartLater()
    {
        yield return new WaitForSeconds(StartDelay);
        StartMoving();
    }

    public void StartMoving() => move = true;

    public void StopMoving()
    {
        move = false;
        if (body != null) body.bodyType = RigidbodyType2D.Static;
    }

    public void SetSpeed(float arg) => speed = arg;

    protected override void Update()
    {
        if (!move || KontrolaBlokova.pauseGameStackJump || KontrolaBlokova.gameOverStackJump) return;
        var p = transform.position;
        currentValue = p.X + speed * Time.deltaTime * direction;
        transform.position = new Vector3(currentValue, p.Y, p.Z);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var control = KontrolaBlokova.instanca;
        if (control == null) return;
        if (!jednomPosalji)
        {
            control.ResetCharacterPosition();
            return;
        }
        jednomPosalji = false;
        Debug.Log(other.name);
        if (other.name.Contains("levo", StringComparison.Ordinal)) control.GameOverStackJump(true, false);
        else if (other.name.Contains("desno", StringComparison.Ordinal)) control.GameOverStackJump(false, false);
        else if (other.name.Contains("dole", StringComparison.Ordinal))
        {
            StopMoving();
            control.KarakterNaZemlji();
        }
    }
}
