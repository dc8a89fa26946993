using SkiaSharp;
using Java = Quelmora.Device.Utility;

namespace Quelmora;

/// <summary>The layout of one native ad. It holds at most one ad; a new one takes the place of the old.</summary>
public sealed class UniNativeAdObject : Component
{
    public UniNativeAd? nativeAd;
    public Text? advertiserName;
    public Text? socialContext;
    public Text? body;
    public Text? sponsored;
    public Text? headline;
    public Node? mediaView;
    public Node? iconImage;
    public Button? callToActionButton;
    public AdChoices? adChoices;

    public void LoadAd(Java.UniNativeAd ad)
    {
        nativeAd?.Dispose();
        nativeAd = new UniNativeAd();
        nativeAd.RegisterSceneObject(Node);
        nativeAd.LoadAd(ad);
        nativeAd.RegisterViewsForInteraction(Node, mediaView, callToActionButton?.Node, iconImage, headline?.Node);
        Log.Info("Native ad loaded.");
        SetText(advertiserName, nativeAd.AdvertiserName);
        SetText(socialContext, nativeAd.SocialContext);
        SetText(body, nativeAd.Body);
        SetText(sponsored, nativeAd.SponsoredTranslation);
        SetText(headline, nativeAd.Headline);
        SetText(callToActionButton?.Node.GetInChildren<Text>(), nativeAd.CallToAction);
    }

    /// <summary>Shows the component first when it is hidden, then loads the ad.</summary>
    public void LoadResourceAndShowAd(Java.UniNativeAd ad)
    {
        if (!IsRunning)
            ShowAd();
        LoadAd(ad);
    }

    public void ShowAd()
    {
        Node.SetActive(true);
        nativeAd?.SetViewVisible(true);
    }

    public void HideAd()
    {
        Node.SetActive(false);
        nativeAd?.SetViewVisible(false);
    }

    /// <summary>True while the ad is shown.</summary>
    public bool isHidden() => Node.ActiveSelf;

    public UniNativeAd? getNativeAd() => nativeAd;

    /// <summary>Hides the ad and forgets it; its finalisation lets go of it later.</summary>
    public void Reset()
    {
        HideAd();
        nativeAd = null;
    }

    protected override void OnEnable() => Log.Info($"Native media view at {UniNativeAdBase.GetSceneObjectRect(mediaView, Camera.Main)}");

    private static void SetText(Text? text, string? value)
    {
        if (text != null)
            text.Value = value ?? "";
    }
}

/// <summary>The ad-choices badge of a native ad. It starts invisible and takes no taps.</summary>
public sealed class AdChoices : Component
{
    public Image? image;
    public Text? text;
    public CanvasGroup? canvasGroup;
    public string imageUrl = "";
    public string linkURL = "";

    /// <summary>Downloads the badge's picture. A download that fails leaves the badge as it was.</summary>
    public IEnumerator<Wait> LoadAdChoicesImage()
    {
        using var request = new WebRequest(imageUrl);
        request.Send();
        yield return Wait.Until(() => request.IsDone);
        if (request.Error != null || request.Body is not { } bytes || SKBitmap.Decode(bytes) is not { } bitmap)
        {
            Log.Warning($"The ad-choices picture could not be loaded: {request.Error ?? "it is no picture"}");
            yield break;
        }
        var picture = SKImage.FromBitmap(bitmap);
        image?.Sprite = new Sprite(imageUrl, new Vector2(bitmap.Width, bitmap.Height),
            canvas => canvas.DrawImage(picture, SKRect.Create(bitmap.Width, bitmap.Height), new SKSamplingOptions(SKFilterMode.Linear)));
    }

    /// <summary>Opens the badge's page, if it is a web page.</summary>
    public void AdChoicesTapped()
    {
        if (Uri.TryCreate(linkURL, UriKind.Absolute, out var link) && link.Scheme is "http" or "https")
            Phone.OpenUrl(link.AbsoluteUri);
        else
            Log.Warning($"The ad-choices link \"{linkURL}\" is not a web page.");
    }

    protected override void OnCreate()
    {
        if (canvasGroup == null)
            return;
        canvasGroup.Alpha = 0;
        canvasGroup.Interactable = false;
    }
}
