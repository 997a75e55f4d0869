namespace Lumaroo.Minigames.Match3;

/// <summary>One target widget: the goal's picture, its counter and the check mark shown once it is done.</summary>
public class TargetGUI : Behaviour
{
    public Image? image;
    public Image? check;
    public Label? text;
    public Label? textForMenu;

    protected override void OnEnable() => Reset();

    public void SetSprite(Sprite? sprite)
    {
        if (image != null) image.sprite = sprite;
    }

    public void Done()
    {
        if (check != null) check.gameObject.SetActive(true);
        if (text != null) text.gameObject.SetActive(false);
    }

    public void Reset()
    {
        if (check != null) check.gameObject.SetActive(false);
        if (text != null) text.gameObject.SetActive(true);
    }
}
