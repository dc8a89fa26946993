// The ad and configuration SDK as its Java classes look from the game: one interface per class or listener, with the Java
// method names. The calls of a class marked "UI thread" must be made there; listeners are called on the SDK's own thread.
#pragma warning disable IDE1006 // The names are those of the Java side.

namespace Quelmora.Device.Utility;

/// <summary>The SDK object, com.utility.ConfigUtility.</summary>
public interface ConfigUtility
{
    static ConfigUtility getInstance() => Phone.Network;

    void initialize(IActivity activity, string domain, string config, object? extra);

    ConfigCenter getConfigCenter();

    /// <summary>Whether a newer configuration is on its way, which is worth waiting for.</summary>
    bool checkConfigUD(IActivity activity);
}

/// <summary>com.utility.config.ConfigCenter.</summary>
public interface ConfigCenter
{
    void setOnConfigCenterUpdateListener(OnConfigCenterUpdateListener listener);
}

/// <summary>The static class com.utility.ad.AdManager; <see cref="Class"/> is its handle.</summary>
public interface AdManager
{
    static AdManager Class => Phone.Network;

    void addTestDevices(string device);

    /// <summary>Hands the SDK's ad events to the attribution service.</summary>
    void setAttributionEnabled(bool enabled);

    void setPreferedBannerSize(int size);

    void setAnalyticsReporter(object reporter);

    /// <summary>A new reporter object of the SDK, for <see cref="setAnalyticsReporter"/>.</summary>
    object newAnalyticsReporter();

    void setMediationInitListener(MediationInitializeListener listener);

    void onCreate(IActivity activity);

    void onStart(IActivity activity);

    void onResume(IActivity activity);

    void onPause(IActivity activity);

    void onStop(IActivity activity);

    void onDestroy(IActivity activity);

    void onOritationChange(int orientation);

    InterstitialAd getInterstitialAd(string place);

    /// <summary>A new com.utility.ad.view.AdViewClient: a banner at a position.</summary>
    AdViewClient newAdViewClient(string place, IActivity activity, int position);

    UniNativeAdLoader getUniNativeAd(string place);

    int getSuggestBannerAdHeight();

    bool showInterAd(string place, int placeId);

    void loadRewardAd(RewardedAdListener listener);

    bool isRewardAdLoaded();

    bool showReward();

    /// <summary>A new app-open ad of the SDK.</summary>
    AppOpenAd newAppOpenAd(IActivity activity, string unitId, InterstitialAdListener listener);
}

/// <summary>The banner view, com.utility.ad.view.AdViewClient.</summary>
public interface AdViewClient
{
    void setPosition(int position);

    void load(AdViewListener listener);

    void setVisibility(bool show);

    void setVisibility(bool show, bool autoPause);

    bool isLoaded();

    int getSuggestHeight();

    void destroy();
}

public interface InterstitialAd
{
    void load(InterstitialAdListener listener);

    bool isLoaded();
}

public interface AppOpenAd
{
    void fetchAd();

    bool showAdIfAvailable(IActivity activity);

    bool isAdAvailable();
}

public interface OnConfigCenterUpdateListener
{
    void onConfigCenterUpdated();
}

public interface MediationInitializeListener
{
    void onMediationInitialized();
}

public interface MaxInitializeListener
{
    void onMaxInitialized();
}

public interface AdManagerInitializeListener;

public interface AdViewListener
{
    void onSuccess(object? ad);

    void onFailure(object? ad);

    void onClick(object? ad);
}

public interface InterstitialAdListener : AdViewListener
{
    void onShow(object? ad, string? source, string? id);

    void onDismiss(object? ad);
}

public interface RewardedAdListener : InterstitialAdListener
{
    void onFinishWithReward(object? ad);
}
