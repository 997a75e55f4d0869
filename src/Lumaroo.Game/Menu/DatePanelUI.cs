using System.Collections;
using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Services;
using Lumaroo.Shell;

namespace Lumaroo.Menu;

/// <summary>
/// The birth-year question of the first start: a drum of years that turns one year left or right
/// with an animation and wraps round between <see cref="maxAge"/> and <see cref="minAge"/>. Its
/// showing and its confirmation go to the first-time funnel; the year itself is kept nowhere.
/// Confirming is possible once the drum has been turned; before that, the arrows wave for a moment.
/// </summary>
public sealed class DatePanelUI : Behaviour
{
    public const string NoAnimationTrigger = "NoAnimation";
    public const string NoAnimationNoDelayTrigger = "NoAnimationNoDelay";
    /// <summary>The state of the arrows' controller that waves them.</summary>
    public const string HintState = "Hint";

    public Button? toLeftBtn;
    public Button? toRightBtn;
    public Label? backDateTxt;
    public Label? topDateTxt;
    public Label? midDateTxt;
    public Label? botDateTxt;
    public Label? backBotDateText;
    public int maxAge = 1950;
    public int minAge = 2019;
    public int currentAge = 2007;
    public int rotateSpeedMultiplayer = 1;
    public Animator[] buttonsAnimators = Array.Empty<Animator>();
    public Button? okButton;
    public Vector3 leftDatePos;
    public Vector3 minDatePos;
    public Vector3 rightDatePos;
    public bool yearChecked;

    bool hintsStopped;
    Coroutine? hintRoutine;

    /// <summary>True while the drum turns.</summary>
    public bool IsTurning { get; private set; }

    protected override void Start()
    {
        if (botDateTxt != null) leftDatePos = botDateTxt.transform.localPosition;
        if (midDateTxt != null) minDatePos = midDateTxt.transform.localPosition;
        if (topDateTxt != null) rightDatePos = topDateTxt.transform.localPosition;

        SetText(backDateTxt, Wrap(currentAge + 2));
        SetText(topDateTxt, currentAge);
        if (midDateTxt != null) midDateTxt.text = "";
        SetText(botDateTxt, Wrap(currentAge - 1));
        if (backBotDateText != null) backBotDateText.transform.localScale = Vector3.Zero;

        foreach (var animator in buttonsAnimators) animator.SetTrigger(NoAnimationNoDelayTrigger);

        Debug.Log("Analytics ftu1_birthyear_imp");
        Analytics.LogEvent("ftu1_birthyear_imp");
        RaiseFunnel(4);
    }

    /// <summary>
    /// The question comes again when the tour is replayed from the map, long after the first run:
    /// the counter only rises, so the replay neither rewinds it nor lets the first run's later events
    /// go out a second time.
    /// </summary>
    void RaiseFunnel(int step)
    {
        if (Data is { } data && data.FtuAnatyticsSteps < step) data.FtuAnatyticsSteps = step;
    }

    static PlayerDataManager? Data => PlayerDataManager.Instance is { } d && d != null ? d : null;

    /// <summary>A year carried round the drum: past the latest it goes on from the earliest, and the other way.</summary>
    public int Wrap(int year)
    {
        int span = minAge - maxAge + 1;
        if (span <= 0) return year;
        return maxAge + ((year - maxAge) % span + span) % span;
    }

    /// <summary>An arrow: <paramref name="toLeft"/> moves the drum left, to the next (later) year.</summary>
    public void Swap(bool toLeft)
    {
        if (IsTurning) return;
        if (!hintsStopped)
        {
            hintsStopped = true;
            foreach (var animator in buttonsAnimators) animator.SetTrigger(NoAnimationTrigger);
        }
        StartCoroutine(SwapDatePos(toLeft));
    }

    public void Up() => currentAge++;

    public void Down() => currentAge--;

    /// <summary>The confirm button: confirms once the drum has been turned, else waves the arrows for 1.5 seconds.</summary>
    public void CheckYear()
    {
        if (yearChecked)
        {
            okButton?.onClick.Invoke();
            return;
        }
        if (hintRoutine is not null) StopCoroutine(hintRoutine);
        hintRoutine = StartCoroutine(HintArrows());
    }

    IEnumerator HintArrows()
    {
        foreach (var animator in buttonsAnimators)
        {
            // A stop asked for earlier and not yet taken must not cut the new wave short.
            animator.ResetTrigger(NoAnimationTrigger);
            animator.ResetTrigger(NoAnimationNoDelayTrigger);
            animator.Play(HintState, 0, 0f);
        }
        yield return new WaitForSeconds(1.5f);
        foreach (var animator in buttonsAnimators) animator.SetTrigger(NoAnimationTrigger);
        hintRoutine = null;
    }

    public void OkBtn()
    {
        Debug.Log("Analytics ftu1_birthyear_click");
        Analytics.LogEvent("ftu1_birthyear_click");
        RaiseFunnel(7);
    }

    /// <summary>Opens the privacy policy in the browser.</summary>
    public void PrivaciP() => Application.OpenURL(PrivacyPolicySettings.Current.PrivacyPolicyUrl);

    public void ChangeDateText()
    {
        currentAge = Wrap(currentAge);
        SetText(backDateTxt, Wrap(currentAge + 2));
        SetText(topDateTxt, Wrap(currentAge + 1));
        SetText(midDateTxt, currentAge);
        SetText(botDateTxt, Wrap(currentAge - 1));
    }

    IEnumerator SwapDatePos(bool toLeft)
    {
        IsTurning = true;
        float t = 0f;
        if (backBotDateText != null)
        {
            SetText(backBotDateText, Wrap(toLeft ? currentAge + 2 : currentAge - 2));
            backBotDateText.transform.localPosition = toLeft ? rightDatePos : leftDatePos;
        }
        SetArrows(false);

        while (t < 1f)
        {
            t += Time.deltaTime * rotateSpeedMultiplayer;
            float s = Math.Clamp(t, 0f, 1f);
            if (toLeft)
            {
                Move(topDateTxt, rightDatePos, minDatePos, s);
                Move(midDateTxt, minDatePos, leftDatePos, s);
                Scale(botDateTxt, 1f - s);
            }
            else
            {
                Move(botDateTxt, leftDatePos, minDatePos, s);
                Move(midDateTxt, minDatePos, rightDatePos, s);
                Scale(topDateTxt, 1f - s);
            }
            Scale(backBotDateText, s);
            yield return null;
        }

        Place(botDateTxt, leftDatePos);
        Place(midDateTxt, minDatePos);
        Place(topDateTxt, rightDatePos);
        Scale(backBotDateText, 0f);
        if (toLeft) currentAge += yearChecked ? 1 : 0;
        else currentAge -= 1;
        yearChecked = true;
        ChangeDateText();
        SetArrows(true);
        IsTurning = false;
    }

    void SetArrows(bool enabled)
    {
        if (toLeftBtn != null) toLeftBtn.interactable = enabled;
        if (toRightBtn != null) toRightBtn.interactable = enabled;
    }

    static void SetText(Label? label, int year)
    {
        if (label != null) label.text = year.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    static void Move(Label? label, Vector3 from, Vector3 to, float s)
    {
        if (label != null) label.transform.localPosition = Vector3.Lerp(from, to, s);
    }

    static void Scale(Label? label, float s)
    {
        if (label != null) label.transform.localScale = new Vector3(s, s, s);
    }

    static void Place(Label? label, Vector3 position)
    {
        if (label == null) return;
        label.transform.localPosition = position;
        label.transform.localScale = Vector3.One;
    }
}
