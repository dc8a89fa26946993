namespace Quelmora.Device.Utility;

public enum AdFormat { Interstitial, Rewarded }

/// <summary>
/// An interstitial or rewarded ad on screen. Whoever draws it advances it by real time, since the game is paused behind it, and
/// closes it with the button "CloseAd".
/// </summary>
public sealed class FullScreenAd
{
    /// <summary>An interstitial can be closed this long after it appears.</summary>
    public const float InterstitialCloseAfter = 2;

    /// <summary>A rewarded ad pays once it has been watched this long.</summary>
    public const float RewardAfter = 5;

    private readonly Action<FullScreenAd> _earned;
    private readonly Action<FullScreenAd> _closed;

    internal FullScreenAd(AdFormat format, int placard, Action<FullScreenAd> earned, Action<FullScreenAd> closed) =>
        (Format, Placard, _earned, _closed) = (format, placard, earned, closed);

    public AdFormat Format { get; }

    /// <summary>Which of the house placards this is.</summary>
    public int Placard { get; }

    public float Watched { get; private set; }

    public bool IsClosed { get; private set; }

    /// <summary>A rewarded ad may be closed at once, for nothing.</summary>
    public bool CanClose => Format == AdFormat.Rewarded || Watched >= InterstitialCloseAfter;

    public bool Earned => Format == AdFormat.Rewarded && Watched >= RewardAfter;

    /// <summary>Whole seconds until the close button comes (interstitial) or the reward is earned (rewarded).</summary>
    /// <remarks>Sixty frames of a sixtieth add up to a hair under a second, which must not show as one more.</remarks>
    public int Countdown => (int)MathF.Ceiling(MathF.Max(0, (Format == AdFormat.Rewarded ? RewardAfter : InterstitialCloseAfter) - Watched - 1e-4f));

    public void Advance(float seconds)
    {
        if (IsClosed)
            return;
        var wasEarned = Earned;
        Watched += seconds;
        if (Earned && !wasEarned)
            _earned(this);
    }

    /// <summary>Answers false while the ad cannot be closed yet.</summary>
    public bool Close()
    {
        if (IsClosed || !CanClose)
            return false;
        IsClosed = true;
        _closed(this);
        return true;
    }
}

/// <summary>Draws the house ads. The game gives the stand-in one, so that they look like the rest of it.</summary>
public interface IAdScreen
{
    /// <summary>Shows or hides the banner along the bottom edge, which is that many pixels high.</summary>
    void SetBanner(bool visible, int heightPixels, int placard);

    /// <summary>Puts a full-screen ad in front of everything, on the main thread.</summary>
    void Present(FullScreenAd ad);
}
