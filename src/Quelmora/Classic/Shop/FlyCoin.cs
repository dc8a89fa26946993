/*
 * Flies one coin along a curve and reports when it lands. FlyCalendar and FlyNormal both drop the
 * sequence of an earlier flight, put the coin at its start and end in Land. Land runs the caller's
 * callback, hands the coin back to the popup manager and plays the sound.
 */
namespace Quelmora;

/// <summary>One coin that flies into the coin counter. Coins are pooled by the popup manager and never destroyed.</summary>
public sealed class FlyCoin : Component
{
    public Node rt = null!;
    public Image img = null!;
    public Sequence? sequence;

    [Template("Prefabs/Game/FlyCoin")]
    private static void Build(Node root)
    {
        var image = root.Image(Art.Get("Sprites/Items/Coin")).Sized(90);
        root.Add(new FlyCoin { rt = root, img = image });
    }

    public void FlyCalendar(Vector2 start, Vector2 endPoint, float scale, float delay, Action? callback)
    {
        // A reused coin may still hold its last sequence, which would pull it against the new
        // flight.
        sequence?.Kill();
        rt.SetScale(scale);
        rt.WorldPosition = start;
        // The bend lies within 1 unit of the start on each axis, so coins leaving one place take
        // different curves.
        var control = start + new Vector2(Chance.Range(-1f, 1f), Chance.Range(-1f, 1f));
        var path = GUIBezierPathTool.bezierPathForPoints([start, control, endPoint], 5);
        sequence = Tweens.Sequence(this)
            .Append(rt.MoveAlong(path, 0.75f).Eased(Ease.InSine))
            .Join(rt.ScaleTo(1, 0.75f).Eased(Ease.InQuad))
            .After(delay)
            .OnComplete(() => Land(callback));
    }

    public void FlyNormal(Vector2 start, Vector2 endPoint, float delay, Action? callback)
    {
        sequence?.Kill();
        rt.SetScale(1);
        rt.WorldPosition = start;
        img.Color = ShareClass.transparency;
        var control = endPoint + new Vector2(Chance.Range(-1f, 1f), Chance.Range(-1f, 0.5f));
        var path = GUIBezierPathTool.bezierPathForPoints([start, control, endPoint], 5);
        // The fade-out starts at 0.8 s and lasts 0.3 s, so Land runs 1.1 s into the flight, before
        // the 1.5 s move ends.
        sequence = Tweens.Sequence(this)
            .Append(rt.MoveAlong(path, 1.5f).Eased(Ease.OutQuart))
            .Join(img.FadeTo(1, 0.4f))
            .Join(rt.ScaleTo(0.8f, 1.5f).Eased(Ease.OutQuart))
            .Insert(0.8f, img.FadeTo(0, 0.3f).OnComplete(() => Land(callback)))
            .After(delay);
    }

    private void Land(Action? callback)
    {
        callback?.Invoke();
        PopupManager.Instance.Clear(this);
        SoundManager.Instance.PlayOneShot(SoundKey.coindone);
    }
}
