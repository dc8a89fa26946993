namespace Quelmora;

/// <summary>Runs actions once after a delay of game time, across scene changes.</summary>
public sealed class InvokeManager : MonoSingleton<InvokeManager>
{
    private static readonly List<CallLate> callList = [];

    /// <summary>Does nothing if an equal action is already waiting.</summary>
    public static void Add(Action handle, float delayTime) => Instance.Schedule(handle, delayTime);

    public static void Remove(Action handle) => callList.RemoveAll(call => call.handle == handle);

    /// <summary>Starts the delay of a waiting action again.</summary>
    public static void Reset(Action handle) => callList.Find(call => call.handle == handle)?.Reset();

    protected override void Update()
    {
        for (var i = 0; i < callList.Count; i++)
        {
            var call = callList[i];
            if (!call.IsDue)
                continue;
            callList.RemoveAt(i--);
            call.Invoking();
        }
    }

    [ResetOnBoot]
    private static void Clear() => callList.Clear();

    private void Schedule(Action handle, float delayTime)
    {
        if (!callList.Exists(call => call.handle == handle))
            callList.Add(new CallLate(handle, delayTime));
    }

    public sealed class CallLate(Action handle, float delayTime)
    {
        public readonly Action handle = handle;
        private double callTime = Clock.Time;

        public bool IsDue => delayTime < Clock.Time - callTime;

        public void Reset() => callTime = Clock.Time;

        public void Invoking() => handle();
    }
}
