using Java = Quelmora.Device.Utility;

namespace Quelmora;

/// <summary>
/// The SDK's app-open ad, shown full screen over the app. The game keeps it unused; every ad goes through the client. A call
/// that fails on the UI thread answers false, so that the routine asking it never waits for ever.
/// </summary>
public sealed class GoogleOpenAds
{
    public const string AdUnit = ConfigUtilityClient.AdUnitPrefix + "7185063127708153/8062751960";

    private readonly InterstitialAdListener listener;
    private readonly Java.AppOpenAd googleOpenAds;

    public GoogleOpenAds()
    {
        listener = new InterstitialAdListener();
        googleOpenAds = Java.AdManager.Class.newAppOpenAd(Phone.currentActivity, AdUnit, listener);
    }

    public void fetchAd() => Phone.currentActivity.runOnUiThread(googleOpenAds.fetchAd);

    /// <summary>A routine that shows an ad if one is ready and passes on whether it did.</summary>
    public IEnumerator<Wait> showAdIfAvailable(Action<bool>? callback)
    {
        var activity = Phone.currentActivity;
        return Ask(activity, () => googleOpenAds.showAdIfAvailable(activity), callback);
    }

    public IEnumerator<Wait> isAdAvailable(Action<bool>? callback) => Ask(Phone.currentActivity, googleOpenAds.isAdAvailable, callback);

    private static IEnumerator<Wait> Ask(IActivity activity, Func<bool> call, Action<bool>? callback)
    {
        var answer = new Answer();
        activity.runOnUiThread(() =>
        {
            try
            {
                answer.loaded = call();
            }
            catch (Exception exception)
            {
                Log.Warning($"An app-open ad call failed on the UI thread: {exception.Message}");
            }
            finally
            {
                answer.finished = true;
            }
        });
        if (callback == null)
            yield break;
        while (!answer.finished)
            yield return Wait.Frame;
        callback(answer.loaded);
    }

    /// <summary>Written by the UI thread, which sets <see cref="finished"/> last.</summary>
    private sealed class Answer
    {
        public volatile bool finished;
        public bool loaded;
    }
}
