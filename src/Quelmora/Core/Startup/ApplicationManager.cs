/*
 * Runs the game's run-long chores from one singleton component. OnStart begins a routine that
 * raises the Tiktok event about once a second, while Update first passes on what the ad callbacks
 * flagged and then routes the back key. The methods that open an outside page first set
 * AdManager.pauseType, so that the reason is in place before the game loses the screen.
 */
using Quelmora.Tools;

namespace Quelmora;

/// <summary>Lives for the whole run: the one-second clock, the back key, resuming, and the ways out to other programs.</summary>
public sealed partial class ApplicationManager : MonoSingleton<ApplicationManager>
{
    private const float PingTimeOut = 30;

    private static IActivity? _activity;

    private readonly List<int> Days = [1, 2, 3, 4, 7, 15];
    /// <summary>
    /// Negative infinity keeps the first press of a run from counting as the second.
    /// </summary>
    private double lastESCTime = double.NegativeInfinity;

    public static IActivity Activity => _activity ??= Phone.currentActivity;

    public static JavaClass ClassForName(string className) => JavaClass.forName(className);

    /// <summary>
    /// Answers false off Android, without an active network, and when the platform call throws.
    /// </summary>
    public static bool IsInternetAvailable()
    {
        if (!ShareClass.IsAndroid)
            return false;
        try
        {
            var service = ClassForName("android.net.ConnectivityManager").cast(Activity.getSystemService(Context.CONNECTIVITY_SERVICE));
            return ((IConnectivityManager)service!).getActiveNetworkInfo()?.isConnected() ?? false;
        }
        catch (Exception exception)
        {
            Log.Info(exception.Message);
            return false;
        }
    }

    public static void JumpToGoogle()
    {
        AdManager.pauseType = PauseType.Rate;
        Phone.OpenUrl(Phone.Settings.StorePage);
    }

    public static void PrivacyPolicy()
    {
        AdManager.pauseType = PauseType.PrivacyPolicy;
        Phone.OpenUrl(Phone.Settings.PrivacyPage);
    }

    public void PingGoogle() => StartRoutine(WaitPingDone());

    /// <summary>Quits on the second of two presses within a second.</summary>
    public void OnESCQuit()
    {
        if (Clock.Time - lastESCTime <= 1)
        {
            App.Quit();
            return;
        }
        // A press that comes too late becomes the first of a new pair: presses at 0, 1.5 and 2.2
        // seconds quit on the third.
        lastESCTime = Clock.Time;
        Log.Info("Press back again to quit.");
    }

    /// <summary>Schedules a reminder for eight in the evening on each of the coming <see cref="Days"/>.</summary>
    public void SentNotice()
    {
        // Negative after eight, yet each delay stays positive because the smallest entry of Days
        // is 1: at 21:00 it is -1 hour, and the first reminder is due in 23. Two neighbouring
        // reminders share a text, since i / 2 gives 0, 0, 1, 1, 2, 2.
        var untilEvening = Clock.Today.AddHours(20) - Clock.Now;
        for (var i = 0; i < Days.Count; i++)
            notice(i, untilEvening + TimeSpan.FromDays(Days[i]), LanguageService.Get($"Notification{i / 2}"));
    }

    public void Notification() { }

    protected override void OnStart() => StartRoutine(Tiktok());

    protected override void Update()
    {
        AD();
        // The order matters: PopupManager is offered the key only when input is open and a scene
        // controller exists, and the scene gets it only if PopupManager returns false.
        if (InputQueue.BackPressed && !ShareClass.CloseInput && SceneManager.sc != null && !PopupManager.Instance.OnESCBtnClick())
            SceneManager.OnESCBtnClick();
    }

    protected override void OnPause(bool paused)
    {
        if (!paused)
            Phone.Notifications.CancelAll();
    }

    /// <summary>
    /// Clears the cached activity, so that a new run asks Phone for its own.
    /// </summary>
    [ResetOnBoot]
    private static void Reset() => _activity = null;

    private static void notice(int id, TimeSpan dt, string value) =>
        Phone.Notifications.Schedule(new LocalNotification(id, dt, "Pelloran", value, Art.AppIcon, new Color(0, 0.6f, 1)));

    private static IEnumerator<Wait> Tiktok()
    {
        while (true)
        {
            // A listener that fails must not stop the clock for the rest of the run.
            Log.Guard(static () => EventManager.TriggerEvent(EventKey.Common.Tiktok));
            yield return Wait.Seconds(1);
        }
    }

    private static IEnumerator<Wait> WaitPingDone() =>
        WebUtil.DoServerRequest(new WebRequest(Phone.Settings.PingPage), ReportManager.NetworkUseable, PingTimeOut);
}
