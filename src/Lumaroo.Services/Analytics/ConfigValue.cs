using System.Globalization;

namespace Lumaroo.Services;

/// <summary>
/// One remote-configuration value as text, with readings as other kinds. An empty value reads as
/// 0 or false; a text that is not of the kind asked for throws <see cref="FormatException"/>, so
/// the caller can tell a bad value from an absent one.
/// </summary>
public readonly struct ConfigValue
{
    readonly string? text;

    public ConfigValue(string? text, ValueSource source)
    {
        this.text = text;
        Source = source;
    }

    public ValueSource Source { get; }

    public string StringValue => text ?? "";

    public double DoubleValue
    {
        get
        {
            var s = StringValue.Trim();
            if (s.Length == 0) return 0d;
            if (double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var d)) return d;
            throw new FormatException($"'{StringValue}' is not a number.");
        }
    }

    public long LongValue
    {
        get
        {
            var s = StringValue.Trim();
            if (s.Length == 0) return 0L;
            if (long.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var l)) return l;
            throw new FormatException($"'{StringValue}' is not a whole number.");
        }
    }

    public bool BooleanValue
    {
        get
        {
            switch (StringValue.Trim().ToLowerInvariant())
            {
                case "1": case "true": case "t": case "yes": case "y": case "on": return true;
                case "": case "0": case "false": case "f": case "no": case "n": case "off": return false;
                default: throw new FormatException($"'{StringValue}' is not a yes or no.");
            }
        }
    }

    public override string ToString() => $"{StringValue} ({Source})";
}
