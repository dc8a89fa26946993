/*
 * Identifies a popup to PopupManager.Show, as ShareClass does with Level and Calendar. A member's
 * name completes a template path, so it can only be renamed together with that template.
 */
namespace Quelmora;

/// <summary>Each is built from the template "Prefabs/Popup/" + its name.</summary>
public enum PopupType
{
    Test = 0,
    Setting = 1,
    PropAdd = 2,
    Achievement = 3,
    DailyClear = 4,
    NormalClear = 5,
    GuideClear = 6,
    Store = 7,
    DailyReward = 8,
    Wheel = 9,
    Level = 10,
    Language = 11,
    Theme = 12,
    Rate = 13,
    Exit = 14,
    NormalDefeated = 15,
    PropToast = 16,
    Signin = 17,
    UnlockHole = 18,
    Continue = 19,
    End = 20,
    Calendar = 21,
    DailyDefeated = 22,
    Rank = 23,
    Profile = 24,
    RankGame = 25,
    RankClear = 26,
}
