using System.Globalization;

namespace Quelmora;

/// <summary>
/// The game's analytics: each operation queues events of a name and at most one parameter, and <see cref="OnTiktok"/> passes the
/// oldest to the analytics service once a second, from when the service is ready. Everything here runs on the main thread.
/// </summary>
public static partial class ReportManager
{
    private static readonly Queue<ReportConfig> Queue = new();

    /// <summary>An interstitial has been shown in this run.</summary>
    public static bool FirstShowed;

    /// <summary>The events waiting to be sent, oldest first.</summary>
    internal static IEnumerable<ReportConfig> Waiting => Queue;

    /// <summary>Sends the oldest waiting event. Subscribed to "Tiktok" once the service is ready.</summary>
    public static void OnTiktok()
    {
        if (!Queue.TryDequeue(out var report))
            return;
        if (string.IsNullOrEmpty(report.parameterName))
        {
            Phone.Analytics.Send(report.name);
            Log.Info(report.name);
        }
        else
        {
            Phone.Analytics.Send(report.name, report.parameterName, report.parameterValue);
            Log.Info($"{report.name}:{report.parameterName}:{report.parameterValue}");
        }
    }

    /// <summary>Asks the analytics service whether it can be used; its answer, on a thread of its own, is handled on the main one.</summary>
    /// <param name="available">Given the service once it has answered that it can be used.</param>
    public static void CheckDependencies(Action<AnalyticsService>? available = null) => Phone.Analytics.CheckDependencies(status => App.Post(() =>
    {
        if (status == "available")
        {
            available?.Invoke(Phone.Analytics);
            EventManager.StartListening(EventKey.Common.Tiktok, OnTiktok);
        }
        else
            Log.Error($"The analytics service cannot be used: {status}");
    }));

    internal static void Add(string name) => Queue.Enqueue(new ReportConfig(name));

    internal static void Add(string name, string parameterName, string value) => Queue.Enqueue(new ReportConfig(name, parameterName, value));

    internal static void Add(string name, string parameterName, int value) => Queue.Enqueue(new ReportConfig(name, parameterName, value));

    [ResetOnBoot]
    private static void Reset()
    {
        Queue.Clear();
        FirstShowed = false;
    }

    /// <summary>One queued event.</summary>
    public sealed class ReportConfig
    {
        public ReportConfig(string name) => this.name = name;

        public ReportConfig(string name, string parameterName, string parameterValue) =>
            (this.name, this.parameterName, this.parameterValue) = (name, parameterName, parameterValue);

        public ReportConfig(string name, string parameterName, int parameterValue)
            : this(name, parameterName, parameterValue.ToString(CultureInfo.InvariantCulture))
        {
        }

        public string name { get; }

        public string? parameterName { get; }

        public string parameterValue { get; } = "";

        public override string ToString() => string.IsNullOrEmpty(parameterName) ? name : $"{name}:{parameterName}:{parameterValue}";
    }
}
