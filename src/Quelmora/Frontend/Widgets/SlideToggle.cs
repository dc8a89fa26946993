/*
 * Keeps a switch's look in line with its toggle: OnStart places the knob at once for the starting
 * state, and each later change slides it.
 */
namespace Quelmora;

/// <summary>Shows a toggle as a switch whose knob slides.</summary>
public sealed class SlideToggle(Toggle toggle, Node on, Node off, Node toggleSwitch) : Component
{
    public void InitToggleStatus(bool isOn)
    {
        ShowSide(isOn);
        toggleSwitch.X = isOn ? 56 : -56;
    }

    public void SwitchAnimate(bool isOn)
    {
        ShowSide(isOn);
        toggleSwitch.MoveXTo(isOn ? 53 : -53, 0.23f);
    }

    protected override void OnStart()
    {
        toggle.Changed += SwitchAnimate;
        InitToggleStatus(toggle.IsOn);
    }

    private void ShowSide(bool isOn)
    {
        // Stops a slide still under way, which would otherwise fight the knob's new position.
        toggleSwitch.KillTweens();
        on.SetActive(isOn);
        off.SetActive(!isOn);
    }
}
