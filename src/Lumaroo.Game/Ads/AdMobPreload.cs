namespace Lumaroo.Ads;

/// <summary>Reads the ad data as soon as the first scene is made, since its start interstitial already relies on it.</summary>
public class AdMobPreload : Behaviour
{
    protected override void Awake() => AdMobWrapperClass.LoadDataFromFile();
}
