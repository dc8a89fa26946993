namespace Quelmora;

public sealed partial class GameManager
{
    /// <summary>Maps the index of the level being played to its file, its time limit and its banner.</summary>
    public sealed class LevelTestProxy
    {
        public const string LevelOrder = "LevelTest/LevelOrder", DifficultyOrder = "LevelTest/DifficultyOrder";

        private const int HardDigit = 6, DifficultDigit = 5;

        /// <summary>The order tables are in force.</summary>
        public bool test;

        /// <summary>Level file number by level index.</summary>
        public int[] style = [];

        /// <summary>Difficulty digit by level index.</summary>
        public int[] difficulty = [];

        public int Time => Hard ? ShareClass.LimitTimeHard : ShareClass.LimitTime;

        public bool Hard => test && DigitAt(GameManagerBase.level) == HardDigit;

        /// <summary>Marked difficult, below the limit that the order mode sets.</summary>
        public bool Difficult => test && DigitAt(GameManagerBase.level) == DifficultDigit && GameManagerBase.level < DifficultLimit(Strategy.levelOrderMode);

        /// <summary>The number of the level file for the current level index.</summary>
        public int FileNumber => !test ? GameManagerBase.level
            : GameManagerBase.level >= 0 && GameManagerBase.level < style.Length ? style[GameManagerBase.level] : -1;

        public void Init()
        {
            var mode = Strategy.levelOrderMode;
            if (mode <= 0)
                return;
            test = true;
            style = [.. Line(LevelOrder, mode).Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                .Select(entry => int.TryParse(entry, out var number) ? number : -1)];
            difficulty = [.. Line(DifficultyOrder, mode).Select(digit => digit - '0')];
        }

        /// <summary>The full text of the current level's file, or null when there is none.</summary>
        public string? GetLevel() => FileNumber < 0 ? null : AssetLibrary.Text(LevelFile.PathOf(FileNumber));

        private static int DifficultLimit(int mode) => mode switch { 1 => 390, 2 => 340, 3 => 380, _ => 0 };

        private static string Line(string table, int mode)
        {
            var lines = (AssetLibrary.Text(table) ?? "").Split('\n');
            if (mode - 1 < lines.Length)
                return lines[mode - 1].TrimEnd('\r');
            Log.Error($"The table \"{table}\" has no line {mode}.");
            return "";
        }

        private int DigitAt(int index) => index >= 0 && index < difficulty.Length ? difficulty[index] : 0;
    }
}
