using Quelmora.Device.Utility;

namespace Quelmora;

/// <summary>
/// A full-screen house ad. It stands in front of the paused game, so it keeps its own time: an interstitial can be closed after
/// 2 s, a rewarded ad counts 5 s down to its reward and can be closed sooner, for nothing.
/// </summary>
public sealed partial class FullScreenAdView : Component
{
    /// <summary>Seconds in which the placard pops up.</summary>
    private const float PopIn = 0.3f;

    private readonly FullScreenAd _ad;
    private int _shownCount = -1;
    private bool _shownEarned;

    protected override void Update()
    {
        _ad.Advance(Clock.RealDeltaTime);
        if (InputQueue.BackPressed)
            Close();
        _rays.Rotation += 6 * Clock.RealDeltaTime;
        _panel.Scaled(0.8f + (0.2f * Ease.OutBack.At(Math.Min(1, _ad.Watched / PopIn))));
        _close.Node.SetActive(_ad.CanClose);
        _waitBadge.SetActive(!_ad.CanClose);
        if (_ad.Countdown != _shownCount)
        {
            _shownCount = _ad.Countdown;
            _waitText.Value = $"{_shownCount}";
            _rewardText?.Value = LanguageService.Get("AdRewardIn", _shownCount);
        }
        if (_rewardBar != null)
            _rewardBar.FillAmount = Math.Min(1, _ad.Watched / FullScreenAd.RewardAfter);
        if (_ad.Earned && !_shownEarned && _rewardText != null)
        {
            _shownEarned = true;
            _rewardText.Value = LanguageService.Get("AdRewardEarned");
        }
    }

    private void Close()
    {
        if (!_ad.Close())
            return;
        if (App.Cover == Node)
            App.Cover = null;
        Node.Destroy();
    }
}
