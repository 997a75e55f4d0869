namespace Lumaroo.Scenes.Looks;

/// <summary>Flips the gallery between its first page (3D, sprites, widgets) and the mini-game pieces, by its button or the M key.</summary>
public sealed class GalleryPages : Behaviour
{
    public GameObject[] firstPage = [];
    public GameObject[] secondPage = [];
    public Label? caption;
    public bool onSecond;

    protected override void Start() => Show(onSecond);

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.M)) Flip();
    }

    public void Flip() => Show(!onSecond);

    void Show(bool second)
    {
        onSecond = second;
        foreach (var go in firstPage) go.SetActive(!second);
        foreach (var go in secondPage) go.SetActive(second);
        if (caption is not null) caption.text = second ? "◂ 3D" : "2D ▸";
    }
}
