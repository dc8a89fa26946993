namespace Quelmora.Engine.Tweening;

/// <summary>Runs the tweens, and makes those that are not tied to one property.</summary>
public static class Tweens
{
    private static readonly List<Tween> Playing = [];

    /// <summary>An empty time line that dies with the target, and is killed with that target's tweens.</summary>
    public static Sequence Sequence(IMortal target) => new(target);

    public static ValueTween To(IMortal target, Func<float> get, Action<float> set, float to, float seconds) =>
        new(target, () => new Vector4(get()), value => set(value.X), new Vector4(to), seconds);

    public static ValueTween To(IMortal target, Func<Vector2> get, Action<Vector2> set, Vector2 to, float seconds) =>
        new(target, () => get().AsVector4(), value => set(value.AsVector2()), to.AsVector4(), seconds);

    public static ValueTween To(IMortal target, Func<Color> get, Action<Color> set, Color to, float seconds) =>
        new(target, () => get().ToVector(), value => set(Color.FromVector(value)), to.ToVector(), seconds);

    /// <summary>Hands every value between two numbers to a callback.</summary>
    public static ValueTween Between(IMortal target, float from, float to, float seconds, Action<float> set) =>
        To(target, () => from, set, to, seconds);

    /// <summary>Counts through whole numbers.</summary>
    public static ValueTween Count(IMortal target, int from, int to, float seconds, Action<int> set) =>
        Between(target, 0, 1, seconds, progress => set((int)Math.Round(double.Lerp(from, to, progress))));

    /// <summary>Calls back after a delay, even if the target has been deactivated meanwhile.</summary>
    public static ValueTween Delay(IMortal target, float seconds, Action callback) =>
        Between(target, 0, 0, seconds, static _ => { }).OnComplete(callback);

    /// <summary>Kills the tweens of exactly this target: a node's moves, a picture's fades, a material's changes.</summary>
    public static void KillTweens(this IMortal target, bool complete = false)
    {
        for (int i = 0, count = Playing.Count; i < count; i++)
        {
            if (Playing[i].Target == target && Playing[i].Owner == null)
                Playing[i].Kill(complete);
        }
    }

    public static bool IsTweening(this IMortal target) => Playing.Exists(tween => tween.Target == target && tween.IsActive);

    internal static void Reset() => Playing.Clear();

    internal static void Add(Tween tween) => Playing.Add(tween);

    /// <summary>Tweens made by a callback during this pass have their first update in the next frame.</summary>
    internal static void Advance(float seconds)
    {
        for (int i = 0, count = Playing.Count; i < count; i++)
        {
            var tween = Playing[i];
            try
            {
                if (tween.Owner == null)
                    tween.Advance(seconds);
            }
            catch (Exception exception)
            {
                Log.Error(exception);
                tween.Kill();
            }
        }
        Playing.RemoveAll(static tween => tween.Owner != null || !tween.IsActive);
    }
}
