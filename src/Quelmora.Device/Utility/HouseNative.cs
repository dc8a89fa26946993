#pragma warning disable IDE1006 // The names are those of the Java side.

namespace Quelmora.Device.Utility;

/// <summary>Native ads of the house network. The game keeps them switched off; they are here so that the model can run.</summary>
internal sealed class HouseNativeLoader(HouseNetwork network) : UniNativeAdLoader
{
    private HouseNativeAd? _ad;

    public void load(UniNativeAdListener listener) => network.After(network.Behaviour.FillTime, () =>
    {
        _ad = new HouseNativeAd();
        listener.onSuccess(_ad);
    });

    public bool isLoaded() => _ad != null;

    public UniNativeAd? getFirstValidAd() => _ad;
}

/// <summary>One native placard, with the rectangles that the game handed over and the view it got back.</summary>
public sealed class HouseNativeAd : UniNativeAd, PopulateHelper
{
    private readonly List<string> _calls = [];

    /// <summary>Whether the ad has any content; an empty one answers no data.</summary>
    public bool HasData { get; init; } = true;

    public string? Sponsored { get; init; } = "";

    /// <summary>The SDK's calls on this ad and its helper, in order, for a look from outside.</summary>
    public IReadOnlyList<string> Calls
    {
        get
        {
            lock (_calls)
                return [.. _calls];
        }
    }

    public HouseView? View { get; private set; }

    public bool Destroyed { get; private set; }

    public object? getNativeAdData() => HasData ? this : null;

    public string? getAdvertiserName() => "Quelmora Workshop";

    public string? getAdHeadline() => "Glimmerjar Meadow";

    public string? getAdLinkDescription() => "";

    public string? getSponsoredTranslation() => Sponsored;

    public string? getAdTranslation() => "Ad";

    public string? getPromotedTranslation() => "Promoted";

    public string? getAdBodyText() => "Catch the fireflies, fill the jars.";

    public string? getAdCallToAction() => "Play";

    public string? getAdSocialContext() => "";

    public string? getAdChoicesImageUrl() => "";

    public string? getAdChoicesText() => "";

    public string? getAdChoicesLinkUrl() => "";

    public bool isLoaded() => HasData;

    public bool hasIcon() => true;

    public PopulateHelper createPopulateHelper() => this;

    /// <summary>A house placard has no other content to fetch; the call is only remembered.</summary>
    public void reload() => Record("reload");

    public void destroy()
    {
        Destroyed = true;
        Record("destroy");
    }

    public void setRootView(AndroidRect rect) => Record($"root {rect}");

    public void setMediaView(AndroidRect rect) => Record($"media {rect}");

    public void setIconView(AndroidRect rect) => Record($"icon {rect}");

    public void setCtaView(AndroidRect rect) => Record($"cta {rect}");

    public void setHeadlineView(AndroidRect rect) => Record($"headline {rect}");

    public View? populate(IActivity activity, View? content) => View = new HouseView(content as ViewGroup);

    private void Record(string call)
    {
        lock (_calls)
            _calls.Add(call);
    }
}

/// <summary>An Android view that only remembers whether it is visible and where it hangs.</summary>
public sealed class HouseView(ViewGroup? parent) : ViewGroup
{
    public int Visibility { get; private set; } = View.VISIBLE;

    public ViewGroup? Parent { get; private set; } = parent;

    public ViewGroup? getParent() => Parent;

    public void setVisibility(int visibility) => Visibility = visibility;

    public void removeView(View view)
    {
        if (view is HouseView child && child.Parent == this)
            child.Parent = null;
    }
}
