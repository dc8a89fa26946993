using Java = Quelmora.Device.Utility;

namespace Quelmora;

// Each operation is direct (made at once on the main thread), posted (handed to the UI thread), blocking (the main thread waits for
// the UI thread's answer) or polled (a routine that hands the call over and looks for the answer once a frame).
public sealed partial class ConfigUtilityClient
{
    public override void UpdateOrientation(int targetOri) => Post(() =>
    {
        admanager.onOritationChange(targetOri);
        adview?.setPosition((int)BannerPosition.Bottom);
    });

    public override int getSuggestBannerAdHeight() => admanager?.getSuggestBannerAdHeight() ?? 0;

    public override void ShowBanner(int placeid, BannerPosition pos)
    {
        if (adview is not { } banner)
            return;
        banner.setPosition((int)pos);
        banner.load((Java.AdViewListener)bannerListener!);
    }

    public override void SetBannerVisibility(bool show) => adview?.setVisibility(show);

    public override void SetBannerVisibility(bool show, bool autopause) => adview?.setVisibility(show, autopause);

    public override void ForceUpdateBannerPosition(BannerPosition pos) => adview?.setPosition((int)pos);

    public override bool IsBannerLoaded() => adview is { } banner && Block(banner.isLoaded);

    public override IEnumerator<Wait> IsBannerLoadedCo(Action<bool>? callback)
    {
        if (adview is not { } banner)
        {
            yield return Wait.Frame;
            callback?.Invoke(false);
            yield break;
        }
        yield return Wait.For(Poll(banner.isLoaded, callback));
    }

    public override int getCurrentSuggestBannerAdHeight() => adview?.getSuggestHeight() ?? 0;

    public override void LoadInterstitial()
    {
        if (interad is { } ad)
            Post(() => ad.load((Java.InterstitialAdListener)interadListener!));
    }

    public override bool IsInterstitialLoaded(int placeid) => interad is { } ad ? Block(ad.isLoaded) : InitialError();

    public override IEnumerator<Wait> IsInterstitialLoadedCo(int placeid, Action<bool>? callback) =>
        interad is { } ad ? Poll(ad.isLoaded, callback) : Refused(callback);

    public override bool ShowInterstitial(int placeid) => interad != null ? Block(() => admanager.showInterAd("inter", placeid)) : InitialError();

    public override IEnumerator<Wait> ShowInterstitialCo(int placeid, Action<bool>? callback) =>
        interad != null ? Poll(() => admanager.showInterAd("inter", placeid), callback) : Refused(callback);

    public override void LoadRewardVideo()
    {
        if (adCreatingFinished)
            Post(() => admanager.loadRewardAd((Java.RewardedAdListener)rewardListener!));
    }

    public override bool IsRewardLoaded() => adCreatingFinished && Block(admanager.isRewardAdLoaded);

    public override IEnumerator<Wait> IsRewardLoadedCo(Action<bool>? callback) =>
        adCreatingFinished ? Poll(admanager.isRewardAdLoaded, callback) : Answered(false, callback);

    public override bool ShowRewardAd() => adCreatingFinished && Block(admanager.showReward);

    public override IEnumerator<Wait> ShowRewardAdCo(Action<bool>? callback) =>
        adCreatingFinished ? Poll(admanager.showReward, callback) : Answered(false, callback);

    public override void LoadNativeAd() => nativead?.load((Java.UniNativeAdListener)nativeListener!);

    public override bool IsNativeAdLoaded() => nativead?.isLoaded() ?? false;

    public override object? GetValidNativeAd() => nativead?.getFirstValidAd();

    public override void ReloadNativeAd(object nativead)
    {
        if (nativead is Java.UniNativeAd ad)
            Post(ad.reload);
    }

    public override void CleanUp()
    {
        adview?.destroy();
        var activity = CurrentActivity;
        Block(() =>
        {
            admanager.onPause(activity);
            admanager.onStop(activity);
            admanager.onDestroy(activity);
            return true;
        });
    }

    private static bool InitialError()
    {
        Log.Info("initial error");
        return false;
    }

    private static IEnumerator<Wait> Answered(bool answer, Action<bool>? callback)
    {
        callback?.Invoke(answer);
        yield break;
    }

    private static void Post(Action call) => CurrentActivity.runOnUiThread(call);

    /// <summary>Waits for the UI thread's answer. A call that fails there answers false, and still lets the main thread go on.</summary>
    private bool Block(Func<bool> call)
    {
        _mre.Reset();
        var answer = new Answer();
        Post(() =>
        {
            try
            {
                answer.Value = call();
            }
            catch (Exception exception)
            {
                Log.Warning($"An ad call failed on the UI thread: {exception.Message}");
            }
            finally
            {
                _mre.Set();
            }
        });
        _mre.Wait();
        return answer.Value;
    }

    /// <summary>Hands the call to the UI thread and passes its answer to the callback in the frame in which it is seen.</summary>
    private static IEnumerator<Wait> Poll(Func<bool> call, Action<bool>? callback)
    {
        var answer = new Answer();
        Post(() =>
        {
            try
            {
                answer.Value = call();
            }
            catch (Exception exception)
            {
                Log.Warning($"An ad call failed on the UI thread: {exception.Message}");
            }
            finally
            {
                answer.Finished = true;
            }
        });
        if (callback == null)
            yield break;
        while (!answer.Finished)
            yield return Wait.Frame;
        callback(answer.Value);
    }

    /// <summary>An interstitial form without its object: logged, and answered false at once.</summary>
    private static IEnumerator<Wait> Refused(Action<bool>? callback)
    {
        Log.Info("initial error");
        callback?.Invoke(false);
        yield break;
    }

    /// <summary>Written by the UI thread; <see cref="Finished"/> is set last and read first, so the answer is seen whole.</summary>
    private sealed class Answer
    {
        private volatile bool _finished;

        public bool Value { get; set; }

        public bool Finished { get => _finished; set => _finished = value; }
    }
}
