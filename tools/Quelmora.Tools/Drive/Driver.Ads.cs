using Quelmora.Device.Utility;

namespace Quelmora.Tools;

public sealed partial class Driver
{
    /// <summary>The full-screen ad in front of the game: null, "interstitial" or "rewarded".</summary>
    private static string? ShownAd => Phone.Network?.Showing?.Format switch
    {
        AdFormat.Interstitial => "interstitial",
        AdFormat.Rewarded => "rewarded",
        _ => null,
    };
}
