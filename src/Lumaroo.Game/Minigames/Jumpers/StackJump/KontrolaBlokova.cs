/*
 * Runs a round as a loop of block, tap and landing. StartGame clears the container, and
 * CreatePanel waits before InstancirajObjekat adds a block. A tap goes from Update through Pressed
 * to Jump, and KarakterNaZemlji then pays coins and brings either the next block or a special run.
 * GameOverStackJump breaks the loop; ContinueGame cuts the stack back to the last landing and
 * starts it again. The stack lookups rest on counter matching the container's children, oldest
 * first, so that child counter - 1 is the newest block. The static pause and game-over flags hold
 * back taps, coins and waiting coroutines.
 */
using System.Collections;
using System.Numerics;
using Lumaroo.Core;

namespace Lumaroo.Minigames.Jumpers.StackJump;

/// <summary>
/// The stack-jump's core: blocks slide in from either side at the height of the stack's top, a tap makes
/// the character jump and the block speed up under it, a landing makes it the new top (1 coin, 3 for one
/// within <see cref="PerfectDistance"/> of the block below), and now and then a special run sends 2 to 6
/// slower blocks from one side. A block that meets the character's side, or a fall, ends the game.
/// Buttons in the world (names holding "Dugme") are picked through the HUD camera.
/// </summary>
public class KontrolaBlokova : Behaviour
{
    public const float BlockStep = 0.71f;
    public const float FirstBlockY = -0.09f;
    public const float PerfectDistance = 0.07f;
    public const float StartDistance = 3f;
    public const float RayLength = 30f;
    public const float SectorHeight = 15f;
    public const float GroupLeap = 6000f;
    public const string ButtonWord = "Dugme";
    public const string PauseButton = "PauseDugme";
    public const string PressedBool = "dugmePritisnuto";

    public static KontrolaBlokova? instanca;
    public static bool pauseGameStackJump;
    public static bool gameOverStackJump;

    public StartJumpGameManager? gameManager;
    public StackJumpModelAnimator? animatorModela;
    public Transform? Container;
    public Camera? GlavnaKamera;
    public Camera? HudCamera;
    public int hudLayerMask = Physics2D.AllLayers;
    public GameObject? finalObjekat;
    public GameObject? character;
    public float playerJumpHeight = 1f;
    public GameObject? efekatPinPoint;
    public AudioSource? KlikZvuk;
    public AudioSource? pinPointZvuk;
    public AudioSource? jumpZvuk;
    public AudioSource? jumpRotateZvuk;
    public AudioSource? doskokZvuk;
    public Transform? grupa1Poz;
    public Transform? grupa2Poz;
    public bool tutorijal;
    public GameObject? TutorijalObjekat;
    public GameObject? krajIgreObjekat;
    public GameObject? doubleCoinsObjekat;
    public GameObject? doubleCoinsObjekat2;
    /// <summary>The pause dialog the pause button opens.</summary>
    public GameObject? pauseDialog;
    /// <summary>The chance the game draws from; the host's seeded chance unless a test sets one.</summary>
    public IRandom? random;

    public Rigidbody2D? characterRigidbody;
    public Vector3 characterStartPosition;
    /// <summary>
    /// Where the character stood at its last landing; ContinueGame measures the stack against its
    /// height.
    /// </summary>
    public Vector3 characterContinuePosition;
    public float rightBounds;
    public GameObject? instanciranObjekat;
    /// <summary>
    /// Blocks in the stack, the sliding one included. It must change together with the container's
    /// children, because it serves as an index into them.
    /// </summary>
    public int counter;
    public bool grounded = true;
    public int brojSkokova;
    /// <summary>
    /// Armed while a game over may still be taken. The first one clears it, and StartGame and
    /// ContinueGame arm it again.
    /// </summary>
    public bool jednomZoviGameOver = true;
    public bool specijalBlokova;
    public bool specijalSmer;
    /// <summary>
    /// How many blocks the current special run sends, and so how many landings end it.
    /// </summary>
    public int preskociNaredneSkokove;
    public int brojacSkokova;
    public float speedDown;
    public float previousSpeed = 10f;
    /// <summary>
    /// The highest background sector reached so far. It only grows during a game, so a sector is
    /// handled once.
    /// </summary>
    public int zadnjaGranica;
    public string rez2dKamera = "";
    /// <summary>
    /// Name of the button shown as pressed, kept until the release so that it can be let go even
    /// when the pointer has moved off it.
    /// </summary>
    public string pom = "";
    public int coinsScore;

    Coroutine? specialRun;
    Coroutine? panel;
    bool startedOnce;
    readonly int pressedHash = Animator.StringToHash(PressedBool);

    public KontrolaBlokova() => instanca = this;

    /// <summary>
    /// A missing chance gives null, not 0, so a drawn 0 still counts and only the absence of a
    /// chance falls through to GameRandom.
    /// </summary>
    public int Draw(int min, int max) => random?.Range(min, max) ?? GameRandom.Range(min, max);
    float Draw(float min, float max) => random?.Range(min, max) ?? GameRandom.Range(min, max);

    protected override void Awake()
    {
        instanca = this;
        // The flags outlive a scene; a new visit must not start over or paused by the last one.
        pauseGameStackJump = false;
        gameOverStackJump = false;
    }

    protected override void OnDestroy()
    {
        // Cleared only while it still points here, so a newer instance that has already taken the
        // place keeps it.
        if (ReferenceEquals(instanca, this)) instanca = null;
    }

    protected override void Start()
    {
        if (character != null)
        {
            characterRigidbody = character.GetComponent<Rigidbody2D>();
            characterStartPosition = characterContinuePosition = character.transform.position;
        }
    }

    PlayerDataManager? Data => PlayerDataManager.Instance;
    /// <summary>
    /// Without player data the sound counts as on; only a stored false silences it.
    /// </summary>
    bool SoundOn => Data is not { Sound: false };

    static void Play(AudioSource? source, bool on)
    {
        if (on && source != null && source.clip != null) source.PlayOneShot(source.clip);
    }

    // ---- the game's course ----

    public void StartGame()
    {
        // Blocks are set up 3 units past the visible edge: an orthographic size of 5 at aspect 0.5
        // shows 2.5 to a side and gives 5.5.
        rightBounds = VisibleHalfWidth() + StartDistance;
        pauseGameStackJump = false;
        gameOverStackJump = false;
        if (character != null) character.transform.position = characterStartPosition;
        characterContinuePosition = characterStartPosition;
        // Goes from the last child to the first, since each removal shortens the list at once and
        // a forward walk would skip blocks.
        if (Container != null)
            for (int i = Container.childCount - 1; i >= 0; i--) RemoveBlock(Container.GetChild(i).gameObject);
        instanciranObjekat = null;
        counter = 0;
        brojSkokova = 0;
        zadnjaGranica = 0;
        ResetCharacter();
        jednomZoviGameOver = true;
        // The fall watch is armed again for every game, not once a visit.
        if (animatorModela != null) animatorModela.jednomPosalji = true;
        StopSpecialRun();
        specijalBlokova = false;
        brojacSkokova = 0;
        // The hint stays up over the first game of a visit, until the first tap lets the blocks come.
        bool hint = tutorijal && !startedOnce;
        startedOnce = true;
        if (!hint)
        {
            tutorijal = false;
            TutorijalObjekat?.SetActive(false);
            // With the hint up no block is ordered here; Released orders it when the first tap
            // ends.
            CreatePanel(2f);
        }
        else TutorijalObjekat?.SetActive(true);
    }

    float VisibleHalfWidth()
    {
        var cam = GlavnaKamera;
        if (cam == null) return 3f;
        if (cam.orthographic) return cam.orthographicSize * cam.aspect;
        // A perspective camera on the negative z side: the point at the screen's corner at a depth of the
        // camera's own z lies behind it, mirrored, at the width seen at that distance.
        var p = cam.ScreenToWorldPoint(new Vector3(0f, 0f, cam.transform.position.Z));
        return p.X - cam.transform.position.X;
    }

    void RemoveBlock(GameObject block)
    {
        // Out of the container at once: the counts below must not see a block that is going.
        block.transform.SetParent(null, true);
        Destroy(block);
    }

    public void CreatePanel(float delay)
    {
        // A newer order replaces one still in its delay, so two waiting orders do not each add a
        // block.
        if (panel != null) StopCoroutine(panel);
        panel = StartCoroutine(CreatePanelLater(delay));
    }

    IEnumerator CreatePanelLater(float delay)
    {
        yield return new WaitForSeconds(delay);
        panel = null;
        // The game may have ended during the delay; a pause, by contrast, only holds the block
        // back until it is lifted.
        if (gameOverStackJump) yield break;
        while (pauseGameStackJump) yield return null;
        previousSpeed = 10f;
        InstancirajObjekat();
    }

    public float ReturnPos()
    {
        // An empty stack, or a count that does not match the children, falls back to the ground
        // height. Otherwise the height builds on the newest block: -0.09, then 0.62, then 1.33.
        if (Container == null || counter <= 0 || counter > Container.childCount) return FirstBlockY;
        return Container.GetChild(counter - 1).position.Y + BlockStep;
    }

    public void InstancirajObjekat()
    {
        if (gameOverStackJump || finalObjekat == null || Container == null) return;
        // The height has to be read before counter goes up. Afterwards counter would exceed the
        // children and each block would land at the first block's height.
        float y = ReturnPos();
        counter++;
        var block = Instantiate(finalObjekat, Container);
        block.SetActive(true);
        block.GetComponent<PodesiGrafikuZaBrod>()?.PodesiGrafikuBroda();
        // Kinematic, so gravity and the character's weight do not move the block; its own movement
        // component does.
        if (block.GetComponent<Rigidbody2D>() is { } body) body.bodyType = RigidbodyType2D.Kinematic;
        instanciranObjekat = block;
        block.transform.localRotation = Quaternion.Identity;
        block.transform.localPosition = Vector3.Zero;
        // A special run keeps to the side drawn for it; other blocks choose theirs evenly.
        bool left = specijalBlokova ? specijalSmer : Draw(0, 100) < 50;
        var move = block.GetComponent<KretanjeBlokova>();
        if (move == null) return;
        move.SetSpeed(returnSpeed());
        move.SetUpPoz(left, rightBounds, y);
    }

    /// <summary>
    /// Draws the slide speed from the stack's size and sets speedDown for the coming tap. The new
    /// block is already a child when this runs, so the first block counts as 1 and draws between
    /// 2.8 and 3.0.
    /// </summary>
    public float returnSpeed()
    {
        if (specijalBlokova)
        {
            speedDown = 4f;
            return 3f;
        }
        int blocks = Container?.childCount ?? 0;
        var (min, max, down) = blocks switch
        {
            <= 1 => (2.8f, 3.0f, 4f),
            <= 4 => (3.0f, 3.2f, 4f),
            <= 6 => (3.2f, 4.0f, 4f),
            <= 26 => (4.0f, 5.5f, 4f),
            _ => (5.5f, 6.0f, 4.5f),
        };
        speedDown = down;
        float speed = Draw(min, max);
        // Keeps a draw from outrunning the block before: after 4.0, a draw of 5.0 becomes 3.5.
        // Callers that set previousSpeed to 10 first lift this limit, as the bands end at 6.
        if (speed > previousSpeed) speed = previousSpeed - 0.5f;
        previousSpeed = speed;
        return speed;
    }

    public void ResetCharacterPosition()
    {
        // While the character is still rising nothing is reset, so a contact during take-off
        // cannot cancel the jump.
        if (characterRigidbody != null && characterRigidbody.velocity.Y <= 0f) ResetCharacter();
    }

    public void ResetCharacter()
    {
        grounded = true;
        if (characterRigidbody != null)
        {
            // A static body stays put between jumps, whatever touches it; Jump has to make it
            // dynamic again before a force can act.
            characterRigidbody.bodyType = RigidbodyType2D.Static;
            characterRigidbody.rotation = 0f;
        }
        if (character != null) character.transform.rotation = Quaternion.Identity;
        animatorModela?.SetAnimationState(0);
    }

    /// <summary>
    /// Settles one landing and keeps the loop going. It must run once per landing, as a second call
    /// would pay coins again and could add another block.
    /// </summary>
    public void KarakterNaZemlji()
    {
        ResetCharacter();
        if (character != null) characterContinuePosition = character.transform.position;
        if (specijalBlokova)
        {
            brojacSkokova++;
            // In a run of 3, the first two landings order nothing because the run's coroutine
            // brings the blocks. The third ends the run and goes on to the draw below.
            if (brojacSkokova == preskociNaredneSkokove)
            {
                brojacSkokova = 0;
                specijalBlokova = false;
            }
        }
        // Compares the two newest blocks. The first block has none beneath it and pays a plain
        // coin.
        if (Container != null && counter > 1 && counter <= Container.childCount)
            ProveriZaPinPointEfekat(Container.GetChild(counter - 2).gameObject, Container.GetChild(counter - 1).gameObject);
        else if (counter == 1) gameManager?.AddCoins(1);
        if (!gameOverStackJump && !specijalBlokova)
        {
            // About seven landings in ten bring a single block, the others a special run.
            if (Draw(0, 100) < 70)
            {
                previousSpeed = 10f;
                InstancirajObjekat();
            }
            else
            {
                specijalBlokova = true;
                specijalSmer = Draw(0, 100) < 50;
                StopSpecialRun();
                specialRun = StartCoroutine(InstancirajObjekatKor());
            }
        }
        Play(doskokZvuk, SoundOn);
    }

    public void ProveriZaPinPointEfekat(GameObject obj1, GameObject obj2)
    {
        if (gameOverStackJump || pauseGameStackJump) return;
        // Only the sideways offset counts: blocks 0.05 apart pay 3 coins, blocks 0.1 apart pay 1.
        if (MathF.Abs(obj1.transform.localPosition.X - obj2.transform.localPosition.X) < PerfectDistance)
        {
            // Switched off and on again so that the effect restarts even if it is still active
            // from the last perfect landing.
            efekatPinPoint?.SetActive(false);
            efekatPinPoint?.SetActive(true);
            Play(pinPointZvuk, SoundOn);
            gameManager?.AddCoins(3);
        }
        else gameManager?.AddCoins(1);
    }

    public IEnumerator InstancirajObjekatKor()
    {
        previousSpeed = 10f;
        preskociNaredneSkokove = Draw(2, 7);
        float t = Draw(0.8f, 1f);
        // One gap of 0.8 to 1 second is drawn for the whole run, so its blocks come at an even
        // beat. They do not wait for landings.
        var wait = new WaitForSeconds(t);
        for (int i = 0; i < preskociNaredneSkokove; i++)
        {
            while (pauseGameStackJump) yield return null;
            InstancirajObjekat();
            yield return wait;
        }
        specialRun = null;
    }

    void StopSpecialRun()
    {
        if (specialRun != null) StopCoroutine(specialRun);
        specialRun = null;
    }

    /// <summary>
    /// Takes only the first report of a game's end, so a side hit followed by a fall calls the game
    /// manager once. The push goes right when left is true, and left otherwise.
    /// </summary>
    public void GameOverStackJump(bool left, bool padaSam)
    {
        if (!jednomZoviGameOver) return;
        jednomZoviGameOver = false;
        gameOverStackJump = true;
        if (characterRigidbody != null)
        {
            characterRigidbody.bodyType = RigidbodyType2D.Dynamic;
            characterRigidbody.AddForce(new Vector2((left ? 0.4f : -0.4f) * playerJumpHeight, 0f), ForceMode2D.Impulse);
        }
        gameManager?.GameOver();
    }

    public void ContinueGame()
    {
        float height = characterContinuePosition.Y + 0.2f;
        // Removes blocks from the top until the next free place is no higher than the last landing
        // plus 0.2. With blocks at -0.09, 0.62 and 1.33 and a landing at 1.2, the limit is 1.4:
        // the next place at 2.04 costs the top block, then 1.33 fits and two blocks stay.
        while (ReturnPos() > height && counter > 0 && Container != null && counter <= Container.childCount)
        {
            RemoveBlock(Container.GetChild(counter - 1).gameObject);
            counter--;
        }
        instanciranObjekat = null;
        if (Container != null && counter > 0 && counter <= Container.childCount)
        {
            instanciranObjekat = Container.GetChild(counter - 1).gameObject;
            // The block left on top may have been sliding when the game ended; it has to stand
            // still to carry the character.
            instanciranObjekat.GetComponent<KretanjeBlokova>()?.StopMoving();
        }
        ResetCharacter();
        // Back to the middle line of the start, but at the height of the last landing.
        if (character != null) character.transform.position = new Vector3(characterStartPosition.X, characterContinuePosition.Y, characterContinuePosition.Z);
        if (characterRigidbody != null) characterRigidbody.velocity = Vector2.Zero;
        // Blocks left over from an interrupted run would otherwise arrive along with the one
        // ordered below.
        StopSpecialRun();
        jednomZoviGameOver = true;
        if (animatorModela != null) animatorModela.jednomPosalji = true;
        specijalBlokova = false;
        brojacSkokova = 0;
        pauseGameStackJump = false;
        gameOverStackJump = false;
        CreatePanel(2f);
    }

    public void PaliGasiPauzu(bool arg) => pauseGameStackJump = arg;

    public bool SetCameraPos() => counter > 3;

    // ---- the tap ----

    protected override void Update()
    {
        // The pause dialog answers the back key itself while it shows.
        bool dialog = pauseDialog != null && pauseDialog.activeInHierarchy || PauseScriptStackJump.closedInFrame == Time.frameCount;
        if (Input.GetKeyUp(KeyCode.Escape) && !dialog) PaliGasiPauzu(true);
        // This also covers the frame in which the dialog closed, so the click that closed it is
        // not taken for a jump as well.
        if (dialog) return;
        if (Input.GetMouseButtonDown(0)) Pressed();
        else if (Input.GetMouseButtonUp(0)) Released();
    }

    void Pressed()
    {
        rez2dKamera = RaycastFunct2DCamera(Input.mousePosition);
        // Buttons come before the game's own checks, so they answer during a pause and after the
        // end, and a press on one never makes the character jump.
        if (rez2dKamera.Contains(ButtonWord, StringComparison.Ordinal))
        {
            AnimacijaDugmeta(rez2dKamera, true);
            return;
        }
        // The frame's own controls (exit, sound, its pop-ups) are not the game's to answer.
        if (EventSystem.current is { } events && (events.IsPointerOverGameObject(0) || events.IsPointerOverGameObject())) return;
        // No jump before the first block is there, and none in mid-air: grounded returns only
        // through ResetCharacter.
        if (pauseGameStackJump || gameOverStackJump || counter <= 0 || !grounded) return;
        Jump();
    }

    void Jump()
    {
        grounded = false;
        if (characterRigidbody != null)
        {
            characterRigidbody.bodyType = RigidbodyType2D.Dynamic;
            // The impulse follows the character's own up direction, which is straight up after a
            // reset.
            var up = character != null ? Vector3.Transform(Vector3.UnitY, character.transform.rotation) : Vector3.UnitY;
            characterRigidbody.AddForce(new Vector2(up.X, up.Y) * playerJumpHeight, ForceMode2D.Impulse);
        }
        // The tap replaces the drawn slide speed with speedDown: a block drawn at 2.9 gets 4, and
        // so does one drawn at 5.
        instanciranObjekat?.GetComponent<KretanjeBlokova>()?.SetSpeed(speedDown);
        brojSkokova++;
        animatorModela?.SetAnimationState(1);
        bool sound = SoundOn;
        Play(jumpZvuk, sound);
        if (brojSkokova % 3 == 0) Play(jumpRotateZvuk, sound);
        gameManager?.AddScore(1);
        // The background is checked here, so it moves on only with a jump.
        PodesiPozadinu();
    }

    /// <summary>
    /// Ends a press. A button is clicked only when press and release find the same name, so sliding
    /// off it cancels the click. A release away from the buttons also closes the hint and orders
    /// the first block.
    /// </summary>
    void Released()
    {
        string name = RaycastFunct2DCamera(Input.mousePosition);
        if (!name.Contains(ButtonWord, StringComparison.Ordinal))
        {
            if (tutorijal)
            {
                TutorijalObjekat?.SetActive(false);
                tutorijal = false;
                CreatePanel(2f);
            }
        }
        else if (name == rez2dKamera) KlikNa2DObjekat(name);
        if (pom.Length > 0) AnimacijaDugmeta(pom, false);
        rez2dKamera = "";
    }

    public void KlikNa2DObjekat(string imeObjekta)
    {
        if (imeObjekta != PauseButton) return;
        Play(KlikZvuk, SoundOn);
        PaliGasiPauzu(true);
        pauseDialog?.SetActive(true);
    }

    /// <summary>The name of the object under the pointer in the HUD camera's view, or empty.</summary>
    public string RaycastFunct2DCamera(Vector3 tach)
    {
        var cam = HudCamera != null ? HudCamera : Camera.main;
        if (cam == null) return "";
        // The depth is the camera's distance from the plane z = 0: a camera at z = -10 uses 10.
        var world = cam.ScreenToWorldPoint(new Vector3(tach.X, tach.Y, -cam.transform.position.Z));
        // A ray with no direction tests just the point under the pointer.
        var hit = Physics2D.Raycast(new Vector2(world.X, world.Y), Vector2.Zero, RayLength, hudLayerMask);
        return hit.collider != null ? hit.collider.gameObject.name : "";
    }

    public void AnimacijaDugmeta(string arg, bool on)
    {
        if (on) pom = arg;
        var button = FindButton(arg);
        // Buttons whose animator lacks the pressed parameter are passed over, since setting an
        // unknown one would log a warning.
        if (button?.GetComponent<Animator>() is { } animator && animator.parameters.Any(p => p.nameHash == pressedHash))
            animator.SetBool(pressedHash, on);
        if (!on) pom = "";
    }

    static GameObject? FindButton(string name) => name.Length == 0 ? null : GameObject.Find(name);

    public void PodesiPozadinu()
    {
        if (GlavnaKamera == null) return;
        // Sectors are 15 units high and round up: a camera at 16 is in sector 2, at 31 in sector
        // 3. Heights of 0 and below never pass the starting limit of 0.
        int sector = (int)MathF.Ceiling(GlavnaKamera.transform.localPosition.Y / SectorHeight);
        if (sector <= zadnjaGranica) return;
        Debug.Log("sektor " + sector);
        if (character != null) Debug.Log(character.transform.localPosition.Y.ToString(System.Globalization.CultureInfo.InvariantCulture));
        zadnjaGranica = sector;
        // Sector 1 is recorded but moves nothing, as both groups are still in their starting
        // places.
        if (sector == 1) return;
        // The groups take turns: even sectors lift the first group and odd ones the second, each
        // by 6000 local units.
        var group = sector % 2 == 1 ? grupa2Poz : grupa1Poz;
        if (group != null)
        {
            var p = group.localPosition;
            group.localPosition = new Vector3(p.X, p.Y + GroupLeap, p.Z);
        }
    }

    // ---- the end dialog, which no flow of the game shows ----

    public void UpaliEkranuZaGameOver()
    {
        doubleCoinsObjekat?.SetActive(false);
        // Off and then on, so the dialog starts afresh even if it was already showing.
        krajIgreObjekat?.SetActive(false);
        krajIgreObjekat?.SetActive(true);
    }

    /// <summary>
    /// Clears away the double-coins objects and shows the end dialog, without restarting one that
    /// is already up.
    /// </summary>
    public void OdgledaoVideoStackJump()
    {
        if (doubleCoinsObjekat != null && doubleCoinsObjekat.activeSelf) doubleCoinsObjekat.SetActive(false);
        if (doubleCoinsObjekat2 != null && doubleCoinsObjekat2.activeSelf) doubleCoinsObjekat2.SetActive(false);
        krajIgreObjekat?.SetActive(true);
    }
}
