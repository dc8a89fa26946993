/*
 * Lets the rest of the game run its ad code unchanged when the ad mode is None, which is when
 * AdManager.Init picks this client. Start-up finishes inside initialize, which sets the host and
 * listeners and then reports back. After that, commands do nothing, direct queries answer at once,
 * and the routine forms pass their refusal through one shared iterator. The listener classes below
 * keep subscriptions in AdEvent lists but have no code that raises them, so handlers can be
 * attached and removed without ever running.
 */
namespace Quelmora;

/// <summary>The client of a game without ads: it calls no SDK, nothing is ever loaded, and every show fails.</summary>
public sealed class DummyConfigUtilityClient : IConfigUtilityClient
{
    public static readonly string[] BannerADID = ["dummyid"];
    public static readonly string[] InterADID = ["dummyid"];

    /// <summary>
    /// Both height queries return this, but AdManager.BannerHeight tests for this client first and
    /// returns 0, so the 150 never reaches the space it reserves.
    /// </summary>
    private const int BannerHeight = 150;

    public override void initialize(Component host, Action? initializeCallback)
    {
        // Held weakly, so the client alone does not keep the host alive.
        hostRef = new WeakReference<Component>(host);
        // The listeners must exist before the callback below: AdManager.OnInitialized subscribes
        // to the reward and interstitial ones without a null check.
        interadListener = new DummyInterstitialAdListener();
        rewardListener = new DummyRewardVideoAdListener();
        bannerListener = new DummyBannerAdListener();
        // Runs before initialize returns, with no frame in between, so a caller must have stored
        // whatever its callback reads; AdManager assigns configclient first for this reason.
        initializeCallback?.Invoke();
    }

    public override void UpdateOrientation(int targetOri) { }

    public override int getSuggestBannerAdHeight() => BannerHeight;

    public override void ShowBanner(int placeid, BannerPosition pos) { }

    public override void SetBannerVisibility(bool show) { }

    public override void SetBannerVisibility(bool show, bool autopause) { }

    public override void SetPreferedBannerSize(BannerSize size) { }

    public override void ForceUpdateBannerPosition(BannerPosition pos) { }

    public override bool IsBannerLoaded() => false;

    public override IEnumerator<Wait> IsBannerLoadedCo(Action<bool>? callback) => No(callback);

    public override int getCurrentSuggestBannerAdHeight() => BannerHeight;

    public override void LoadInterstitial() { }

    public override bool IsInterstitialLoaded(int placeid) => false;

    /// <summary>
    /// With this answer AdManager.TryShowInterstitial still reports readiness as false but shows
    /// nothing, and a return from the background never starts the cover.
    /// </summary>
    public override IEnumerator<Wait> IsInterstitialLoadedCo(int placeid, Action<bool>? callback) => No(callback);

    public override bool ShowInterstitial(int placeid) => false;

    public override IEnumerator<Wait> ShowInterstitialCo(int placeid, Action<bool>? callback) => No(callback);

    public override void LoadRewardVideo() { }

    /// <summary>
    /// Answers without blocking, which sends AdManager.OnAdBtnClick to its "No ads available" tip.
    /// </summary>
    public override bool IsRewardLoaded() => false;

    public override IEnumerator<Wait> IsRewardLoadedCo(Action<bool>? callback) => No(callback);

    public override bool ShowRewardAd() => false;

    public override IEnumerator<Wait> ShowRewardAdCo(Action<bool>? callback) => No(callback);

    public override void LoadNativeAd() { }

    public override bool IsNativeAdLoaded() => false;

    public override object? GetValidNativeAd() => null;

    public override void ReloadNativeAd(object nativead) { }

    public override void CleanUp() { }

    /// <summary>False, one frame later.</summary>
    private static IEnumerator<Wait> No(Action<bool>? callback)
    {
        // The first step stops here, so the callback can only run on a later step, never while the
        // routine is being created or first advanced.
        yield return Wait.Frame;
        // AdManager passes null when it shows an ad; the routine then just ends after its frame.
        callback?.Invoke(false);
    }
}

public sealed class DummyBannerAdListener : IBannerAdListener
{
    /// <summary>
    /// One list per event; the accessors below only forward to it, and AdEvent's swap keeps
    /// concurrent subscriptions from losing one another.
    /// </summary>
    private readonly AdEvent _success = new(), _failure = new(), _click = new();

    public event EventHandler OnSuccess { add => _success.Add(value); remove => _success.Remove(value); }

    public event EventHandler OnFailure { add => _failure.Add(value); remove => _failure.Remove(value); }

    public event EventHandler OnClick { add => _click.Add(value); remove => _click.Remove(value); }
}

public sealed class DummyInterstitialAdListener : IInterstitialAdListener
{
    private readonly AdEvent _success = new(), _failure = new(), _show = new(), _click = new(), _dismiss = new();

    public event EventHandler OnSuccess { add => _success.Add(value); remove => _success.Remove(value); }

    public event EventHandler OnFailure { add => _failure.Add(value); remove => _failure.Remove(value); }

    public event EventHandler OnShow { add => _show.Add(value); remove => _show.Remove(value); }

    public event EventHandler OnClick { add => _click.Add(value); remove => _click.Remove(value); }

    public event EventHandler OnDismiss { add => _dismiss.Add(value); remove => _dismiss.Remove(value); }
}

public sealed class DummyRewardVideoAdListener : IRewardVideoAdListener
{
    private readonly AdEvent _success = new(), _failure = new(), _show = new(), _reward = new(), _click = new(), _dismiss = new();

    public event EventHandler OnSuccess { add => _success.Add(value); remove => _success.Remove(value); }

    public event EventHandler OnFailure { add => _failure.Add(value); remove => _failure.Remove(value); }

    public event EventHandler OnShow { add => _show.Add(value); remove => _show.Remove(value); }

    /// <summary>
    /// AdManager attaches Reward_OnFinish here; as _reward is never raised, this listener never
    /// sets rewardFinish.
    /// </summary>
    public event EventHandler OnFinishWithReward { add => _reward.Add(value); remove => _reward.Remove(value); }

    public event EventHandler OnClick { add => _click.Add(value); remove => _click.Remove(value); }

    public event EventHandler OnDismiss { add => _dismiss.Add(value); remove => _dismiss.Remove(value); }
}

public sealed class DummyUniNativeAdListener : IUniNativeAdListener
{
    private readonly AdEvent _success = new(), _failure = new(), _click = new(), _show = new(), _media = new();

    public event EventHandler OnSuccess { add => _success.Add(value); remove => _success.Remove(value); }

    public event EventHandler OnFailure { add => _failure.Add(value); remove => _failure.Remove(value); }

    public event EventHandler OnClick { add => _click.Add(value); remove => _click.Remove(value); }

    public event EventHandler OnShow { add => _show.Add(value); remove => _show.Remove(value); }

    public event EventHandler OnMediaDownloaded { add => _media.Add(value); remove => _media.Remove(value); }
}
