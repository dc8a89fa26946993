using Quelmora.Device.Utility;

namespace Quelmora.Device;

/// <summary>Where the analytics and attribution services of the stand-in put what they are sent: a file in the data folder.</summary>
public sealed class EventLog(string? folder)
{
    /// <summary>The file with its ".old" predecessor never passes twice this.</summary>
    private const long Limit = 256 * 1024;

    private readonly BoundedFile? _file = folder == null ? null : new BoundedFile(Path.Combine(folder, "events.jsonl"), Limit);
    private readonly List<string> _lines = [];

    /// <summary>The lines written in this run, oldest first.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (_lines)
                return [.. _lines];
        }
    }

    public void Write(string service, string name, string? parameter = null, string? value = null)
    {
        var entry = new Dictionary<string, string> { ["time"] = App.Host.Now.ToString("s"), ["service"] = service, ["event"] = name };
        if (parameter != null)
            (entry["parameter"], entry["value"]) = (parameter, value ?? "");
        var line = Json.Write(entry);
        lock (_lines)
            _lines.Add(line);
        _file?.Append(line);
    }
}

/// <summary>The analytics service: events by name, with at most one parameter. Nothing leaves the machine.</summary>
public sealed class AnalyticsService(EventLog log, HouseNetwork network)
{
    /// <summary>Answers the state of the service's dependencies on a thread of its own, "available" when it can be used.</summary>
    public void CheckDependencies(Action<string> answer)
    {
        var status = network.Behaviour.AnalyticsStatus;
        network.Call(() => answer(status));
    }

    public void Send(string name) => log.Write("analytics", name);

    public void Send(string name, string parameter, string value) => log.Write("analytics", name, parameter, value);
}

/// <summary>The attribution service, which is told of milestones by their tokens.</summary>
public sealed class AttributionService(EventLog log)
{
    public void Track(string token) => log.Write("attribution", token);
}
