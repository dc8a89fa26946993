namespace Quelmora;

// The first-level guide and the short tip of the daily framework. The daily road never starts them.
public sealed partial class DailyGameMaster
{
    private DailyScrew? _guided;

    public Node GuideFinger => _scene.GuideFinger;

    public Node gameTip => _scene.GameTipNode;

    public Node TipText => _scene.TipText;

    /// <summary>Shows the finger on the framework's first level, and moves it on as each guided screw leaves.</summary>
    public void CheckGuideFinger()
    {
        GuideFinger.SetActive(false);
        if (GameEntry.Data.LevelIndex != 1)
            return;
        GuideFinger.SetActive(true);
        DoGuide(null);
        OnScrewOutCompleted += DoGuide;
    }

    public void DoGuide(DailyScrew? screw)
    {
        if (screwList.Find(static left => !left.isScrewOut) is not { } next)
        {
            GuideFinger.SetActive(false);
            OnScrewOutCompleted -= DoGuide;
            _guided = null;
            return;
        }
        if (screw != null && screw != _guided)
            return;
        _guided = next;
        var finger = GuideFinger.Require<SpriteRenderer>();
        finger.KillTweens();
        finger.Alpha = 0;
        finger.FadeTo(1, 0.5f).After(0.4f);
        GuideFinger.KillTweens();
        GuideFinger.WorldPosition = next.Node.WorldPosition + new Vector2(0.4f, 0);
        GuideFinger.MoveYTo(GuideFinger.Y + 0.25f, 0.45f).Eased(Ease.InOutSine).Forever(LoopType.Yoyo);
    }

    /// <summary>Pops the tip in, holds it and takes it away.</summary>
    public IEnumerator<Wait> DelayShowTip()
    {
        var tip = gameTip;
        tip.SetActive(true);
        tip.SetScale(0.3f);
        tip.ScaleTo(1, 0.3f).Eased(Ease.OutBack);
        yield return Wait.Frame;
        yield return Wait.Seconds(1.6f);
        tip.SetActive(false);
    }

    public void CheckTipText() => TipText.SetActive(false);
}
