namespace Quelmora;

/// <summary>
/// Decides when ads appear and hands rewards back to the game over "RewardFinish". Features call it as
/// <c>AdManager.Instance.OnAdBtnClick(RewardType.Bomb)</c>. A banner stays at the bottom from start-up; interstitials come at the
/// result and replay points from the fifth level on, at least 30 s apart, and behind a short cover on a return after a minute away.
/// </summary>
public sealed partial class AdManager : MonoSingleton<AdManager>
{
    public const string LastShowInterstitalTimeKey = "LastShowInterstitalTime";

    /// <summary>Interstitials wait for this classic level, counted from 0.</summary>
    private const int FirstInterstitialLevel = 4;

    private const double InterstitialSpacing = 30.0;
    private const double ResumeAway = 60.0;
    private const float CoverTime = 2;

    private static int _rewardFinish, _rewardLoaded, _adDisplayAdd;

    /// <summary>The purpose of the latest rewarded-ad request; every listener of "RewardFinish" compares it with its own.</summary>
    public static RewardType rewardType;

    /// <summary>The occasion of the next interstitial; callers set it just before <see cref="TryShowInterstitial"/>.</summary>
    public static InterType interType;

    public IConfigUtilityClient? configclient;

    /// <summary>The resume cover is on screen.</summary>
    public bool isADcovering;

    /// <summary>A rewarded view earned its reward. Set on the SDK's thread, taken by the frame's pump.</summary>
    public static bool rewardFinish { get => Volatile.Read(ref _rewardFinish) == 1; set => Volatile.Write(ref _rewardFinish, value ? 1 : 0); }

    /// <summary>A rewarded ad finished loading.</summary>
    public static bool rewardLoaded { get => Volatile.Read(ref _rewardLoaded) == 1; set => Volatile.Write(ref _rewardLoaded, value ? 1 : 0); }

    /// <summary>An interstitial or a rewarded ad was shown.</summary>
    public static bool adDisplayAdd { get => Volatile.Read(ref _adDisplayAdd) == 1; set => Volatile.Write(ref _adDisplayAdd, value ? 1 : 0); }

    /// <summary>Why the app is about to lose the focus, so that the return from it shows no ad of its own.</summary>
    public static PauseType pauseType
    {
        get;
        set
        {
            field = value;
            Log.Info($"pauseType: {value}");
        }
    }

    /// <summary>When the last interstitial was shown. A fresh install reads an hour ago, so that its first one is not held back.</summary>
    public static DateTime LastShowInterstitalTime
    {
        get
        {
            if (Saved.Date(LastShowInterstitalTimeKey) is { } shown)
                return shown;
            var anHourAgo = Clock.Now.AddHours(-1);
            LastShowInterstitalTime = anHourAgo;
            return anHourAgo;
        }
        set => Saved.SetDate(LastShowInterstitalTimeKey, value);
    }

    /// <summary>
    /// The height to keep free at the bottom of the screen, in canvas units. The client without ads never shows a banner, so it keeps
    /// nothing free: its suggested height would only push the prop buttons over the board.
    /// </summary>
    public float BannerHeight
    {
        get
        {
            if (configclient is null or DummyConfigUtilityClient)
                return 0;
            var reference = ShareClass.screenSize.Y > 0 ? ShareClass.screenSize.Y : CanvasScaler.Reference.Y;
            return reference * configclient.getSuggestBannerAdHeight() / Screen.Size.Height;
        }
    }

    /// <summary>Starts the SDK. The splash calls it once, after the player data.</summary>
    public void Init()
    {
        configclient = Phone.Settings.AdMode == AdMode.None ? new DummyConfigUtilityClient() : new ConfigUtilityClient();
        configclient.initialize(this, OnInitialized);
    }

    /// <summary>Asks for an interstitial, which the level and spacing rules may refuse.</summary>
    public void TryShowInterstitial()
    {
        if (!MayShowInterstitial() || configclient == null)
            return;
        StartRoutine(configclient.IsInterstitialLoadedCo(0, loaded =>
        {
            ReportManager.FullAdsIsReady(loaded);
            ReportManager.FullAdsIsReadyAfterFirstShow(loaded);
            if (loaded)
                ShowInterstitial();
        }));
    }

    /// <summary>Counts a finished game after which an interstitial could be shown; shows nothing.</summary>
    public void GameCountAfterAds()
    {
        if (!MayShowInterstitial() || configclient == null)
            return;
        StartRoutine(configclient.IsInterstitialLoadedCo(0, loaded =>
        {
            if (loaded)
                ReportManager.GameCountAfterAds();
        }));
    }

    /// <summary>Whether a rewarded ad is ready to be shown; the main thread waits for the SDK's answer.</summary>
    public bool IsRewardLoaded() => configclient?.IsRewardLoaded() ?? false;

    /// <summary>A feature's rewarded-ad button.</summary>
    public void OnAdBtnClick(RewardType type)
    {
        rewardType = type;
        if (IsRewardLoaded())
            ShowReward();
        else
            GameTip.Send("No ads available", 3);
    }

    public void ShowInterstitial()
    {
        pauseType = PauseType.InterstitialAD;
        if (configclient != null)
            StartRoutine(configclient.ShowInterstitialCo(0, null));
    }

    public void ShowReward()
    {
        pauseType = PauseType.RewardAD;
        if (configclient != null)
            StartRoutine(configclient.ShowRewardAdCo(null));
    }

    public void SetBannerViewState(bool show) => configclient?.SetBannerVisibility(show);

    public void Showbanner() => configclient?.ShowBanner(0, BannerPosition.Bottom);

    public void LoadInterstitial() => configclient?.LoadInterstitial();

    public void LoadRewardVideo() => configclient?.LoadRewardVideo();

    /// <summary>Takes the flags that the SDK's threads set, each on its own, for the frame's pump.</summary>
    internal static bool TakeRewardFinish() => Interlocked.Exchange(ref _rewardFinish, 0) == 1;

    internal static bool TakeRewardLoaded() => Interlocked.Exchange(ref _rewardLoaded, 0) == 1;

    internal static bool TakeAdDisplayAdd() => Interlocked.Exchange(ref _adDisplayAdd, 0) == 1;

    [ResetOnBoot]
    private static void Reset()
    {
        (rewardType, interType, pauseType) = (default, default, PauseType.None);
        (_rewardFinish, _rewardLoaded, _adDisplayAdd) = (0, 0, 0);
    }

    private static bool MayShowInterstitial() =>
        ShareClass.IsAndroid && GameData.Level >= FirstInterstitialLevel
        && (Clock.Now - LastShowInterstitalTime).TotalSeconds >= InterstitialSpacing;

    private void OnInitialized()
    {
        configclient!.ShowBanner(0, BannerPosition.Bottom);
        configclient.LoadInterstitial();
        configclient.LoadRewardVideo();
        configclient.rewardListener!.OnFinishWithReward += Reward_OnFinish;
        configclient.rewardListener.OnSuccess += Reward_OnSuccess;
        configclient.rewardListener.OnShow += Reward_OnShow;
        configclient.interadListener!.OnShow += Interad_OnShow;
    }
}
