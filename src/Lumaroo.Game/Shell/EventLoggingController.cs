/*
 * Sends revenue figures to analytics as events that carry a value and the currency USD. The value
 * events all go through LogValueEvent, some from static methods and some from methods on the one
 * live instance. Awake claims that instance and keeps its object across scene loads, while the run
 * marker drops a reference left over from an earlier run.
 */
using System.Globalization;
using Lumaroo.Core;
using Lumaroo.Services;

namespace Lumaroo.Shell;

/// <summary>
/// The lifetime-value events: ad revenue, purchase revenue and running totals, always in US
/// dollars with the service's value and currency parameters. Lives for the whole run.
/// </summary>
public sealed class EventLoggingController : Behaviour
{
    public const string Usd = "USD";

    static RunMarker run;
    static EventLoggingController? instanceValue;

    /// <summary>The live facade, or null.</summary>
    public static EventLoggingController? instance
    {
        get
        {
            // Statics can outlive a run within one process, so the first access in a new run
            // forgets the old instance.
            if (run.IsNewRun()) instanceValue = null;
            return instanceValue == null ? null : instanceValue;
        }
        private set
        {
            // Called for its effect on the marker: if the new run were first noticed by the next
            // read, that read would wipe the value stored here.
            run.IsNewRun();
            instanceValue = value;
        }
    }

    protected override void Awake()
    {
        if (instance != null)
        {
            // A second copy removes itself and returns before it can replace the first.
            Destroy(gameObject);
            return;
        }
        instance = this;
        DontDestroyOnLoad(gameObject);
    }

    protected override void OnDestroy()
    {
        // A rejected copy is destroyed too; the reference test keeps it from clearing the live
        // instance.
        if (ReferenceEquals(instanceValue, this)) instanceValue = null;
    }

    /// <summary>A paid advert: its value comes in millionths of the currency, reported as dollars whatever the code says.</summary>
    public static void LogLtvAdrevenueEvent(string isoCurrencyCode, float inappValue)
    {
        // An inappValue of 2,500,000 becomes 2.5, sent once as advert revenue and once towards the
        // total.
        double value = inappValue / 1_000_000d;
        LogValueEvent("ltv_adrevenue", value);
        LogValueEvent("ltv_total", value);
    }

    public static void LogLtvTotalEvent(string isoCurrencyCode, float inAppPriceInUsDollars) =>
        LogValueEvent("ltv_total", inAppPriceInUsDollars);

    public void LogEventForUserEarningsFloors(string eventName)
    {
        Debug.LogError("EFLOGS LogEventForUserEarningsFloors " + eventName);
        Analytics.LogEvent(eventName);
    }

    public void LogEventForCurrentSessionEarningsInApp(float currentSessionRevenue) =>
        LogValueEvent("ltv_inappPurchase", currentSessionRevenue);

    public void LogEventForCurrentSessionEarnings(float currentSessionRevenue)
    {
        LogValueEvent("ltv_total", currentSessionRevenue);
        Debug.LogError("EFLOGS ltv_total " + currentSessionRevenue.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Takes whole dollars, not millionths: 0.25 is sent as 0.25.
    /// </summary>
    public void LogEventForCurrentSessionEarningsForAds(float currentSessionRevenueForAds)
    {
        LogValueEvent("ltv_adrevenue", currentSessionRevenueForAds);
        Debug.LogError("EFLOGS ltv_adrevenue " + currentSessionRevenueForAds.ToString(CultureInfo.InvariantCulture));
    }

    public void SetUserProperty(string propertyName, string prop_value)
    {
        Debug.LogError($"EFLOGS SetUserProperty {propertyName} {prop_value}");
        Analytics.SetUserProperty(propertyName, prop_value);
    }

    /// <summary>
    /// The currency is fixed, so callers convert to dollars first.
    /// </summary>
    static void LogValueEvent(string name, double value) =>
        Analytics.LogEvent(name,
            new AnalyticsParameter(AnalyticsParameter.ParameterValue, value),
            new AnalyticsParameter(AnalyticsParameter.ParameterCurrency, Usd));
}
