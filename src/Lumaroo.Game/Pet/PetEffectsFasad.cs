using System.Collections;
using Lumaroo.Core;

namespace Lumaroo.Pet;

/// <summary>
/// Switches the effects and props that belong to one of the pet's size models: the stink cloud, the
/// sleep effect, the stars of a dizzy pet, the hearts of petting, the healing stream, the music room's
/// drumsticks and guitar, and the splinter and thermometer of two sicknesses.
/// </summary>
public class PetEffectsFasad : Behaviour
{
    public GameObject? stinkyCloudEffect;
    public GameObject? sleepingEffect;
    public GameObject? stunnedCirclingStarsEffect;
    /// <summary>Has a particle system; faded through its colour over lifetime.</summary>
    public GameObject? heartStreamEffect;
    public GameObject? healStreamEffect;
    public GameObject? drumstiks;
    public GameObject? guitar;
    public GameObject? spliter;
    public GameObject? thermometer;

    /// <summary>The last delayed effect routine this facade started.</summary>
    internal Coroutine? disableEffectCoroutine;

    // A fade stopped half way would leave its particles half see-through for good, so the colours
    // it started from are kept and put back whenever the stored routine is stopped.
    ParticleSystem? fadingSystem;
    Gradient? fadingStartGradient;

    public void SwitchRoom()
    {
        StopStoredRoutine();
        SetActive(stunnedCirclingStarsEffect, false);
        SetActive(heartStreamEffect, false);
        SetActive(healStreamEffect, false);
        if (PlayerDataManager.Instance is { IsLightOn: true }) SleepengEffectActive(false);
    }

    public void SleepengEffectActive(bool active)
    {
        StopStoredRoutine();
        SetActive(sleepingEffect, active);
    }

    public void SleepengEffectActive(bool active, float delay) =>
        Store(ActiveEffectByDelay(sleepingEffect, delay, active));

    public void HeartEffectActive(bool active)
    {
        StopStoredRoutine();
        SetActive(heartStreamEffect, active);
    }

    public void HeartEffectActive(bool active, float delay) =>
        Store(FadeEffect(heartStreamEffect, delay, active));

    public void HealEffectActive(bool active) => SetActive(healStreamEffect, active);

    public void HealEffectActive(bool active, float delay) =>
        Store(ActiveEffectByDelay(healStreamEffect, delay, active));

    public void StinkyEffectActive(bool active) => SetActive(stinkyCloudEffect, active);

    public void ActiveDrumsticks(bool active) => SetActive(drumstiks, active);

    public void ActiveGuitar(bool active) => SetActive(guitar, active);

    public void ActiveSplinter(bool active) => SetActive(spliter, active);

    public void ActiveThermometer(bool active) => SetActive(thermometer, active);

    /// <summary>Fades the particles of <paramref name="effect"/> in or out over <paramref name="delay"/> seconds.</summary>
    public IEnumerator FadeEffect(GameObject? effect, float delay, bool active)
    {
        if (effect is null) yield break;
        if (active) effect.SetActive(true);
        float t = 0f;
        var system = effect.GetComponent<ParticleSystem>();
        var startGradient = system?.colorOverLifetime.color.gradient;
        fadingSystem = system;
        fadingStartGradient = startGradient;
        bool first = true;
        while (t < delay)
        {
            if (!first && system is not null)
            {
                float a = active ? t / delay : (delay - t) / delay;
                var g = new Gradient();
                g.SetKeys(startGradient?.colorKeys ?? new[] { new GradientColorKey(Color.white, 0f), new GradientColorKey(Color.white, 1f) },
                    new[] { new GradientAlphaKey(a, 0f), new GradientAlphaKey(a, 1f) });
                system.colorOverLifetime.color = new ParticleSystem.MinMaxGradient(g);
            }
            first = false;
            t += Time.deltaTime;
            yield return null;
        }
        if (!active) effect.SetActive(false);
        if (system is not null && startGradient is not null) system.colorOverLifetime.color = new ParticleSystem.MinMaxGradient(startGradient);
        fadingSystem = null;
        fadingStartGradient = null;
    }

    /// <summary>Switches <paramref name="effect"/> after <paramref name="delay"/> seconds.</summary>
    public IEnumerator ActiveEffectByDelay(GameObject? effect, float delay, bool active)
    {
        yield return new WaitForSeconds(delay);
        Debug.Log("Active EffectByDelay " + active + " " + (effect is null ? "" : effect.name));
        SetActive(effect, active);
    }

    // A new delayed routine replaces the stored handle; the one stored before runs on.
    void Store(IEnumerator routine) => disableEffectCoroutine = StartCoroutine(routine);

    void StopStoredRoutine()
    {
        if (disableEffectCoroutine is not null) StopCoroutine(disableEffectCoroutine);
        disableEffectCoroutine = null;
        if (fadingSystem is not null && fadingStartGradient is not null)
            fadingSystem.colorOverLifetime.color = new ParticleSystem.MinMaxGradient(fadingStartGradient);
        fadingSystem = null;
        fadingStartGradient = null;
    }

    static void SetActive(GameObject? effect, bool active)
    {
        if (effect is not null && effect.activeSelf != active) effect.SetActive(active);
    }
}
