using System.Globalization;
using Lumaroo.Core;
using Lumaroo.Rooms;
using Lumaroo.Shell;

namespace Lumaroo.Minigames.Casual;

/// <summary>
/// The match-one scene: it deals its board as the scene starts, draws it, and turns a tap on a cell
/// into a fresh selection of that cell's group, removed when it holds two or more cells. A board
/// with no move left says so and is dealt again. The game stands on its own, outside the frame of
/// the other mini-games; the back key and the home button take the player home.
/// </summary>
public class MOneGameManager : Behaviour
{
    public const string HomeSceneName = "MainMenuScene";

    public int rows = 10;
    public int cols = 8;
    public int types = 4;
    public Board board = null!;

    /// <summary>The cells' pictures, [row, column].</summary>
    public Image?[,] cellImages = new Image?[0, 0];
    /// <summary>One picture and colour per type.</summary>
    public Sprite?[] typeSprites = Array.Empty<Sprite?>();
    public Color[] typeColours = Array.Empty<Color>();
    public Label? scoreText;
    /// <summary>Shown when the board has no move left.</summary>
    public GameObject? finishedPanel;
    public Label? finishedScoreText;
    public AudioSource? fxAudioSource;
    public AudioClip? removeClip, refuseClip, finishedClip;
    /// <summary>Where the deal's chance comes from; the game's seeded chance when unset.</summary>
    public IRandom? random;

    bool leaving;

    public bool Finished => finishedPanel != null ? finishedPanel.activeSelf : board.GameFinished();

    protected override void Awake()
    {
        board = new Board(rows, cols, types, random);
    }

    protected override void Start()
    {
        if (board.rows != rows || board.cols != cols) board = new Board(rows, cols, types, random);
        Deal();
    }

    protected override void Update()
    {
        if (Input.GetKeyUp(KeyCode.Escape)) GoHome();
    }

    /// <summary>A new board, the score from zero.</summary>
    public void Deal()
    {
        board.Initialize();
        if (finishedPanel != null) finishedPanel.SetActive(false);
        Redraw();
    }

    /// <summary>A tap on a cell: its group is selected afresh and goes when it holds two or more.</summary>
    public void Tap(int row, int col)
    {
        if (leaving || Finished || row < 0 || col < 0 || row >= board.rows || col >= board.cols) return;
        var cell = board.board[row, col];
        if (cell.IsEmpty) return;
        board.selected.Clear();
        board.Select(cell);
        if (board.selected.Count < 2)
        {
            PlayFx(refuseClip);
            return;
        }
        board.Remove(board.selected);
        board.selected.Clear();
        PlayFx(removeClip);
        Redraw();
        if (!board.GameFinished()) return;
        PlayFx(finishedClip);
        if (finishedScoreText != null) finishedScoreText.text = board.totalScore.ToString(CultureInfo.InvariantCulture);
        if (finishedPanel != null) finishedPanel.SetActive(true);
    }

    public void Redraw()
    {
        if (scoreText != null) scoreText.text = board.totalScore.ToString(CultureInfo.InvariantCulture);
        for (int r = 0; r < board.rows && r < cellImages.GetLength(0); r++)
            for (int c = 0; c < board.cols && c < cellImages.GetLength(1); c++)
            {
                var image = cellImages[r, c];
                if (image == null) continue;
                int type = board.board[r, c].Type;
                bool shown = type >= 0 && type < typeSprites.Length;
                image.enabled = shown;
                if (!shown) continue;
                image.sprite = typeSprites[type];
                image.color = type < typeColours.Length ? typeColours[type] : Color.white;
            }
    }

    /// <summary>Home, as every mini-game leaves: the record saved and the house told where the player comes from.</summary>
    public void GoHome()
    {
        if (leaving) return;
        leaving = true;
        if (AudioManager.Instance != null) AudioManager.Instance.PlayButtonClick();
        PlayerDataManager.Instance?.SaveData();
        RoomSwitcher.cameFromMinigame = true;
        SceneManager.LoadSceneAsync(HomeSceneName);
    }

    void PlayFx(AudioClip? clip)
    {
        bool soundOn = PlayerDataManager.Instance is not { } data || data.Sound;
        if (clip != null && fxAudioSource != null && soundOn) fxAudioSource.PlayOneShot(clip);
    }
}
