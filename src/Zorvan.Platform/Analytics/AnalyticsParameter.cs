namespace Zorvan.Platform.Analytics;

/// <summary>One named value of an analytics event: a whole number or a text.</summary>
public sealed record AnalyticsParameter
{
    private AnalyticsParameter(string name, long? number, string? text)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Number = number;
        Text = text;
    }

    public string Name { get; }

    /// <summary>The value when it is a number, else null.</summary>
    public long? Number { get; }

    /// <summary>The value when it is a text, else null.</summary>
    public string? Text { get; }

    public static AnalyticsParameter Of(string name, long value) => new(name, value, null);

    public static AnalyticsParameter Of(string name, string value) =>
        new(name, null, value ?? throw new ArgumentNullException(nameof(value)));

    public override string ToString() => Number is long n ? $"{Name}={n}" : $"{Name}=\"{Text}\"";
}
