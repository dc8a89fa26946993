/*
 * Blocks taps while isOn is false and flips that flag on each step announced by the master's
 * OnScrewStartOutCheckItem. OnStart shows the sprite for the initial state and subscribes
 * CheckIsOn. A successful tap or UnlockOnOff ends the subscription, so the switch stops flipping
 * from then on.
 */
namespace Quelmora;

/// <summary>A screw under a switch that flips with every step it sees; it can be tapped only while the switch is on.</summary>
public sealed class OnOffScrew : DailyScrew
{
    public bool isOn;
    public Sprite? onSr, offSr;
    public SpriteRenderer switchOnOff = null!, switchHole = null!;

    private bool _listening;

    public override void OnPointerDown(PointerEventData eventData)
    {
        if (isScrewOut || ShareClass.CloseInput)
            return;
        if (!CanClick() || !isOn)
        {
            ClickUnableVibrate();
            return;
        }
        // Listening must end before the switch is destroyed and the screw leaves, so that no
        // further step, this screw's own included, flips it.
        StopListening();
        switchOnOff.Node.Destroy();
        ScrewOut();
    }

    public override void InitViewOfLevelEditor(ColorEnum color, int layer)
    {
        base.InitViewOfLevelEditor(color, layer);
        (switchOnOff.Order, switchHole.Order) = (10 * layer + 5, 10 * layer + 1);
    }

    public override void Init(Data.Screw data)
    {
        base.Init(data);
        switchOnOff.Order = OrderAt(5);
        switchHole.Order = OrderAt(1);
    }

    public void CheckIsOn(DailyScrew screw)
    {
        if (GameUtils.IsObjectOver(Node) || !switchOnOff.IsAlive)
            return;
        // The motion is picked from the old value, so this has to come before the flip. Taps obey
        // the new state at once, without waiting for the lever.
        Play(isOn ? "SwitchOff" : "SwitchOn");
        isOn = !isOn;
        GameEntry.Sound.PlayEffect(DailySoundKey.Switch);
    }

    public void UnlockOnOff()
    {
        isOn = true;
        switchOnOff.Node.SetActive(false);
        switchHole.Node.SetActive(false);
        StopListening();
    }

    protected override void OnStart()
    {
        switchOnOff.Sprite = isOn ? onSr : offSr;
        if (DailyGameMaster.instance.OrNull() is not { } master)
            return;
        master.OnScrewStartOutCheckItem += CheckIsOn;
        _listening = true;
        WhenDestroyed(StopListening);
    }

    /// <summary>The switch's two motions: the lever swings across, and the light changes as it passes the middle.</summary>
    private void Play(string state)
    {
        var lever = switchOnOff.Node;
        // Finishing a swing still in progress lets the next one start from the lever's full scale.
        // One swing lasts 0.09 + 0.14 = 0.23 seconds.
        lever.KillTweens(complete: true);
        var toOn = state == "SwitchOn";
        Tweens.Sequence(lever)
            .Append(lever.ScaleTo(new Vector2(0.1f, 1.1f), 0.09f).Eased(Ease.InQuad))
            .AppendCallback(() => switchOnOff.Sprite = toOn ? onSr : offSr)
            .Append(lever.ScaleTo(Vector2.One, 0.14f).Eased(Ease.OutBack));
    }

    /// <summary>
    /// Clearing the flag makes repeated calls harmless, as when the node is destroyed after a tap.
    /// </summary>
    private void StopListening()
    {
        if (_listening && DailyGameMaster.instance.OrNull() is { } master)
            master.OnScrewStartOutCheckItem -= CheckIsOn;
        _listening = false;
    }
}
