namespace Quelmora;

/// <summary>A key piece that flies into its lock as soon as anything touches it.</summary>
public sealed class Key : Component, ITriggerListener
{
    public SpriteRenderer sr = null!;
    public Hole hole = null!;
    public bool unlock;

    public void Init(Hole lockHole) => (hole, unlock) = (lockHole, false);

    public void OnTrigger(Node other)
    {
        if (unlock)
            return;
        SoundManager.Instance.PlayOneShot(SoundKey.keyGet);
        unlock = true;
        var (from, to) = (Node.WorldPosition, hole.Node.WorldPosition);
        var path = GUIBezierPathTool.bezierPathForPoints([from, (from + to) / 2 - Vector2.UnitY, to], 10);
        Node.MoveAlong(path, 1).Eased(Ease.InQuart).OnComplete(() =>
        {
            Node.Destroy();
            if (hole.OrNull() is { } target)
                target.KeyUnlock();
            SoundManager.Instance.PlayOneShot(SoundKey.keyUnlock);
            SoundManager.Instance.CallVibration(60);
        });
    }
}

/// <summary>Marks the body of a screw; its hole is the body's parent.</summary>
public sealed class Screw : Component
{
    public Hole hole = null!;
}

/// <summary>An inert trigger at the edge of the board.</summary>
public sealed class Border : Component, ITriggerListener
{
    public void OnTrigger(Node other) { }
}
