namespace Quelmora.Device.Utility;

/// <summary>How the stand-in's ad network behaves in a run. Tests change it to play a network that is slow, silent or broken.</summary>
public sealed record SdkBehaviour
{
    /// <summary>The answer of <c>checkConfigUD</c>: a newer configuration is on its way.</summary>
    public bool ConfigUpdateExpected { get; init; } = true;

    /// <summary>When the newer configuration arrives after <c>initialize</c>; null for never.</summary>
    public TimeSpan? ConfigUpdateAfter { get; init; } = TimeSpan.FromSeconds(0.6);

    /// <summary>When the mediation layer reports itself ready after <c>onCreate</c>; null for never.</summary>
    public TimeSpan? MediationReadyAfter { get; init; } = TimeSpan.FromSeconds(0.4);

    /// <summary>How long an ad takes to load; null if none ever does.</summary>
    public TimeSpan? FillTime { get; init; } = TimeSpan.FromSeconds(0.5);

    /// <summary>The Java methods that throw when called.</summary>
    public IReadOnlySet<string> Failing { get; init; } = new HashSet<string>();

    /// <summary>The answer of the analytics service's dependency check.</summary>
    public string AnalyticsStatus { get; init; } = "available";
}

/// <summary>An exception thrown on the Java side.</summary>
public sealed class JavaException(string message) : Exception(message);
