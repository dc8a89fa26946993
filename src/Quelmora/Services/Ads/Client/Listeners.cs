/*
 * Carries the callbacks of the ad SDK's Java interfaces over to C# events. The SDK calls a
 * lower-case method such as onSuccess on a listener, which raises the matching AdEvent field with
 * itself as sender and so reaches the handlers added through the public event. The interfaces at
 * the top show the event side alone, so code holding one can subscribe without seeing the Java
 * methods. The ad object that comes with a callback goes no further, and the arguments are empty
 * except for the show of an interstitial or rewarded ad and the failure of a native ad.
 */
using Java = Quelmora.Device.Utility;

namespace Quelmora;

/// <summary>
/// Has no show or dismiss event, unlike the full-screen formats, so a banner's user can follow only
/// loading and clicks.
/// </summary>
public interface IBannerAdListener
{
    event EventHandler OnSuccess, OnFailure, OnClick;
}

public interface IInterstitialAdListener
{
    /// <summary>
    /// OnShow brings AdLoadedEventArgs although its type is the plain EventHandler, so a handler
    /// that wants the source or id must cast its arguments.
    /// </summary>
    event EventHandler OnSuccess, OnFailure, OnShow, OnClick, OnDismiss;
}

public interface IRewardVideoAdListener
{
    /// <summary>
    /// The reward has an event apart from OnDismiss, because a dismissal alone does not tell a
    /// handler whether the reward was earned.
    /// </summary>
    event EventHandler OnSuccess, OnFailure, OnShow, OnFinishWithReward, OnClick, OnDismiss;
}

public interface IUniNativeAdListener
{
    /// <summary>
    /// Here OnFailure is the event with details, an AdErrorEventArgs, while OnShow comes with empty
    /// arguments.
    /// </summary>
    event EventHandler OnSuccess, OnFailure, OnClick, OnShow, OnMediaDownloaded;
}

/// <summary>Turns the banner's Java callbacks into events, on the SDK's thread.</summary>
public sealed class BannerAdListener : IBannerAdListener, Java.AdViewListener
{
    /// <summary>
    /// Created with the listener, so handlers can be added before the SDK's first callback. The
    /// events below have their own add and remove and cannot be invoked directly; raising goes
    /// through these fields.
    /// </summary>
    private readonly AdEvent _success = new(), _failure = new(), _click = new();

    public event EventHandler OnSuccess { add => _success.Add(value); remove => _success.Remove(value); }

    public event EventHandler OnFailure { add => _failure.Add(value); remove => _failure.Remove(value); }

    public event EventHandler OnClick { add => _click.Add(value); remove => _click.Remove(value); }

    /// <summary>
    /// Logs before raising, so the line is written even if a handler throws.
    /// </summary>
    public void onSuccess(object? ad)
    {
        Log.Info("banner ad loaded");
        _success.Raise(this, EventArgs.Empty);
    }

    public void onFailure(object? ad) => _failure.Raise(this, EventArgs.Empty);

    public void onClick(object? ad) => _click.Raise(this, EventArgs.Empty);
}

/// <summary>Turns an interstitial's Java callbacks into events, on the SDK's thread.</summary>
public sealed class InterstitialAdListener : IInterstitialAdListener, Java.InterstitialAdListener
{
    private readonly AdEvent _success = new(), _failure = new(), _show = new(), _click = new(), _dismiss = new();

    public event EventHandler OnSuccess { add => _success.Add(value); remove => _success.Remove(value); }

    public event EventHandler OnFailure { add => _failure.Add(value); remove => _failure.Remove(value); }

    public event EventHandler OnShow { add => _show.Add(value); remove => _show.Remove(value); }

    public event EventHandler OnClick { add => _click.Add(value); remove => _click.Remove(value); }

    public event EventHandler OnDismiss { add => _dismiss.Add(value); remove => _dismiss.Remove(value); }

    public void onSuccess(object? ad)
    {
        Log.Info("inter ad loaded");
        _success.Raise(this, EventArgs.Empty);
    }

    /// <summary>
    /// Passes on no reason, so a handler learns only that the load failed.
    /// </summary>
    public void onFailure(object? ad)
    {
        Log.Info("inter ad failed to load");
        _failure.Raise(this, EventArgs.Empty);
    }

    /// <summary>
    /// Source and id are handed on as they came, null included, since AdEvent's other arguments
    /// here would lose them.
    /// </summary>
    public void onShow(object? ad, string? source, string? id) => _show.Raise(this, () => new AdLoadedEventArgs { Source = source, Id = id });

    public void onClick(object? ad) => _click.Raise(this, EventArgs.Empty);

    public void onDismiss(object? ad) => _dismiss.Raise(this, EventArgs.Empty);
}

/// <summary>Turns a rewarded ad's Java callbacks into events, on the SDK's thread.</summary>
public sealed class RewardVideoAdListener : IRewardVideoAdListener, Java.RewardedAdListener
{
    private readonly AdEvent _success = new(), _failure = new(), _show = new(), _reward = new(), _click = new(), _dismiss = new();

    public event EventHandler OnSuccess { add => _success.Add(value); remove => _success.Remove(value); }

    public event EventHandler OnFailure { add => _failure.Add(value); remove => _failure.Remove(value); }

    public event EventHandler OnShow { add => _show.Add(value); remove => _show.Remove(value); }

    public event EventHandler OnFinishWithReward { add => _reward.Add(value); remove => _reward.Remove(value); }

    public event EventHandler OnClick { add => _click.Add(value); remove => _click.Remove(value); }

    public event EventHandler OnDismiss { add => _dismiss.Add(value); remove => _dismiss.Remove(value); }

    public void onSuccess(object? ad)
    {
        Log.Info("reward ad loaded");
        _success.Raise(this, EventArgs.Empty);
    }

    public void onFailure(object? ad)
    {
        Log.Info("reward ad failed to load");
        _failure.Raise(this, EventArgs.Empty);
    }

    /// <summary>
    /// Uses the same argument type as an interstitial's show, so one handler can serve both
    /// formats.
    /// </summary>
    public void onShow(object? ad, string? source, string? id) => _show.Raise(this, () => new AdLoadedEventArgs { Source = source, Id = id });

    /// <summary>
    /// Carries no kind or amount of reward; the handler has to know what to give.
    /// </summary>
    public void onFinishWithReward(object? ad) => _reward.Raise(this, EventArgs.Empty);

    public void onClick(object? ad) => _click.Raise(this, EventArgs.Empty);

    public void onDismiss(object? ad) => _dismiss.Raise(this, EventArgs.Empty);
}

/// <summary>Native-ad callbacks; nothing subscribes while native ads are off.</summary>
public sealed class UniNativeAdListener : IUniNativeAdListener, Java.UniNativeAdListener
{
    private readonly AdEvent _success = new(), _failure = new(), _click = new(), _show = new(), _media = new();

    public event EventHandler OnSuccess { add => _success.Add(value); remove => _success.Remove(value); }

    public event EventHandler OnFailure { add => _failure.Add(value); remove => _failure.Remove(value); }

    public event EventHandler OnClick { add => _click.Add(value); remove => _click.Remove(value); }

    public event EventHandler OnShow { add => _show.Add(value); remove => _show.Remove(value); }

    public event EventHandler OnMediaDownloaded { add => _media.Add(value); remove => _media.Remove(value); }

    public void onSuccess(object? ad) => _success.Raise(this, EventArgs.Empty);

    /// <summary>
    /// The one failure callback here that keeps its message: a call with "no fill" reaches handlers
    /// as ErrorMsg "no fill", and null stays null.
    /// </summary>
    public void onFailure(object? ad, string? errorMessage) => _failure.Raise(this, () => new AdErrorEventArgs { ErrorMsg = errorMessage });

    public void onClick(object? ad) => _click.Raise(this, EventArgs.Empty);

    public void onShow(object? ad) => _show.Raise(this, EventArgs.Empty);

    public void onMediaDownloaded(object? ad) => _media.Raise(this, EventArgs.Empty);
}

/// <summary>
/// Its event says only that an update arrived and carries no values, so a handler has to read the
/// settings it needs for itself.
/// </summary>
public sealed class ConfigCenterUpdateListener : Java.OnConfigCenterUpdateListener
{
    private readonly AdEvent _updated = new();

    public event EventHandler OnConfigCenterUpdated { add => _updated.Add(value); remove => _updated.Remove(value); }

    public void onConfigCenterUpdated()
    {
        Log.Info("config center update successful");
        _updated.Raise(this, EventArgs.Empty);
    }
}

/// <summary>
/// Reports the end of the mediation's start-up through an event without details; there is no
/// failure counterpart to wait for.
/// </summary>
public sealed class MediationInitializeListener : Java.MediationInitializeListener
{
    private readonly AdEvent _initialized = new();

    public event EventHandler OnMediationInitialized { add => _initialized.Add(value); remove => _initialized.Remove(value); }

    public void onMediationInitialized()
    {
        Log.Info("Mediation Initialized");
        _initialized.Raise(this, EventArgs.Empty);
    }
}

/// <summary>
/// Kept apart from the mediation listener because it implements another Java interface, so the two
/// start-ups are heard separately.
/// </summary>
public sealed class MaxInitializeListener : Java.MaxInitializeListener
{
    private readonly AdEvent _initialized = new();

    public event EventHandler OnMaxInitialized { add => _initialized.Add(value); remove => _initialized.Remove(value); }

    public void onMaxInitialized()
    {
        Log.Info("Max Initialized");
        _initialized.Raise(this, EventArgs.Empty);
    }
}

/// <summary>
/// Has no event to subscribe to; it serves only as an object of the Java interface's type.
/// </summary>
public sealed class AdManagerInitializeListener : Java.AdManagerInitializeListener;
