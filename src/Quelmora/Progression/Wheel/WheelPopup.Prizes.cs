namespace Quelmora;

// The prizes of the eight slots for each spin of the day, and the odds of each slot.
public sealed partial class WheelPopup
{
    /// <summary>Amounts by spin row (first to fourth spin) and slot. Odd slots are props: undo, time, screwdriver, bomb.</summary>
    private static readonly int[][] Amounts =
    [
        [100, 2, 20, 1, 50, 1, 80, 1],
        [300, 5, 100, 3, 150, 2, 200, 1],
        [400, 8, 120, 6, 180, 3, 250, 2],
        [500, 10, 200, 8, 250, 4, 300, 2],
    ];

    /// <summary>Cumulative odds by spin number; the third row serves the fourth spin too.</summary>
    private static readonly float[][] Odds =
    [
        [0.10f, 0.25f, 0.30f, 0.45f, 0.65f, 0.75f, 0.95f, 1.00f],
        [0.05f, 0.20f, 0.35f, 0.50f, 0.70f, 0.80f, 0.90f, 1.00f],
        [0.05f, 0.20f, 0.35f, 0.50f, 0.70f, 0.80f, 0.95f, 1.00f],
    ];

    private static readonly PropType[] SlotProps = [PropType.Undo, PropType.Time, PropType.Screwdriver, PropType.Bomb];

    /// <summary>The amount of a slot for a 0-based spin row; any other row gives 1.</summary>
    public static int GetRewardCount(int level, int reward) => level is >= 0 and <= 3 && reward is >= 0 and <= 7 ? Amounts[level][reward] : 1;

    /// <summary>The slot won by a draw in [0, 1] on a spin number from 1 to 4.</summary>
    public static int SlotFor(int spin, float random)
    {
        var odds = Odds[Math.Clamp(spin, 1, 3) - 1];
        var slot = Array.FindIndex(odds, limit => random <= limit);
        return slot < 0 ? odds.Length - 1 : slot;
    }

    /// <summary>The prize picture of a slot: coin piles by size for the even slots, props for the odd ones.</summary>
    public static Sprite? SlotSprite(int slot) => slot % 2 == 0
        ? Art.Coins(slot switch { 2 => 0, 4 => 1, 6 => 2, _ => 3 })
        : Art.Prop(SlotProps[slot / 2]);

    /// <summary>Pays a slot's prize of a 0-based spin row.</summary>
    public static void Pay(int row, int slot)
    {
        var amount = GetRewardCount(row, slot);
        if (slot is < 0 or > 7)
            return;
        if (slot % 2 == 0)
            GameData.AddCoinData(amount);
        else
            GameData.AddProp(SlotProps[slot / 2], amount);
    }

    private static RewardType? SpinAd(int level) => level switch
    {
        1 => RewardType.GoldenSpin,
        2 => RewardType.DiamondSpin,
        3 => RewardType.SupremeSpin,
        _ => null,
    };

    private static RewardType? DoubleAd(int level) => level switch
    {
        1 => RewardType.FreeSpinRewrad,
        2 => RewardType.GoldenSpinReward,
        3 => RewardType.DiamondSpinReward,
        4 => RewardType.SupremeSpinReward,
        _ => null,
    };
}
