/*
 * Keeps one hole's state, chiefly hasScrew, selected and the active flags of its two lock nodes,
 * and brings the pictures and the screw's body in line with it. After creation Init hides the
 * parts; the board then sets hasScrew, calls SetScrew and adds reward locks. From there Select and
 * Cancel raise and lower the screw, while In, Out and OnBomb change whether it is there. Select,
 * Cancel and OnBomb announce themselves through EventManager; In and Out raise no event.
 */
namespace Quelmora;

/// <summary>A hole in the backboard that may hold a screw. It draws the screw, lifts it when selected and carries two kinds of lock.</summary>
public sealed partial class Hole : Component
{
    public const float SeatedY = -0.275f, LiftedY = 0.475f;

    /// <summary>Physics layer of the colliders that taps find holes by.</summary>
    public const int TapLayer = 3;

    public SpriteRenderer nut = null!;
    public SpriteRenderer screw = null!;
    public SpriteRenderer thread = null!;
    public Body rb2d = null!;
    public Node rewardLock = null!;
    public Node ad = null!;
    public Node lockMask = null!;
    public SpriteRenderer nutLock = null!;
    public SpriteRenderer light = null!;
    public ParticleSystem movePs = null!;
    public bool hasScrew;
    public Key? key;
    public bool selected;

    private Routine? _pulse;

    public bool hasRewardLock => rewardLock.ActiveSelf;

    /// <summary>
    /// Stays true for the 0.4 s in which KeyUnlock shrinks the lock, as the node is switched off
    /// only when that tween completes.
    /// </summary>
    public bool hasKeyLock => lockMask.ActiveSelf;

    /// <summary>1 while the screw is seated and its thread hidden, 0 while it is lifted and the thread shows.</summary>
    public float ThreadMin
    {
        get;
        // Writing the value also resizes the thread: 0.25 gives a Y scale of 0.75. The clamp
        // applies to the scale, not to the stored value.
        private set
        {
            field = value;
            thread.Node.Scale = new Vector2(1, Math.Clamp(1 - value, 0, 1));
        }
    } = 1;

    public void Init()
    {
        selected = false;
        screw.Node.SetActive(false);
        nut.Node.SetActive(false);
        rb2d.Node.SetActive(false);
        rewardLock.SetActive(false);
        lockMask.SetActive(false);
        light.Node.SetActive(false);
        // The property's initializer fills only the backing field, so this assignment is what
        // first collapses the thread.
        ThreadMin = 1;
        // Art names count from 1: ScrewIndex 0 loads 1c and 1a2.
        var skin = GameData.ScrewIndex + 1;
        screw.Sprite = SkinArt.Screw();
        thread.Sprite = Art.Get($"Sprites/Screw/{skin}c");
        nut.Sprite = Art.Get($"Sprites/Screw/{skin}a2");
    }

    public void SetScrew()
    {
        screw.Node.SetActive(hasScrew);
        nut.Node.SetActive(hasScrew);
        rb2d.Node.SetActive(hasScrew);
        // An empty hole's nut waits at 120 degrees, so the 240 that In adds brings it to a full
        // 360. A nut unscrewed by Select has turned -240, which is the same angle.
        if (!hasScrew)
            nut.Node.Rotation = 120;
    }

    public void SetScrewData(bool value) => hasScrew = value;

    public void SetRewardLock()
    {
        rewardLock.SetActive(true);
        // A second call replaces the running pulse instead of adding another.
        _pulse?.Stop();
        _pulse = StartRoutine(LockPulse());
    }

    public void OnRewardLockClick()
    {
        // Recorded first, because Show is told only the popup's type and not which hole was
        // tapped.
        GameManagerBase.unlockHole = this;
        PopupManager.Instance.Show(PopupType.UnlockHole);
    }

    public void RewardUnlock()
    {
        _pulse?.Stop();
        rewardLock.KillTweens();
        rewardLock.SetActive(false);
    }

    /// <summary>
    /// Toggles the screw and returns the new state, true when lifted. Neither hasScrew nor the
    /// locks are checked here, so the caller must do that first.
    /// </summary>
    public bool Select()
    {
        selected = !selected;
        // Finishes a spin still under way, so that the relative turn below starts from a resting
        // angle and quick taps do not leave the nut askew.
        nut.Node.KillTweens(complete: true);
        screw.Node.MoveYTo(selected ? LiftedY : SeatedY, 0.2f);
        TweenThread(selected ? 0 : 1);
        nut.Node.RotateBy(selected ? -240 : 240, 0.3f);
        movePs.Play();
        SoundManager.Instance.PlayOneShot(selected ? SoundKey.boltUp : SoundKey.boltDown);
        SoundManager.Instance.CallVibration(60);
        EventManager.TriggerEvent(EventKey.Game.SelectScrew, selected, this);
        EventManager.TriggerEvent(EventKey.Game.ActionScrew, this);
        return selected;
    }

    public void Cancel()
    {
        if (!selected)
            return;
        selected = false;
        screw.Node.MoveYTo(SeatedY, 0.2f);
        TweenThread(1);
        nut.Node.RotateBy(240, 0.3f);
        movePs.Play();
        EventManager.TriggerEvent(EventKey.Game.SelectScrew, false, this);
        EventManager.TriggerEvent(EventKey.Game.ActionScrew, this);
        SoundManager.Instance.PlayOneShot(SoundKey.boltDown);
        SoundManager.Instance.CallVibration(60);
    }

    public void Out()
    {
        hasScrew = selected = false;
        screw.Node.KillTweens();
        // Stops the thread tween, which runs on the hole itself; left alive, it would overwrite
        // the ThreadMin set next.
        this.KillTweens();
        ThreadMin = 1;
        screw.Node.SetActive(false);
        nut.Node.SetActive(false);
        rb2d.Node.SetActive(false);
    }

    public void In()
    {
        hasScrew = true;
        rb2d.Node.SetActive(true);
        screw.Node.SetActive(true);
        nut.Node.SetActive(true);
        // Starts from the lifted height, so the screw is seen to sink into its new hole.
        screw.Node.Y = LiftedY;
        screw.Node.MoveYTo(SeatedY, 0.2f);
        this.KillTweens();
        ThreadMin = 1;
        nut.Node.RotateBy(240, 0.3f);
        movePs.Play();
    }

    /// <summary>A bomb blew the screw out; the selection flag is left as it was. What a prop mode lifted and lit goes dark.</summary>
    public void OnBomb()
    {
        // Must come before hasScrew is cleared, since OnPropClick returns at once for a hole
        // without a screw and would leave the raised orders and the glow in place.
        OnPropClick(false, true);
        hasScrew = false;
        screw.Node.SetActive(false);
        nut.Node.SetActive(false);
        rb2d.Node.SetActive(false);
        this.KillTweens();
        ThreadMin = 1;
        DropKeyLock();
        // Raised last, so listeners find the hole already empty and unlocked by key.
        EventManager.TriggerEvent(EventKey.Game.ScrewOut, this);
    }

    public void OnScrewdriver() => DropKeyLock();

    /// <summary>Lifts the screw above the prop mode's dark mask, and with <paramref name="highlight"/> lights it.</summary>
    public void OnPropClick(bool on, bool highlight)
    {
        if (!hasScrew)
            return;
        (screw.Order, thread.Order, nut.Order) = on ? (150, 150, 151) : (50, 50, 51);
        if (!highlight)
            return;
        // Ends the endless fade before the glow is restarted or hidden.
        light.KillTweens();
        if (on)
        {
            light.Node.SetActive(true);
            light.Color = Color.White;
            light.FadeTo(0.2f, 0.75f).Forever(LoopType.Yoyo);
        }
        else
        {
            light.Node.SetActive(false);
            light.Color = Color.White;
        }
    }

    /// <summary>The nut's spin in the board's intro.</summary>
    public void DoScrewAnimate() =>
        nut.Node.RotateBy(90, 0.27f).After(0.12f).Loops(2, LoopType.Yoyo);

    /// <summary>
    /// Holds only position, rotation and key; GetAllHoleData stores screws and reward locks
    /// separately, as lists of hole indexes.
    /// </summary>
    public Config.Hole GetConfig() => new()
    {
        pos = Node.Position,
        rot = Angle.Normalize(Node.WorldRotation),
        key = key.OrNull() is { } attached ? new Config.Key { pos = attached.Node.Position } : null,
    };

    private void TweenThread(float to) =>
        Tweens.To(this, () => ThreadMin, value => ThreadMin = value, to, 0.2f);

    private IEnumerator<Wait> LockPulse()
    {
        // Runs until RewardUnlock or a new SetRewardLock stops it. The wait comes first, so the
        // lock pulses after 15 s at the earliest, and only when a reward ad is loaded; four yoyo
        // legs bring it back to its starting size.
        while (true)
        {
            yield return Wait.Seconds(15);
            if (AdManager.Instance.IsRewardLoaded())
                rewardLock.ScaleTo(1.2f, 0.15f).Loops(4, LoopType.Yoyo);
        }
    }
}
