/*
 * Plays the banner, interstitial and app-open ads on top of HouseNetwork. A load sets a timer with
 * network.After; when it comes due, the ad is marked ready and its listener is called on the SDK's
 * thread. Banner drawing is posted through network.Show, while full-screen ads go through
 * network.Present, which admits one at a time. Game calls and timers can run on different threads,
 * so the banner and interstitial guard their state with a lock and call listeners outside it.
 */
#pragma warning disable IDE1006 // The names are those of the Java side.

namespace Quelmora.Device.Utility;

/// <summary>The house banner: one slim placard along the bottom edge, which changes now and then.</summary>
internal sealed class HouseBanner(HouseNetwork network) : AdViewClient
{
    private static readonly TimeSpan Refresh = TimeSpan.FromSeconds(30);

    private readonly Lock _gate = new();
    private AdViewListener? _listener;
    private bool _loaded;
    private bool _visible = true;
    private bool _destroyed;
    /// <summary>
    /// Runs through 0, 1, 2 and back to 0.
    /// </summary>
    private int _placard;

    public void setPosition(int position) => network.Fail(nameof(setPosition));

    public void load(AdViewListener listener)
    {
        network.Fail(nameof(load));
        lock (_gate)
            _listener = listener;
        // Without a FillTime the timer is never set, so the listener hears nothing.
        network.After(network.Behaviour.FillTime, Filled);
    }

    public void setVisibility(bool show)
    {
        // Remembered even before the ad has loaded; Redraw shows the banner only once both hold.
        lock (_gate)
            _visible = show;
        Redraw();
    }

    public void setVisibility(bool show, bool autoPause) => setVisibility(show);

    public bool isLoaded()
    {
        lock (_gate)
            return _loaded && !_destroyed;
    }

    public int getSuggestHeight() => network.getSuggestBannerAdHeight();

    public void destroy()
    {
        lock (_gate)
            _destroyed = true;
        Redraw();
    }

    private void Filled()
    {
        AdViewListener? listener;
        lock (_gate)
        {
            // Returning here also ends the refresh cycle, as the next timer is set only at the end
            // of this method.
            if (_destroyed)
                return;
            (_loaded, listener) = (true, _listener);
        }
        // Called after every refresh too, not just the first fill.
        listener?.onSuccess(this);
        Redraw();
        network.After(Refresh, Next);
    }

    private void Next()
    {
        lock (_gate)
            _placard = (_placard + 1) % 3;
        Filled();
    }

    private void Redraw()
    {
        bool shown;
        int placard;
        // Both values are copied under one lock, because the drawing runs later on another thread.
        lock (_gate)
            (shown, placard) = (_loaded && _visible && !_destroyed, _placard);
        var height = getSuggestHeight();
        network.Show(screen => screen.SetBanner(shown, height, placard));
    }
}

/// <summary>The house interstitial: ready after a load, and again after each show.</summary>
internal sealed class HouseInterstitial(HouseNetwork network) : InterstitialAd
{
    private readonly Lock _gate = new();
    private InterstitialAdListener? _listener;
    private bool _loaded;
    private bool _loading;

    public void load(InterstitialAdListener listener)
    {
        network.Fail(nameof(load));
        // While an ad is ready or on its way, this only swaps the listener; Load then returns at
        // once.
        lock (_gate)
            _listener = listener;
        Load();
    }

    public bool isLoaded()
    {
        network.Fail(nameof(isLoaded));
        lock (_gate)
            return _loaded;
    }

    public bool Show()
    {
        InterstitialAdListener? listener;
        lock (_gate)
        {
            if (!_loaded)
                return false;
            listener = _listener;
        }
        // A refusal, because another ad is up, leaves this one ready for a later try. Closing the
        // ad loads the next.
        if (!network.Present(AdFormat.Interstitial, listener, earned: _ => { }, closed: Load))
            return false;
        // Must be cleared before the ad closes, since Load does nothing while it is set.
        lock (_gate)
            _loaded = false;
        return true;
    }

    private void Load()
    {
        lock (_gate)
        {
            if (_loaded || _loading)
                return;
            // Keeps a second call from setting another timer while one is pending.
            _loading = true;
        }
        network.After(network.Behaviour.FillTime, () =>
        {
            InterstitialAdListener? listener;
            lock (_gate)
                (_loaded, _loading, listener) = (true, false, _listener);
            listener?.onSuccess(this);
        });
    }
}

/// <summary>An app-open ad, which the house network serves as an interstitial.</summary>
internal sealed class HouseAppOpenAd(HouseNetwork network, InterstitialAdListener listener) : AppOpenAd
{
    /// <summary>
    /// A separate instance, so its readiness is independent of the network's own interstitial,
    /// though both compete for the same screen.
    /// </summary>
    private readonly HouseInterstitial _ad = new(network);

    public void fetchAd() => _ad.load(listener);

    public bool showAdIfAvailable(IActivity activity)
    {
        network.Fail(nameof(showAdIfAvailable));
        return _ad.Show();
    }

    public bool isAdAvailable()
    {
        network.Fail(nameof(isAdAvailable));
        return _ad.isLoaded();
    }
}
