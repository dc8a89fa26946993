/*
 * Serves as either half of a key and lock pair, chosen by Iskey. A tap on the key half starts
 * UnlockKey beside the normal ScrewOut: the key waits for the screw to rise, then flies along a
 * curve to PairLock. On arrival it calls DoUnlockAniamte on the lock half, which sets that screw's
 * CanKeyClick and so lets its own taps through.
 */
namespace Quelmora;

/// <summary>
/// A key screw and its lock. Tapping the key screw sends its key flying to the lock, which then opens; until then the lock screw
/// cannot be tapped.
/// </summary>
public sealed class KeyScrew : DailyScrew
{
    public int PairId;
    public bool Iskey;
    public KeyScrew? PairLock;
    public SpriteRenderer key = null!, keyWithRope = null!, keyLockTop = null!, keyLockBottom = null!;
    public ParticleSystem cloudParticle = null!;
    /// <summary>
    /// Tested for both halves, so a key screw needs it true as well; on a lock it turns true when
    /// the opening turn ends.
    /// </summary>
    public bool CanKeyClick;

    public override void OnPointerDown(PointerEventData eventData)
    {
        if (isScrewOut || ShareClass.CloseInput)
            return;
        if (!CanKeyClick || !CanClick())
        {
            ClickUnableVibrate();
            return;
        }
        if (Iskey)
            StartRoutine(UnlockKey());
        ScrewOut();
    }

    public override void InitViewOfLevelEditor(ColorEnum color, int layer)
    {
        base.InitViewOfLevelEditor(color, layer);
        (key.Order, keyWithRope.Order) = (10 * layer + 6, 10 * layer + 6);
        (keyLockTop.Order, keyLockBottom.Order) = (10 * layer + 5, 10 * layer + 5);
        SetImage();
    }

    public override void Init(Data.Screw data)
    {
        base.Init(data);
        (key.Order, keyWithRope.Order) = (OrderAt(1), OrderAt(1));
        (keyLockTop.Order, keyLockBottom.Order) = (OrderAt(5), OrderAt(5));
    }

    /// <summary>
    /// Visibility follows Iskey only when this runs, so call it again after changing Iskey.
    /// </summary>
    public void SetImage()
    {
        key.Node.SetActive(Iskey);
        keyWithRope.Node.SetActive(Iskey);
        keyLockTop.Node.SetActive(!Iskey);
        keyLockBottom.Node.SetActive(!Iskey);
    }

    public void DoUnlockAniamte(Action? callback)
    {
        GameEntry.Sound.PlayEffect(DailySoundKey.keyUnlock);
        keyLockTop.Node.RotateTo(70, 0.3f).OnComplete(() =>
        {
            keyLockTop.Node.SetActive(false);
            keyLockBottom.Node.SetActive(false);
            CanKeyClick = true;
            var cloud = cloudParticle.Node;
            // The cloud moves out to OneScrews with its pose kept, so it no longer follows the
            // lock screw, which can be tapped from here on.
            cloud.SetParent(DailyGameMaster.instance?.OneScrews ?? Node, keepWorldPose: true);
            cloudParticle.Order = keyLockTop.Order + 1;
            cloud.SetActive(true);
            cloudParticle.Play();
            callback?.Invoke();
        });
    }

    /// <summary>
    /// Gives the curve's control point: the midpoint, pushed a third of the length at right angles.
    /// The branch on X keeps the push from ever pointing upward: from (0,0) to (6,0), and also from
    /// (6,0) to (0,0), the result is (3,-2). Coinciding ends give a zero direction instead of a
    /// division by zero.
    /// </summary>
    public static Vector3 GetMidPath(Vector3 start, Vector3 end)
    {
        var d = end - start;
        var length = d.Length();
        var u = length <= 0.00001f ? Vector3.Zero : d / length;
        var turned = end.X > start.X ? new Vector3(u.Y, -u.X, u.Z) : new Vector3(-u.Y, u.X, u.Z);
        return start + d / 2 + turned * length / 3;
    }

    protected override IEnumerable<SpriteRenderer> ExtraParts => Iskey ? [] : [keyLockTop, keyLockBottom];

    private IEnumerator<Wait> UnlockKey()
    {
        var flying = key.Node;
        flying.SetParent(Holder, keepWorldPose: true);
        keyWithRope.Node.SetParent(Holder, keepWorldPose: true);
        yield return Wait.Seconds(ConstantData.ScrewOutTime);
        keyWithRope.Node.SetActive(false);
        key.Order = key.Order.GetValueOrDefault() + 5;
        // With no living lock or master the key stays under Holder and nothing is unlocked.
        if (PairLock.OrNull() is not { } lockScrew || DailyGameMaster.instance.OrNull() is not { } master)
            yield break;
        // Both ends are read after the wait, so the path begins where the key is once the screw
        // has had its rise time.
        var start = new Vector3(flying.WorldPosition, 0);
        var end = new Vector3(lockScrew.keyLockBottom.Node.WorldPosition, 0);
        var path = BezierCurve.QuardaticBezier(start, GetMidPath(start, end), end, 10);
        flying.SetParent(master.OneScrews, keepWorldPose: true);
        flying.Child("Trail").Scaled(0.01f).Add(new ParticleSystem(Fx.Twinkle with
        {
            Rate = 40,
            Radius = 0,
            Speed = (0, 20),
            Size = (18, 40),
            Lifetime = (0.3f, 0.5f),
            LeavesTrail = true,
        })
        { Order = key.Order + 1 });
        flying.MoveAlong([.. path.Skip(1).Select(point => new Vector2(point.X, point.Y))], 1)
            .OnComplete(() => lockScrew.OrNull()?.DoUnlockAniamte(null));
        // Shrinking takes the same one second as the flight and, with InExpo, happens mostly near
        // the end; the key is destroyed when it finishes.
        flying.ScaleTo(flying.Scale * 0.22f, 1).Eased(Ease.InExpo).OnComplete(flying.Destroy);
    }
}
