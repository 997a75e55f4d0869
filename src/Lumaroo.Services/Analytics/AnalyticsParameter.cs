namespace Lumaroo.Services;

/// <summary>One named value of an analytics event: a whole number, a real number or a text.</summary>
public readonly struct AnalyticsParameter
{
    /// <summary>The service's standard parameter for an amount.</summary>
    public const string ParameterValue = "value";
    /// <summary>The service's standard parameter for the ISO 4217 code of an amount.</summary>
    public const string ParameterCurrency = "currency";

    public AnalyticsParameter(string name, string value) { Name = name; Value = value ?? ""; }
    public AnalyticsParameter(string name, long value) { Name = name; Value = value; }
    public AnalyticsParameter(string name, double value) { Name = name; Value = value; }

    public string Name { get; }
    /// <summary>A <see cref="string"/>, <see cref="long"/> or <see cref="double"/>.</summary>
    public object Value { get; }

    public override string ToString() => $"{Name}={Convert.ToString(Value, System.Globalization.CultureInfo.InvariantCulture)}";
}
