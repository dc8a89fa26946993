#pragma warning disable IDE1006 // The names are those of the Java side.

namespace Quelmora.Device.Utility;

/// <summary>
/// The ad network of the stand-in: it serves placards of the game's own, never goes on the network, and keeps one ad of each
/// format ready, loading the next after each show. Its listeners are called on its own thread, its timed work follows the
/// host's clock, and <see cref="Behaviour"/> can make it slow, silent or broken.
/// </summary>
public sealed class HouseNetwork : ConfigUtility, ConfigCenter, AdManager, IDisposable
{
    private const int PlacardCount = 3;

    private readonly Lock _gate = new();
    private readonly List<(DateTime Due, Action Action)> _timers = [];
    private readonly HouseBanner _banner;
    private readonly HouseInterstitial _interstitial;
    private readonly List<string> _testDevices = [];
    private OnConfigCenterUpdateListener? _configListener;
    private MediationInitializeListener? _mediationListener;
    private RewardedAdListener? _rewardListener;
    private bool _rewardLoaded;
    private bool _rewardLoading;
    private int _shown;

    public HouseNetwork(SdkBehaviour behaviour)
    {
        Behaviour = behaviour;
        _banner = new HouseBanner(this);
        _interstitial = new HouseInterstitial(this);
    }

    public SdkBehaviour Behaviour { get; }

    /// <summary>The SDK's own thread, on which it calls its listeners.</summary>
    public Looper Thread { get; } = new("ad SDK");

    /// <summary>Draws the ads; the game sets it.</summary>
    public IAdScreen? Screen { get; set; }

    /// <summary>The full-screen ad in front of the game, if any.</summary>
    public FullScreenAd? Showing { get; private set; }

    /// <summary>The devices that the game named as its testers'.</summary>
    public IReadOnlyList<string> TestDevices => _testDevices;

    /// <summary>The configuration that the game handed over at <see cref="initialize"/>.</summary>
    public string? Configuration { get; private set; }

    public void initialize(IActivity activity, string domain, string config, object? extra)
    {
        Fail(nameof(initialize));
        Configuration = config;
        After(Behaviour.ConfigUpdateAfter, () => _configListener?.onConfigCenterUpdated());
    }

    public ConfigCenter getConfigCenter() => this;

    public bool checkConfigUD(IActivity activity) => Behaviour.ConfigUpdateExpected;

    public void setOnConfigCenterUpdateListener(OnConfigCenterUpdateListener listener) => _configListener = listener;

    public void addTestDevices(string device) => _testDevices.Add(device);

    public void setAttributionEnabled(bool enabled) { }

    public void setPreferedBannerSize(int size) => Fail(nameof(setPreferedBannerSize));

    public void setAnalyticsReporter(object reporter) { }

    public object newAnalyticsReporter() => new object();

    public void setMediationInitListener(MediationInitializeListener listener) => _mediationListener = listener;

    public void onCreate(IActivity activity)
    {
        Fail(nameof(onCreate));
        After(Behaviour.MediationReadyAfter, () => _mediationListener?.onMediationInitialized());
    }

    public void onStart(IActivity activity) => Fail(nameof(onStart));

    public void onResume(IActivity activity) => Fail(nameof(onResume));

    public void onPause(IActivity activity) { }

    public void onStop(IActivity activity) { }

    public void onDestroy(IActivity activity) { }

    public void onOritationChange(int orientation) { }

    public InterstitialAd getInterstitialAd(string place)
    {
        Fail(nameof(getInterstitialAd));
        return _interstitial;
    }

    public AdViewClient newAdViewClient(string place, IActivity activity, int position)
    {
        Fail(nameof(newAdViewClient));
        _banner.setPosition(position);
        return _banner;
    }

    public UniNativeAdLoader getUniNativeAd(string place) => new HouseNativeLoader(this);

    /// <summary>About a sixteenth of the screen's height.</summary>
    public int getSuggestBannerAdHeight() => (int)MathF.Round(Engine.Graphics.Screen.Size.Height * 0.06f);

    public bool showInterAd(string place, int placeId)
    {
        Fail(nameof(showInterAd));
        return _interstitial.Show();
    }

    public void loadRewardAd(RewardedAdListener listener)
    {
        Fail(nameof(loadRewardAd));
        lock (_gate)
            _rewardListener = listener;
        LoadReward();
    }

    public bool isRewardAdLoaded()
    {
        Fail(nameof(isRewardAdLoaded));
        lock (_gate)
            return _rewardLoaded;
    }

    public bool showReward()
    {
        Fail(nameof(showReward));
        RewardedAdListener? listener;
        lock (_gate)
        {
            if (!_rewardLoaded || Showing != null)
                return false;
            _rewardLoaded = false;
            listener = _rewardListener;
        }
        Present(AdFormat.Rewarded, listener, earned: ad => Call(() => listener?.onFinishWithReward(ad)), closed: LoadReward);
        return true;
    }

    public AppOpenAd newAppOpenAd(IActivity activity, string unitId, InterstitialAdListener listener) => new HouseAppOpenAd(this, listener);

    /// <summary>Fires what has come due on the host's clock. The main thread calls it before each frame.</summary>
    public void Tick(DateTime now)
    {
        List<Action>? due = null;
        lock (_gate)
        {
            for (var i = 0; i < _timers.Count; i++)
            {
                if (_timers[i].Due > now)
                    continue;
                (due ??= []).Add(_timers[i].Action);
                _timers.RemoveAt(i--);
            }
        }
        if (due == null)
            return;
        foreach (var action in due)
            Thread.Post(action);
    }

    public void Dispose() => Thread.Dispose();

    /// <summary>Throws as the Java side would, for a method that <see cref="Behaviour"/> breaks.</summary>
    internal void Fail(string method)
    {
        if (Behaviour.Failing.Contains(method))
            throw new JavaException($"{method} failed on the Java side.");
    }

    /// <summary>Runs an action on the SDK's thread after that long on the host's clock; never without a time.</summary>
    internal void After(TimeSpan? delay, Action action)
    {
        if (delay is not { } wait)
            return;
        lock (_gate)
            _timers.Add((App.Host.Now + wait, action));
    }

    /// <summary>Calls a listener on the SDK's thread; headless, the main thread waits for it, so that a run repeats frame for frame.</summary>
    internal void Call(Action listener)
    {
        Thread.Post(listener);
        if (App.Host.IsHeadless)
            Phone.RunDry();
    }

    internal void Show(Action<IAdScreen> draw) => App.Post(() =>
    {
        if (Screen != null)
            draw(Screen);
    });

    /// <summary>Puts a full-screen ad up; answers false while another is up.</summary>
    internal bool Present(AdFormat format, InterstitialAdListener? listener, Action<FullScreenAd> earned, Action closed)
    {
        FullScreenAd ad;
        lock (_gate)
        {
            if (Showing != null)
                return false;
            // Rewarded ads begin one placard further on, so that the two formats rarely show the same one in a row.
            var placard = (_shown++ + (format == AdFormat.Rewarded ? 1 : 0)) % PlacardCount;
            ad = Showing = new FullScreenAd(format, placard, earned, shown =>
            {
                lock (_gate)
                    Showing = null;
                Call(() => listener?.onDismiss(shown));
                closed();
            });
        }
        Call(() => listener?.onShow(ad, "house", $"{format}-{ad.Placard}".ToLowerInvariant()));
        Show(screen => screen.Present(ad));
        return true;
    }

    private void LoadReward()
    {
        lock (_gate)
        {
            if (_rewardLoaded || _rewardLoading)
                return;
            _rewardLoading = true;
        }
        After(Behaviour.FillTime, () =>
        {
            RewardedAdListener? listener;
            lock (_gate)
                (_rewardLoaded, _rewardLoading, listener) = (true, false, _rewardListener);
            listener?.onSuccess(null);
        });
    }
}
