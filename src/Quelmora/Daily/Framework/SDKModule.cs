namespace Quelmora;

/// <summary>The daily framework's service calls. The game's own ad and analytics layers do this work, so each of these is empty.</summary>
public sealed class SDKModule : GameModule
{
    public override void Init() { }

    public override void Update() { }

    public override void Shutdown() { }

    public void ShowBanner() { }

    public void HideBanner() { }

    public void ShowInter() { }

    /// <summary>Never calls back: no ad plays through this module.</summary>
    public void ShowReward(Action onComplete) { }

    public bool IsRewardLoaded() => false;

    public bool IsInterShowed() => false;

    public void ReportEvent(string eventName) { }

    public void ReportEvent(string eventName, string parameterName, string parameterValue) { }

    public void ReportAttribution() { }

    public void CallVibrate(long milliseconds) { }
}
