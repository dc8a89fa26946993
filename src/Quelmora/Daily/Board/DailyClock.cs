/*
 * Runs the stage's countdown and its display. InitTime sets the allowance, and Reset refills it
 * and subscribes StartCountDown to the master's screw event; the first screw then starts the
 * CountDown routine. That routine lowers nowTime, which PropAddTime may raise meanwhile, and ends
 * by reporting the loss to the master.
 */
namespace Quelmora;

/// <summary>The stage clock: still until the first screw is tapped, then a tick a second, held while a popup is open.</summary>
public sealed class DailyClock : Component
{
    public Text timeCount = null!;
    public int allTime;
    public float nowTime;

    /// <summary>
    /// Lasts one second, matching the 1 that CountDown takes off after it.
    /// </summary>
    private readonly Wait waitHalfSecound = Wait.Seconds(1);

    private static DailyGameMaster? Master => DailyGameMaster.instance.OrNull();

    public static string Format(int seconds) => string.Format("{0:D1} : {1:D2}", seconds / 60, seconds % 60);

    public void InitTime(int Time)
    {
        allTime = Time;
        nowTime = Time;
        Show();
        timeCount.Color = Color.White;
    }

    public void StartCountDown(DailyScrew Screw)
    {
        // Unsubscribes at once, so that later screws do not start a second countdown beside this
        // one.
        if (Master is { } master)
            master.OnScrewStartOutCheckItem -= StartCountDown;
        StartRoutine(CountDown());
    }

    public void Reset()
    {
        if (Master is { } master)
        {
            // Removing before adding keeps a single subscription when Reset is called again before
            // any screw was tapped.
            master.OnScrewStartOutCheckItem -= StartCountDown;
            master.OnScrewStartOutCheckItem += StartCountDown;
        }
        nowTime = allTime;
        Show();
        timeCount.KillTweens();
        timeCount.Color = Color.White;
        timeCount.Node.SetScale(1);
    }

    public void PropAddTime(int time)
    {
        var from = (int)nowTime;
        // The new time counts at once while the text takes half a second to climb to it; Show then
        // corrects the text for any tick in between.
        nowTime += time;
        Tweens.Count(Node, from, (int)nowTime, 0.5f, shown => timeCount.Value = Format(shown)).OnComplete(Show);
        timeCount.Node.PunchScale(new Vector2(0.25f), 0.5f, 4, 0.5f);
        GameEntry.Sound.PlayEffect(DailySoundKey.time);
    }

    private void Show() => timeCount.Value = Format(Math.Max((int)nowTime, 0));

    private IEnumerator<Wait> CountDown()
    {
        GameEntry.Sound.PlayEffect(DailySoundKey.time);
        while (true)
        {
            while (PopupManager.Instance.ExitOpenPopup())
                yield return Wait.Frame;
            yield return waitHalfSecound;
            // A popup opened during the wait voids that second, so no time is lost to it.
            if (PopupManager.Instance.ExitOpenPopup())
            {
                yield return Wait.Frame;
                continue;
            }
            nowTime -= 1;
            if (Master is { gameOver: true })
            {
                // A loss is already under way, such as a bomb's: the clock runs on, but no further than zero.
                nowTime = Math.Max(nowTime, 0);
                Show();
                yield return Wait.Frame;
                continue;
            }
            Show();
            if (nowTime < 10)
                Flash();
            if (nowTime <= 0)
            {
                // Marks the game over a frame before LoseGame, so code that checks the flag
                // already sees the stage as ended.
                Master?.gameOver = true;
                yield return Wait.Frame;
                Master?.LoseGame(LoseReason.time);
                yield break;
            }
        }
    }

    private void Flash()
    {
        // Completing the old tweens first brings colour and scale to their end values, so each
        // flash starts from there and not from a half-grown text.
        timeCount.KillTweens(complete: true);
        timeCount.Node.KillTweens(complete: true);
        timeCount.TintTo(Color.Red, 0.1f).Loops(2, LoopType.Yoyo);
        timeCount.Node.ScaleTo(1.1f, 0.1f).Loops(2, LoopType.Yoyo);
        SoundManager.Instance.PlayOneShot(SoundKey.tiktok);
    }
}
