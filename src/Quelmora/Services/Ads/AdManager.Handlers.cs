namespace Quelmora;

// The SDK calls these on its own thread. They only set flags there; the rest is handed to the main thread, where it runs at the
// start of a frame: the one in which the pump takes the flag, or, when the call comes while a frame is under way, the next.
public sealed partial class AdManager
{
    public static void Reward_OnFinish(object? sender, EventArgs args)
    {
        rewardFinish = true;
        App.Post(ReportManager.VideoAds);
    }

    public static void Reward_OnSuccess(object? sender, EventArgs args) => rewardLoaded = true;

    public static void Reward_OnShow(object? sender, EventArgs args) => adDisplayAdd = true;

    public static void Interad_OnShow(object? sender, EventArgs args)
    {
        App.Post(() =>
        {
            LastShowInterstitalTime = Clock.Now;
            ReportManager.FirstShowed = true;
        });
        adDisplayAdd = true;
        App.Post(ReportManager.FullAds);
    }

    /// <summary>
    /// Leaving stores the time; coming back after a minute or more, not from an ad or a page of the game's own, shows an
    /// interstitial behind a short cover.
    /// </summary>
    protected override void OnPause(bool paused)
    {
        if (paused)
        {
            Log.Info("The app loses the focus.");
            Saved.SetDate(ShareKey.PauseTime, Clock.Now);
            return;
        }
        if (ShareClass.isTest)
            Log.Info($"Back from the background; pauseType {pauseType}");
        if (isADcovering || !ShareClass.IsAndroid)
            return;
        if (pauseType != PauseType.None)
        {
            pauseType = PauseType.None;
            return;
        }
        if (!Prefs.HasKey(ShareKey.Rated))
            return;
        if (Saved.Date(ShareKey.PauseTime) is { } left && (Clock.Now - left).TotalSeconds < ResumeAway)
            return;
        if (configclient != null)
        {
            StartRoutine(configclient.IsInterstitialLoadedCo(1, loaded =>
            {
                if (loaded)
                    StartRoutine(ADcoverAction());
            }));
        }
    }

    private IEnumerator<Wait> ADcoverAction()
    {
        yield return Wait.Frame;
        // The splash has no popups to cover; asking for them there would make a manager without a root that outlives it.
        if (Stage.Find<PopupManager>() == null)
            yield break;
        var cover = Templates.Create(AdCover.Path, PopupManager.Instance.Root);
        cover.BringToFront();
        isADcovering = true;
        yield return Wait.Seconds(CoverTime);
        if (cover.IsAlive)
            cover.Destroy();
        if (pauseType == PauseType.None)
        {
            interType = InterType.FB_Ground;
            ShowInterstitial();
        }
        isADcovering = false;
    }
}
