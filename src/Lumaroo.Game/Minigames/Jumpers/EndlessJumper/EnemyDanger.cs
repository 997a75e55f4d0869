using System.Numerics;

namespace Lumaroo.Minigames.Jumpers.EndlessJumper;

/// <summary>
/// The warning at the top of the screen for an enemy less than a screen above it: it stands at the enemy's
/// x and chimes the first time it shows.
/// </summary>
public class EnemyDanger : Behaviour
{
    public AudioClip? alertAudioClip;
    public float audioVolume = 1f;
    public Enemy? enemy;
    public JumpGameManager? gameManager;
    public RectTransform? rectTransform;
    public Camera? mainCamera;
    public Image? image;
    public float cameraSize;
    public bool soundPlayed;

    protected override void Awake()
    {
        rectTransform ??= GetComponent<RectTransform>();
        image ??= GetComponent<Image>();
        mainCamera ??= Camera.main;
        gameManager ??= FindObjectOfType<JumpGameManager>();
        if (mainCamera != null) cameraSize = mainCamera.orthographicSize;
    }

    protected override void LateUpdate()
    {
        if (enemy == null || mainCamera == null || image == null) return;
        float c = mainCamera.transform.position.Y, s = cameraSize;
        var at = enemy.transform.position;
        bool show = enemy.gameObject.activeInHierarchy && at.Y > c + s && at.Y <= c + 2f * s;
        if (show != image.enabled) image.enabled = show;
        if (!show) return;
        if (rectTransform != null && rectTransform.parent is RectTransform panel)
        {
            // The enemy's x on screen, as a point of the panel (which spans the screen).
            float vx = mainCamera.WorldToViewportPoint(at).X;
            float width = panel.rect.width;
            var p = rectTransform.anchoredPosition;
            rectTransform.anchoredPosition = new Vector2((vx - 0.5f) * width, p.Y);
        }
        if (soundPlayed) return;
        soundPlayed = true;
        gameManager?.PlaySoundEffect(alertAudioClip, audioVolume);
    }
}
