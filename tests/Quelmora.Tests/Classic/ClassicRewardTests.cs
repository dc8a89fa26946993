/*
 * Plays through three ways a player gains something: a skin reached on the clear popup, coins
 * flying to the store's counter, and a hole locked behind a reward. Each test picks a saved state
 * for StartAtHome, drives the screens through Player, and raises the ad or coin event itself
 * through EventManager. GameData, AdManager and GameManagerBase hold static state that the game
 * and the tests share, so the order of steps inside a test matters.
 */
namespace Quelmora.Tests;

public class ClassicRewardTests : GameTest
{
    [Fact]
    public void AReachedSkinIsClaimedOnceWhateverTheAdAnswers()
    {
        StartAtHome(Fresh.Returning(7).With("BGUnlockLevel", 12).With("ScrewUnlockLevel", 12));
        Player.PlayLevel(7);
        NormalClearPopup.newest = true;
        Player.Open(PopupType.NormalClear);
        Player.DismissAd();
        Player.WaitUntil(() => Player.CanClick("Claim"));
        // Both unlock levels have already stepped from 12 to 13 once Claim can be pressed, so the
        // step does not depend on the claim.
        Assert.Equal((13, 13), (GameData.ThemeUnlockLevel, GameData.ScrewUnlockLevel));

        Player.Click("Claim");
        Player.WatchAd();
        // A further reward event follows the watched ad; the bolt list below must still hold skin
        // 1 just once.
        EventManager.TriggerEvent(EventKey.AD.RewardFinish);
        Player.WaitUntil(() => !ShareClass.CloseInput && Player.CanClick("Next"));
        Assert.Equal((1, 0), (GameData.ScrewIndex, GameData.BGIndex));
        Assert.Equal([0, 1], GameData.skin.bolt);

        Player.Back();
        Player.WaitUntil(() => Player.Popups.Length == 0 && !ShareClass.CloseInput);
        Assert.Equal((7, false), (GameManagerBase.level, Player.Board!.gameover));
    }

    [Fact]
    public void TheCoinCounterNeverShowsMoreThanTheBalance()
    {
        StartAtHome();
        Player.Open(PopupType.Store);
        var counter = Stage.FindAll<Coin>().Single(coin => coin.Node.GetInParents<StorePopup>() != null);
        var shown = new List<int>();
        // The flight is announced before the balance grows, so the counter animates while GameData
        // changes under it; sampling each of 120 frames catches a passing overshoot above 300.
        EventManager.TriggerEvent(EventKey.Anim.FlyCoinAnim, new Dictionary<string, object> { ["coin"] = 100, ["count"] = 5 });
        GameData.AddCoinData(100);
        for (var frame = 0; frame < 120; frame++)
        {
            Player.Host.Step();
            shown.Add(int.Parse(counter.text.Value, System.Globalization.CultureInfo.InvariantCulture));
        }
        Assert.All(shown, value => Assert.InRange(value, 0, 300));
        Assert.Equal((300, 300), (shown[^1], GameData.Coin));

        Player.Click("BundleUndo");
        Player.WaitForPopup(PopupType.PropAdd);
        Assert.DoesNotContain("Not enough Undos?", Player.Texts);
        Player.Click("Buy");
        Player.Wait(0.5);
        // The purchase costs 200, taking 300 down to 100, and the counter must follow.
        Assert.Equal((100, 7), (int.Parse(counter.text.Value, System.Globalization.CultureInfo.InvariantCulture), GameData.Undo));
    }

    [Fact]
    public void ARewardLockedHoleOpensOnlyForItsOwnReward()
    {
        // The first level that offers a reward-locked hole.
        const int level = 43;
        StartAtHome(Fresh.Returning(level));
        Player.PlayLevel(level);
        var number = Player.Board!.baseGP.GetAllHoleData().rewardIndexs.Single();
        var locked = Player.Board.baseGP.holes[number];
        Assert.True(locked.hasRewardLock);
        Player.TapHole(number);
        Player.WaitForPopup(PopupType.UnlockHole);

        // The reward type is set before the event because the event carries none; a bomb reward
        // must leave this popup and lock alone.
        AdManager.rewardType = RewardType.Bomb;
        EventManager.TriggerEvent(EventKey.AD.RewardFinish);
        Assert.Equal([nameof(PopupType.UnlockHole)], Player.Popups);
        Assert.True(locked.hasRewardLock);
        AdManager.rewardType = RewardType.UnlockHole;
        EventManager.TriggerEvent(EventKey.AD.RewardFinish);
        Player.Wait(0.5);
        Assert.Equal((0, false), (Player.Popups.Length, locked.hasRewardLock));
        Assert.DoesNotContain(number, Player.Board.baseGP.GetAllHoleData().rewardIndexs);
    }
}
