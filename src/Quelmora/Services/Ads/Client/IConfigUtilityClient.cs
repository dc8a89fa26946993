namespace Quelmora;

/// <summary>
/// The one way from the ad orchestration to an ad SDK. An operation ending in "Co" is a routine for the caller to run on its host,
/// which reports its answer through the callback.
/// </summary>
public abstract class IConfigUtilityClient
{
    public IBannerAdListener? bannerListener;
    public IInterstitialAdListener? interadListener;
    public IRewardVideoAdListener? rewardListener;
    public IUniNativeAdListener? nativeListener;

    /// <summary>The host that runs the client's routines; the client does not keep it alive.</summary>
    protected WeakReference<Component>? hostRef;

    public abstract void initialize(Component host, Action? initializeCallback);

    public abstract void UpdateOrientation(int targetOri);

    public abstract int getSuggestBannerAdHeight();

    public abstract void ShowBanner(int placeid, BannerPosition pos);

    public abstract void SetBannerVisibility(bool show);

    public abstract void SetBannerVisibility(bool show, bool autopause);

    public abstract void SetPreferedBannerSize(BannerSize size);

    public abstract void ForceUpdateBannerPosition(BannerPosition pos);

    public abstract bool IsBannerLoaded();

    public abstract IEnumerator<Wait> IsBannerLoadedCo(Action<bool>? callback);

    public abstract int getCurrentSuggestBannerAdHeight();

    public abstract void LoadInterstitial();

    public abstract bool IsInterstitialLoaded(int placeid);

    public abstract IEnumerator<Wait> IsInterstitialLoadedCo(int placeid, Action<bool>? callback);

    public abstract bool ShowInterstitial(int placeid);

    public abstract IEnumerator<Wait> ShowInterstitialCo(int placeid, Action<bool>? callback);

    public abstract void LoadRewardVideo();

    public abstract bool IsRewardLoaded();

    public abstract IEnumerator<Wait> IsRewardLoadedCo(Action<bool>? callback);

    public abstract bool ShowRewardAd();

    public abstract IEnumerator<Wait> ShowRewardAdCo(Action<bool>? callback);

    public abstract void LoadNativeAd();

    public abstract bool IsNativeAdLoaded();

    public abstract object? GetValidNativeAd();

    public abstract void ReloadNativeAd(object nativead);

    public abstract void CleanUp();

    /// <summary>The host, while it lives.</summary>
    protected Component? Host => hostRef != null && hostRef.TryGetTarget(out var host) && host.IsAlive ? host : null;

    /// <summary>Calls an action after a delay on the host; without a host at once when asked to, else never.</summary>
    protected void TryInvoke(Action action, float delay, bool directCallIfFailed)
    {
        Log.Info($"Delay Run function in {delay} second");
        if (Host is { } host)
            host.StartRoutine(ActionWrapper(action, delay));
        else if (directCallIfFailed)
            action();
    }

    /// <summary>Runs a routine after a delay on the host; without a host never.</summary>
    protected void CallStartSequence(IEnumerator<Wait> sequence, float delay)
    {
        Log.Info($"Delay Run function in {delay} second");
        Host?.StartRoutine(SequenceActionWrapper(sequence, delay));
    }

    protected static IEnumerator<Wait> ActionWrapper(Action action, float delay)
    {
        yield return Wait.Seconds(delay);
        action();
    }

    protected static IEnumerator<Wait> SequenceActionWrapper(IEnumerator<Wait> sequence, float delay)
    {
        yield return Wait.Seconds(delay);
        yield return Wait.For(sequence);
    }
}
