using Java = Quelmora.Device.Utility;

namespace Quelmora;

/// <summary>Links a native-ad record to the Android side: its Java object, the app's context and the view the SDK made.</summary>
public sealed class NativeAdContainer(UniNativeAdBase nativeAd, Java.UniNativeAd bridgedNativeAd, IActivity context)
{
    public UniNativeAdBase nativeAd { get; } = nativeAd;

    public Java.UniNativeAd bridgedNativeAd { get; } = bridgedNativeAd;

    public IActivity context { get; } = context;

    public Java.View? adview { get; set; }

    public static implicit operator bool(NativeAdContainer? container) => container != null;
}

/// <summary>Runs on the main thread what any thread hands it. All dispatchers share one queue.</summary>
public sealed class MainThreadDispatcher : Component
{
    private static readonly Queue<Action> Queue = new();
    private static readonly Lock Gate = new();

    public void Enqueue(Action action)
    {
        lock (Gate)
            Queue.Enqueue(action);
    }

    protected override void Update()
    {
        while (true)
        {
            Action next;
            lock (Gate)
            {
                if (!Queue.TryDequeue(out next!))
                    return;
            }
            next();
        }
    }

    [ResetOnBoot]
    private static void Reset()
    {
        lock (Gate)
            Queue.Clear();
    }
}

/// <summary>A rectangle of the Android view, in pixels from the top left.</summary>
public readonly record struct ScreenRect(float x, float y, float width, float height)
{
    public static readonly ScreenRect zero = default;

    /// <summary>The Android form, each value cut to a whole number toward zero.</summary>
    public Java.AndroidRect ToAndroid() => new((int)x, (int)y, (int)(x + width), (int)(y + height));
}
