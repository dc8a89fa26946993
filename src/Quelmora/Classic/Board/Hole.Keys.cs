namespace Quelmora;

// The key lock: a hole that a key piece must open before its screw can move.
public sealed partial class Hole
{
    public void SetKeyLock(Key attached)
    {
        lockMask.SetActive(true);
        lockMask.SetScale(1);
        key = attached;
    }

    public void KeyUnlock()
    {
        lockMask.ScaleTo(0, 0.4f).Eased(Ease.InBack).OnComplete(() => lockMask.SetActive(false));
        key = null;
    }

    /// <summary>The lock and its key flash red: this screw cannot move yet.</summary>
    public void LockTip()
    {
        nutLock.KillTweens(complete: true);
        var keyPicture = key.OrNull()?.sr;
        keyPicture?.KillTweens(complete: true);
        nutLock.TintTo(Color.Red, 0.15f).Loops(4, LoopType.Yoyo);
        keyPicture?.TintTo(Color.Red, 0.15f).Loops(4, LoopType.Yoyo);
    }

    private void DropKeyLock()
    {
        if (!hasKeyLock && key == null)
            return;
        lockMask.SetActive(false);
        key.OrNull()?.Node.Destroy();
        key = null;
    }
}
