/*
 * Lists the gallery's pictures of the classic puzzle: boards, props, popups, the shop and the
 * tutorial. Most go through Level, which opens a level from home by way of the Play button, lets
 * it settle and then runs one more action. Others wait for the scene the player starts in, or load
 * the tutorial scene directly. Popups are forced open through Show rather than earned by play, and
 * AllPlanks swaps the level's board for a made-up one.
 */
namespace Quelmora.Tools;

internal sealed class ClassicShots : IGallerySection
{
    public IEnumerable<Shot> Shots =>
    [
        new("classic-first-level", options => options, player =>
        {
            // This shot does not go through home, so it waits for the game scene itself before
            // counting time.
            player.WaitForScene(ShareKey.Game);
            player.Wait(1.5);
        }),
        new("classic-win", options => options, player =>
        {
            player.WaitForScene(ShareKey.Game);
            player.Move(1, 0, settle: 2);
            player.Move(2, 3, settle: 2.5);
        }),
        new("classic-plank-falling", options => options, player =>
        {
            player.WaitForScene(ShareKey.Game);
            player.Move(1, 0, settle: 2.5);
            // The same moves as in "classic-win", but captured 0.35 seconds after the last one
            // instead of 2.5, while the plank is still on its way down.
            player.Move(2, 3, settle: 0.35);
        }),
        Level("classic-level-4", 3),
        Level("classic-level-6", 5),
        Level("classic-level-7", 6),
        Level("classic-level-9", 8),
        Level("classic-hard-banner", 19, 1.2),
        Level("classic-difficult-banner", 14, 1.0),
        Level("classic-selected", 3, then: player => player.TapHole(3)),
        Level("classic-screwdriver", 6, then: player => player.Click(nameof(PropType.Screwdriver)), options: Explained),
        Level("classic-bomb", 6, then: player => player.Click(nameof(PropType.Bomb)), options: Explained),
        Level("classic-prop-toast", 6, then: player => player.Click(nameof(PropType.Undo)), options: options => options.With(PropToast.FlagKey, 0)),
        Level("classic-unable-tip", 3, then: player =>
        {
            // The tip is shown directly on a board marked as over, so the shot needs no position
            // without moves.
            Board(player).gameover = true;
            Board(player).baseGP.unableTip.Show();
            player.Wait(0.6);
        }),
        Level("classic-clear", 3, then: player => Show(player, PopupType.NormalClear, 5.5, newest: true)),
        Level("classic-clear-unlock", 3, then: player => Show(player, PopupType.NormalClear, 6.5, newest: true),
            options: options => options.With("BGUnlockLevel", 7).With("ScrewUnlockLevel", 7)),
        Level("classic-defeat", 3, then: player => Show(player, PopupType.NormalDefeated, 5.5)),
        Level("classic-continue", 3, then: player => Show(player, PopupType.Continue, 0.6)),
        Level("classic-prop-offer", 3, then: player =>
        {
            // The type is static, so it is set before the popup opens; otherwise the popup would
            // find whatever was set last.
            PropAddPopup.type = PropType.Bomb;
            Show(player, PopupType.PropAdd, 0.6);
        }),
        Level("classic-unlock-hole", 5, then: player => player.TapHole(2)),
        Level("classic-planks-wood", 3, then: player => AllPlanks(player, 0)),
        Level("classic-planks-metal", 3, then: player => AllPlanks(player, 1)),
        Shot.FromHome("classic-shop", 3, player => Show(player, PopupType.Store, 0.6)),
        Shot.FromHome("classic-tutorial", 3, player =>
        {
            SceneManager.LoadScene(ShareKey.Guide);
            // Time is counted only once the scene is there, so a slow load does not shift the
            // picture.
            player.WaitForScene(ShareKey.Guide);
            player.Wait(1.6);
        }),
        Shot.FromHome("classic-tutorial-clear", 3, player =>
        {
            SceneManager.LoadScene(ShareKey.Guide);
            player.WaitForScene(ShareKey.Guide);
            Show(player, PopupType.GuideClear, 4);
        }),
    ];

    /// <summary>Every plank template on one board, each on the next layer; odd boards swap wood and metal.</summary>
    private static void AllPlanks(Player player, int boardIndex)
    {
        // Set before InitHole builds the planks, so that they are made under this board index.
        GameData.BoardIndex = boardIndex;
        var board = new LevelData();
        foreach (var (name, index) in BlockShapes.Names.Select((name, index) => (name, index)))
        {
            // Three planks to a row: index 4 gives row 1, column 1, and so the position (0, 3.3).
            var (row, column) = Math.DivRem(index, 3);
            board.blocks.Add(new Config.Block
            {
                name = name,
                layer = index % BlockShapes.LayerCount,
                pos = new Vector2(-2.8f + 2.8f * column, 5.4f - 2.1f * row),
                size = new Vector2(4, 1.3f),
                scale = new Vector3(0.5f, 0.5f, 1),
                holes = [],
            });
        }
        // The level opened by Level lends its board; without one, Board throws.
        var game = Board(player);
        game.gameover = true;
        game.baseGP.InitHole(board, null, false);
        // The planks have no holes and so no screws to hold them. Switching off their bodies keeps
        // them in their rows during the wait that Level adds before the capture. It has to follow
        // InitHole, which fills the list.
        game.baseGP.blocks.ForEach(block => block.rb2d.Node.Get<Body>()!.Enabled = false);
    }

    /// <summary>
    /// Sets the preference that "classic-prop-toast" sets to 0 to get its toast, so the screwdriver
    /// and bomb shots show the prop itself.
    /// </summary>
    private static PlayOptions Explained(PlayOptions options) => options.With(PropToast.FlagKey, 15);

    /// <summary>
    /// Turns a missing board into a clear error instead of a null reference later on.
    /// </summary>
    private static GameManagerBase Board(Player player) => Player.Board ?? throw new PlayException("No board.");

    private static void Show(Player player, PopupType type, double seconds, bool newest = false)
    {
        // Static, so it is written on every call; a true from an earlier clear shot would
        // otherwise carry over. It must come before the popup is shown.
        NormalClearPopup.newest = newest;
        PopupManager.Instance.Show(type);
        player.Wait(seconds);
    }

    /// <summary>The board of a level by its index, some seconds after it opened, and what the player then does.</summary>
    private static Shot Level(string name, int index, double seconds = 3, Action<Player>? then = null, Func<PlayOptions, PlayOptions>? options = null) =>
        Shot.FromHome(name, index, player =>
        {
            // Home's buttons come in during its first second.
            player.Wait(1.3);
            player.Click("Play");
            // The wait after this counts from the opened game scene, not from the click.
            player.WaitUntil(() => player.Scene == ShareKey.Game);
            // The 0.6 is added to every shot: the default 3 makes 3.6 seconds, and the 1.2 of
            // "classic-hard-banner" makes 1.8.
            player.Wait(seconds + 0.6);
            // Shots without an action are captured at this moment, which keeps short-lived banners
            // in the picture.
            if (then == null)
                return;
            then(player);
            // Lets the action take effect, on top of its own waits: "classic-clear" is captured
            // 5.5 + 0.8 = 6.3 seconds after its popup was asked for.
            player.Wait(0.8);
        }, options);
}
