namespace Zorvan.Platform.Analytics;

/// <summary>An event as a service received it: when (UTC), which service, its name and its parameters in order.</summary>
public sealed record AnalyticsEvent(DateTime Time, string Service, string Name, IReadOnlyList<AnalyticsParameter> Parameters)
{
    /// <summary>The parameter called <paramref name="name"/>, or null.</summary>
    public AnalyticsParameter? Parameter(string name)
    {
        foreach (AnalyticsParameter parameter in Parameters)
        {
            if (parameter.Name == name)
            {
                return parameter;
            }
        }
        return null;
    }

    public override string ToString() => $"{Service}: {Name} {string.Join(", ", Parameters)}";
}
