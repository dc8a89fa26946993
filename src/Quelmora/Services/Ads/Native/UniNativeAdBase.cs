using Java = Quelmora.Device.Utility;

namespace Quelmora;

/// <summary>
/// A native ad: its parts as texts for the game's own layout, and the rectangles of that layout handed to the SDK, which puts its
/// own view over them. Native ads are switched off in this game; the model is complete for the day they are switched on.
/// </summary>
public abstract class UniNativeAdBase : IDisposable
{
    protected Java.UniNativeAd? androidNativeAd;
    protected NativeAdContainer? adContainer;
    protected MainThreadDispatcher? handler;

    /// <summary>A record let go of without <see cref="Dispose"/> is reset on the main thread, which owns the scene it touches.</summary>
    ~UniNativeAdBase() => App.Post(Reset);

    public string? AdvertiserName { get; private set; }

    public string? Headline { get; private set; }

    public string? LinkDescription { get; private set; }

    public string? SponsoredTranslation { get; private set; }

    public string? AdTranslation { get; private set; }

    public string? PromotedTranslation { get; private set; }

    public string? Body { get; private set; }

    public string? CallToAction { get; private set; }

    public string? SocialContext { get; private set; }

    public string? AdChoicesImageURL { get; private set; }

    public string? AdChoicesText { get; private set; }

    public string? AdChoicesLinkURL { get; private set; }

    public NativeAdContainer? Container => adContainer;

    public static implicit operator bool(UniNativeAdBase? ad) => ad != null;

    /// <summary>The rectangle of a node in the Android view's pixels; none gives the zero rectangle.</summary>
    public static ScreenRect GetSceneObjectRect(Node? rect, Camera? camera)
    {
        if (rect == null)
            return ScreenRect.zero;
        camera ??= Camera.Main;
        var world = rect.WorldRect;
        // Screen points count up from the bottom, as the formula below expects.
        var (bl, tr) = (ToScreen(camera, world.Min), ToScreen(camera, world.Max));
        var pix = new Rect(Vector2.Zero, new Vector2(Screen.Size.Width, Screen.Size.Height));
        return new ScreenRect(MathF.Round(bl.X, MidpointRounding.ToEven), MathF.Floor(pix.Min.Y + pix.Height - tr.Y),
            MathF.Ceiling(tr.X - bl.X), MathF.Round(tr.Y - bl.Y, MidpointRounding.ToEven));
    }

    /// <summary>The UI canvas above a node, itself first.</summary>
    public static Canvas? GetCanvas(Node? node) => node == null ? null : node.Get<Canvas>() ?? GetCanvas(node.Parent);

    /// <summary>Must come before <see cref="LoadAd"/>.</summary>
    public void RegisterSceneObject(Node sceneObject) => handler = sceneObject.Add(new MainThreadDispatcher());

    public virtual void LoadAd(Java.UniNativeAd ad)
    {
        androidNativeAd = ad;
        var context = Phone.currentActivity.getApplicationContext();
        adContainer ??= new NativeAdContainer(this, ad, context);
        LoadAdFromData();
    }

    public Java.UniNativeAd? GetCurrentAndroidNativeAd() => androidNativeAd;

    public virtual bool IsValid() => androidNativeAd?.isLoaded() ?? false;

    public bool hasIcon() => androidNativeAd?.hasIcon() ?? false;

    /// <summary>Shows or hides the SDK's view, on the UI thread, as it is when the step runs there.</summary>
    public void SetViewVisible(bool visible)
    {
        if (!adContainer)
            return;
        Phone.currentActivity.runOnUiThread(() =>
        {
            if (adContainer?.adview is { } view)
                view.setVisibility(visible ? Java.View.VISIBLE : Java.View.INVISIBLE);
        });
    }

    /// <summary>Lets go of the dispatcher, the SDK's view and the texts; the Java object stays known.</summary>
    public void Reset()
    {
        if (handler.OrNull() is { } live)
            live.Remove();
        handler = null;
        if (adContainer is { } container)
        {
            Phone.currentActivity.runOnUiThread(() =>
            {
                if (container.adview is not { } view)
                    return;
                var parent = view.getParent();
                androidNativeAd?.destroy();
                parent?.removeView(view);
            });
            adContainer = null;
        }
        AdvertiserName = Headline = LinkDescription = SponsoredTranslation = AdTranslation = PromotedTranslation = "";
        Body = CallToAction = SocialContext = AdChoicesImageURL = AdChoicesText = AdChoicesLinkURL = "";
    }

    public virtual void Dispose()
    {
        Reset();
        GC.SuppressFinalize(this);
    }

    public override string ToString() => $"[NativeAd: AdvertiserName={AdvertiserName}, Body={Body}";

    internal void ExecuteOnMainThread(Action action)
    {
        if (handler.OrNull() is { } live)
            live.Enqueue(action);
    }

    protected virtual void LoadAdFromData()
    {
        if (handler.OrNull() == null)
        {
            throw new InvalidOperationException(
                "The native ad was loaded before it was registered: call RegisterSceneObject on the ad's scene object first.");
        }
        if (androidNativeAd?.getNativeAdData() == null)
            return;
        var ad = androidNativeAd;
        AdvertiserName = ad.getAdvertiserName();
        Headline = ad.getAdHeadline();
        LinkDescription = ad.getAdLinkDescription();
        SponsoredTranslation = ad.getSponsoredTranslation() is "" ? "Ad" : ad.getSponsoredTranslation();
        AdTranslation = ad.getAdTranslation();
        PromotedTranslation = ad.getPromotedTranslation();
        Body = ad.getAdBodyText();
        CallToAction = ad.getAdCallToAction();
        SocialContext = ad.getAdSocialContext();
        AdChoicesImageURL = ad.getAdChoicesImageUrl();
        AdChoicesText = ad.getAdChoicesText();
        AdChoicesLinkURL = ad.getAdChoicesLinkUrl();
    }

    protected int BaseRegisterViewsForInteraction(Node? root, Node? media, Node? cta, Node? icon, Node? headline, Camera? camera)
    {
        camera ??= Camera.Main;
        var rects = (GetSceneObjectRect(root, camera), GetSceneObjectRect(media, camera), GetSceneObjectRect(icon, camera),
            GetSceneObjectRect(cta, camera), GetSceneObjectRect(headline, camera));
        return RegisterViewsForInteraction(rects.Item1, rects.Item2, rects.Item3, rects.Item4, rects.Item5);
    }

    /// <summary>Hands the rectangles to the SDK, which builds its view on the UI thread. Answers -1 for an ad without data.</summary>
    protected virtual int RegisterViewsForInteraction(ScreenRect root, ScreenRect media, ScreenRect icon, ScreenRect cta, ScreenRect headline)
    {
        var (container, record) = (adContainer, this);
        if (androidNativeAd?.getNativeAdData() == null)
            return -1;
        var activity = Phone.currentActivity;
        activity.runOnUiThread(() =>
        {
            var content = activity.findViewById(RId.content);
            var helper = record.androidNativeAd!.createPopulateHelper();
            helper.setRootView(root.ToAndroid());
            helper.setMediaView(media.ToAndroid());
            helper.setIconView(icon.ToAndroid());
            helper.setCtaView(cta.ToAndroid());
            helper.setHeadlineView(headline.ToAndroid());
            if (helper.populate(activity, content) is { } view && container != null)
                container.adview = view;
        });
        return 0;
    }

    /// <summary>A point of the screen, tidied to a thousandth of a pixel so that the noise of the transforms cannot tip a rounding.</summary>
    private static Vector2 ToScreen(Camera camera, Vector2 world)
    {
        var pixel = camera.WorldToPixel(world);
        return new Vector2(MathF.Round(pixel.X, 3), MathF.Round(Screen.Size.Height - pixel.Y, 3));
    }
}

/// <summary>The native ad that a layout shows.</summary>
public sealed class UniNativeAd : UniNativeAdBase
{
    public int RegisterViewsForInteraction(Node? root, Node? media, Node? cta, Node? icon, Node? headline, Camera? camera = null) =>
        BaseRegisterViewsForInteraction(root, media, cta, icon, headline, camera);
}
