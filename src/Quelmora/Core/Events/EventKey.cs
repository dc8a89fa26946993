namespace Quelmora;

/// <summary>The names of the events. Where one has a payload, its summary says which.</summary>
public static class EventKey
{
    public static class Common
    {
        /// <summary>bool</summary>
        public const string ScreenClick = "ScreenClick";

        public const string TestModeChange = "TestModeChange";
        public const string Tiktok = "Tiktok";

        /// <summary>string: the localised text.</summary>
        public const string GameTip = "GameTip";

        /// <summary>bool</summary>
        public const string CG2Store = "BanJumpStore";

        public const string CoinJump = "CoinJump";
    }

    public static class AD
    {
        public const string RewardFinish = "RewardFinish";
        public const string RewardLoadSuccess = "RewardLoadSuccess";
    }

    public static class Game
    {
        public const string ResetLevel = "ResetLevel";

        /// <summary>bool (now selected), Hole</summary>
        public const string SelectScrew = "SelectHole";

        /// <summary>Hole</summary>
        public const string ActionScrew = "ActionHole", ScrewOut = "ScrewOut", ScrewIn = "ScrewIn", Screwdriver = "Screwdriver";

        /// <summary>PropType</summary>
        public const string ClickProp = "ClickProp";

        public const string UseProp = "UseProp";
        public const string BlockComplete = "BlockComplete";

        /// <summary>Block</summary>
        public const string Boom = "Boom";

        /// <summary>bool: whether the player goes on.</summary>
        public const string ContinueGame = "ContinueGame";
    }

    public static class Data
    {
        public const string SettingChange = "SettingChange";
        public const string LanguageChange = "LanguageChange";

        /// <summary>int: the balance.</summary>
        public const string CoinChange = "CoinChange";

        public const string GameClear = "GameClear";
        public const string GamePlay = "GamePlay";

        /// <summary>PropType</summary>
        public const string PropCountChange = "PropCountChange";

        public const string BackgroundChange = "BackgroundChange";
        public const string SignIn = "SignIn";
        public const string BoltSettingChange = "HoleSettingChange";
        public const string PlayerNameChange = "PlayerNameChange";
    }

    public static class Anim
    {
        /// <summary>Dictionary of string to object: "coin", and optionally "count", "start", "interval", "hide" and "scale".</summary>
        public const string FlyCoinAnim = "FlyCoinAnim";

        /// <summary>int</summary>
        public const string RollCoinAnim = "RollCoinAnim";

        /// <summary>bool</summary>
        public const string HighlightMG = "HighlightMG";
    }

    public static class Other
    {
        public const string WheelSpin = "WheelSpin";
        public const string AchievementPopupHide = "AchievementPopupHide";
    }
}
