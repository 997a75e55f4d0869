namespace Lumaroo.Minigames.Match3;

/// <summary>The game's start-up object: the frame rate, the scene's sound switch and the ingredient kinds levels may ask for.</summary>
public class InitScript : Behaviour
{
    public static InitScript? Instance;

    public List<CollectedIngredients> collectedIngredients = LevelText.DefaultIngredients.Select(d => new CollectedIngredients(d.name, d.sprite)).ToList();
    public GameObject? CanvasGlobal;

    protected override void Awake()
    {
        Application.targetFrameRate = 60;
        Instance = this;
        Hub.MiniGamesSoundButton.ApplyStoredVolume();
        if (CanvasGlobal != null)
            foreach (Transform child in CanvasGlobal.transform) child.gameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }
}
