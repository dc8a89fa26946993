using System.Globalization;

namespace Quelmora;

/// <summary>The first scene: starts everything that lives for the run, behind a timed loading bar.</summary>
[Template("Scenes/" + ShareKey.Splash)]
public sealed partial class Splash : SceneCtrl
{
    /// <summary>This run began in the classic game because the player had never entered it.</summary>
    public static bool FirstIn;

    /// <summary>The first tap of the current classic level has been reported.</summary>
    public static bool FirstClick = true;

    /// <summary>The analytics service, once it has answered that it can be used.</summary>
    public AnalyticsService? app;

    private float process;

    // The splash does not register as the current scene controller, so the back key does nothing during start-up.
    protected override void OnCreate()
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        if (!Prefs.HasKey(ShareKey.FirstInstall))
        {
            Prefs.SetInt(ShareKey.FirstInstall, 1);
            Prefs.SetFloat(ShareKey.InstallVersion, float.TryParse(Boot.Version, out var version) ? version : 0);
            Strategy.FirstInstallInit();
        }
        Strategy.GetProperty();
    }

    protected override void OnStart()
    {
        BG.Sprite = Art.Background();
        ShaderUI.FlowLight = AssetLibrary.Material("Material/FlowLight");
        ShaderUI.HDR = AssetLibrary.Material("Material/HDR");

        FirstIn = !Prefs.HasKey(ShareKey.FirstEnterGame);
        SceneManager.LoadSceneAsync(FirstIn ? ShareKey.Game : ShareKey.Home);
        ReportManager.CheckDependencies(service => app = service);
        GameData.SplashTime++;
        Phone.Vibrator.Init();
        GameData.Instance.Init();
        AdManager.Instance.Init();
        StartRoutine(Anim());
        CallAfter(0.1f, SetScreenSize);

        // The bar takes its time, and the first start goes straight into a level: the level readers are made ready meanwhile.
        CallAfter(0.1f, LevelReaders.WarmOnce);
        ReportManager.NetworkConnect(ApplicationManager.IsInternetAvailable());
        ApplicationManager.Instance.PingGoogle();
    }

    [ResetOnBoot]
    private static void Reset() => (FirstIn, FirstClick) = (false, true);

    private void SetScreenSize() => ShareClass.screenSize = node.Size;

    private IEnumerator<Wait> Anim()
    {
        var word = LanguageService.Get("Loading");
        while (process < 0.6)
        {
            Advance(word, 0.02f);
            yield return Wait.Seconds(0.02f);
        }
        RankManager.TryUpdateWeekData();
        RankManager.Instance.UpdateDataAtSplash();
        while (process < 1)
        {
            Advance(word, 0.06f);
            yield return Wait.Seconds(0.01f);
        }
        SoundManager.Instance.PlayBGM();
        SceneManager.JumpAsync();
    }

    private void Advance(string word, float step)
    {
        process = Math.Clamp(process + step, 0, 1);
        bar.FillAmount = process;
        progressText.Value = $"{word}...{(int)(process * 100)}%";
    }
}
