using Lumaroo.Core;
using Lumaroo.Shell;

namespace Lumaroo.Menu;

/// <summary>
/// The settings panel: a column of switches whose states live in the player record. It shows the
/// stored values when it starts (a switch that changes runs its handler, which is how the sound
/// channels come to match the record) and writes every change back at once. Some switches are
/// placeholders that only click.
/// </summary>
public sealed class SettingsMenuUI : Behaviour
{
    public Toggle? googlePlayConnect;
    public Toggle? notificationSound;
    public Toggle? sound;
    public Toggle? music;
    public Toggle? interestAds;
    public Toggle? pushNotifications;
    public Toggle? enterFacebook;
    public Toggle? enterVk;
    public Toggle? toiletClose;
    public PlayerDataManager? playerParam;

    protected override void Start()
    {
        playerParam = PlayerDataManager.Instance;
        if (playerParam is null)
        {
            Debug.LogError("The settings panel has no player data to show.", this);
            return;
        }
        Show(notificationSound, playerParam.NotificationSound);
        Show(sound, playerParam.Sound);
        Show(music, playerParam.Music);
        Show(interestAds, true);
        Show(pushNotifications, playerParam.PushNotification);
        Show(toiletClose, playerParam.ToiletDoor);
    }

    /// <summary>Setting a switch tells its handler only when the state changes.</summary>
    static void Show(Toggle? toggle, bool value)
    {
        if (toggle is not null) toggle.isOn = value;
    }

    /// <summary>Binds every switch to its handler, as the scene does.</summary>
    public void BindHandlers()
    {
        googlePlayConnect?.onValueChanged.AddListener(ChangeGooglePlayConnect);
        notificationSound?.onValueChanged.AddListener(ChangeNotificationSound);
        sound?.onValueChanged.AddListener(ChangeSound);
        music?.onValueChanged.AddListener(ChangeMusic);
        interestAds?.onValueChanged.AddListener(ChangeInterestAds);
        pushNotifications?.onValueChanged.AddListener(ChangePushNotifications);
        enterFacebook?.onValueChanged.AddListener(ChangeEnterFacebook);
        enterVk?.onValueChanged.AddListener(ChangeEnterVk);
        toiletClose?.onValueChanged.AddListener(ChangeToiletClose);
    }

    public void ChangeGooglePlayConnect(bool value) => Click();

    public void ChangeNotificationSound(bool value)
    {
        Click();
        if (Player() is { } p) p.NotificationSound = value;
    }

    /// <summary>The click comes after the switch, so it is heard only when sound is switched on.</summary>
    public void ChangeSound(bool value)
    {
        if (Player() is { } p) p.Sound = value;
        if (AudioManager.Instance != null) AudioManager.Instance.ChangeSound(value);
        Click();
    }

    public void ChangeMusic(bool value)
    {
        Click();
        if (Player() is { } p) p.Music = value;
        if (AudioManager.Instance != null) AudioManager.Instance.ChangeMusic(value);
    }

    public void ChangeInterestAds(bool value) => Click();

    public void ChangePushNotifications(bool value)
    {
        Click();
        if (Player() is { } p) p.PushNotification = value;
    }

    public void ChangeEnterFacebook(bool value) { }

    public void ChangeEnterVk(bool value) { }

    public void ChangeToiletClose(bool value)
    {
        Click();
        if (Player() is { } p) p.ToiletDoor = value;
    }

    PlayerDataManager? Player() => playerParam ?? PlayerDataManager.Instance;

    static void Click()
    {
        if (AudioManager.Instance != null) AudioManager.Instance.PlayButtonClick();
    }
}
