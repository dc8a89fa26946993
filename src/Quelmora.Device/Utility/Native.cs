#pragma warning disable IDE1006 // The names are those of the Java side.

namespace Quelmora.Device.Utility;

/// <summary>com.utility.ad.nativead.UniNativeAdListener.</summary>
public interface UniNativeAdListener
{
    void onSuccess(object? ad);

    void onFailure(object? ad, string? errorMessage);

    void onClick(object? ad);

    void onShow(object? ad);

    void onMediaDownloaded(object? ad);
}

/// <summary>The loader of native ads that the SDK hands out by place.</summary>
public interface UniNativeAdLoader
{
    void load(UniNativeAdListener listener);

    bool isLoaded();

    UniNativeAd? getFirstValidAd();
}

/// <summary>One native ad, whose parts the game lays out itself.</summary>
public interface UniNativeAd
{
    object? getNativeAdData();

    string? getAdvertiserName();

    string? getAdHeadline();

    string? getAdLinkDescription();

    string? getSponsoredTranslation();

    string? getAdTranslation();

    string? getPromotedTranslation();

    string? getAdBodyText();

    string? getAdCallToAction();

    string? getAdSocialContext();

    string? getAdChoicesImageUrl();

    string? getAdChoicesText();

    string? getAdChoicesLinkUrl();

    bool isLoaded();

    bool hasIcon();

    PopulateHelper createPopulateHelper();

    /// <summary>Fetches fresh content for this ad.</summary>
    void reload();

    void destroy();
}

/// <summary>android.graphics.Rect.</summary>
public readonly record struct AndroidRect(int left, int top, int right, int bottom);

/// <summary>Builds the SDK's own view of a native ad over the rectangles of the game's layout.</summary>
public interface PopulateHelper
{
    void setRootView(AndroidRect rect);

    void setMediaView(AndroidRect rect);

    void setIconView(AndroidRect rect);

    void setCtaView(AndroidRect rect);

    void setHeadlineView(AndroidRect rect);

    /// <summary>The Android view of the ad, or none.</summary>
    View? populate(IActivity activity, View? content);
}

/// <summary>android.view.View, as far as an ad's view needs it.</summary>
public interface View
{
    const int VISIBLE = 0;
    const int INVISIBLE = 4;

    ViewGroup? getParent();

    void setVisibility(int visibility);
}

public interface ViewGroup : View
{
    void removeView(View view);
}
