/*
 * Keeps the wheel icon turning while enabled and refreshes the badge on enable and on each
 * WheelSpin event; OnDisable ends both.
 */
namespace Quelmora;

/// <summary>The wheel button's icon spins, and its badge counts the spins left today.</summary>
public sealed class WheelBtn(Node wheelRt, Text countText) : Component
{
    private const int SpinsADay = 4;

    protected override void OnEnable()
    {
        // 2160 degrees are six whole turns, so each loop ends at the angle where it began.
        wheelRt.RotateBy(-2160, 5).Relative().Eased(Ease.InOutCubic).Forever();
        OnWheelSpin();
        EventManager.StartListening(EventKey.Other.WheelSpin, OnWheelSpin);
    }

    protected override void OnDisable()
    {
        EventManager.StopListening(EventKey.Other.WheelSpin, OnWheelSpin);
        wheelRt.KillTweens();
    }

    public void OnWheelSpin()
    {
        // WheelPopup.level is taken as the spins used: 1 shows "3", and 4 hides the badge.
        var used = WheelPopup.level;
        countText.Node.Parent!.SetActive(used < SpinsADay);
        countText.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}", SpinsADay - used);
    }
}
