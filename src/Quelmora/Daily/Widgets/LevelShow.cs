/*
 * Draws one stop on a path of levels from its number and the player's LevelIndex. SetLevelStatus
 * writes the number, works out whether the level is hard and hands over to SetGreen, SetRed or
 * SetGray, which switch the picture nodes and set the scale. UpdateView makes the same choice
 * again from the number already shown.
 */
using System.Globalization;

namespace Quelmora;

/// <summary>One node of a path of daily levels: passed, current or ahead, and marked when the level is hard.</summary>
public sealed class LevelShow : Component
{
    public Node lightGreen = null!, lightRed = null!, LevelGreen = null!, LevelRed = null!, LevelGray = null!, LevelHardHead = null!;
    public Text LevelNum = null!;

    /// <summary>
    /// The offset w is taken from LevelIndex to get the current level: with LevelIndex 12 and w 2,
    /// level 9 is passed, 10 is current and 11 is ahead. A number of zero or less leaves the node
    /// untouched.
    /// </summary>
    public void SetLevelStatus(int n, int w)
    {
        if (n <= 0)
            return;
        LevelNum.Value = n.ToString(CultureInfo.InvariantCulture);
        var current = GameEntry.Data.LevelIndex - w;
        // A level list that nothing fills holds no hard level.
        var hardLevels = GameEntry.Data.HardLevels ?? [];
        var hard = FakeLevelTransform.IsLevelIndexTureLevel(n)
            ? hardLevels.Contains(n)
            : hardLevels.Contains(FakeLevelTransform.TransformBigLevel(n));
        // A passed level is green even when it is hard.
        if (n < current)
            SetGreen(false);
        else if (n == current)
        {
            if (hard)
                SetRed(true);
            else
                SetGreen(true);
        }
        else if (hard)
            SetRed(false);
        else
            SetGray();
    }

    public void SetGreen(bool p)
    {
        lightGreen.SetActive(p);
        foreach (var part in (Node[])[lightRed, LevelRed, LevelGray])
            part.SetActive(false);
        LevelGreen.SetActive(true);
        Node.SetScale(p ? 1 : 0.82f);
    }

    public void SetRed(bool p)
    {
        lightGreen.SetActive(false);
        lightRed.SetActive(p);
        LevelGreen.SetActive(p);
        LevelRed.SetActive(true);
        LevelHardHead.SetActive(true);
        LevelGray.SetActive(!p);
        Node.SetScale(p ? 1 : 0.85f);
    }

    public void SetGray()
    {
        foreach (var part in (Node[])[lightGreen, lightRed, LevelGreen, LevelRed])
            part.SetActive(false);
        LevelGray.SetActive(true);
        Node.SetScale(0.85f);
    }

    /// <summary>
    /// Text that is no number becomes 0, which SetLevelStatus ignores.
    /// </summary>
    public void UpdateView() => SetLevelStatus(int.TryParse(LevelNum.Value, CultureInfo.InvariantCulture, out var n) ? n : 0, 0);
}
