namespace Quelmora;

/// <summary>The daily effects; each name is also its clip under "DailyGame/AudioClip/".</summary>
public enum DailySoundKey
{
    click, TgClick, WheelSpin, getReward, GetAward, boltUp, boltDown, ScrewBoxClose, allComplete, failure, coinGet, time, tiktok,
    clockAlarm, keyUnlock, bomb, hard, NewFeature, GlassBreak, Switch,
}
