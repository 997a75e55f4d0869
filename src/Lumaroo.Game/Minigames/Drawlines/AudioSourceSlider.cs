/*
 * Copies the current volume of one AudioSource on the named holder into the slider at Start, and
 * turns a volume into text through CommonUtil.VolumePercentage. The code here reads the source's
 * volume but does not write it.
 */
namespace Lumaroo.Minigames.Drawlines;

/// <summary>A volume slider for one source of the sound holder, with its percentage beside it.</summary>
public class AudioSourceSlider : Behaviour
{
    public string audioSourceHolderName = AudioSources.ObjectName;
    public Slider? slider;
    public Label? volumePercentageText;
    public int audioSourceIndex;

    protected override void Start()
    {
        if (string.IsNullOrEmpty(audioSourceHolderName)) return;
        slider ??= GetComponent<Slider>();
        var holder = GameObject.Find(audioSourceHolderName);
        if (holder == null)
        {
            Debug.Log("AudioSources holder is not found");
            return;
        }
        var sources = holder.GetComponents<AudioSource>();
        // The unsigned casts turn a negative index into a huge number, so one comparison rejects
        // both -1 and an index past the last source.
        if ((uint)audioSourceIndex < (uint)sources.Length && slider != null)
        {
            slider.SetValueWithoutNotify(sources[audioSourceIndex].volume);
            SetVolumePercentageText(slider.value);
        }
    }

    public void SetVolumePercentageText(float value)
    {
        if (volumePercentageText != null) volumePercentageText.text = CommonUtil.VolumePercentage(value);
    }
}
