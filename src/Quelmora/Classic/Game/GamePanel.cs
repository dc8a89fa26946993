namespace Quelmora;

/// <summary>The Game scene's board panel: the level caption, the HUD's entrance, the leaderboard button and the level-0 hint.</summary>
public sealed class GamePanel : GamePanelBase
{
    public Text level = null!;
    public GameGuide gameGuide = null!;

    /// <summary>The top bar, the prop bar and the leaderboard button.</summary>
    public Node[] animRt = [];

    private static bool LeaderboardDue => GameData.Level >= 10 && Strategy.leaderboardMode != 1;

    public void Init(LevelData levelData)
    {
        OnLanguageChange();
        var guided = gameGuide.Check();
        InitHole(levelData, guided ? () => gameGuide.Init(holes) : null, true);
    }

    public void EnterAnim()
    {
        HoleAnim();
        SlideIn(animRt[0], new Vector2(0, 260), 0.3f);
        SlideIn(animRt[1], new Vector2(0, -200), 0.3f);
        if (!LeaderboardDue)
            return;
        animRt[2].SetActive(true);
        SlideIn(animRt[2], new Vector2(135, 0), 0.6f);
    }

    /// <summary>Every hole grows from nothing.</summary>
    public void HoleAnim()
    {
        foreach (var hole in holes)
        {
            var size = hole.Node.Scale;
            hole.Node.SetScale(0);
            hole.Node.ScaleTo(size, 0.3f);
        }
    }

    public void CheckGameLeaderBoard()
    {
        if (LeaderboardDue && !animRt[2].ActiveSelf)
            animRt[2].SetActive(true);
    }

    /// <summary>A new screw skin waits for the next board: the screws on this one keep the skin they were built with.</summary>
    public void OnHoleSettingChange() { }

    public void OnLanguageChange() =>
        level.Value = $"{LanguageService.Get("Level")} {Math.Clamp(GameManagerBase.level + 1, 1, ShareClass.MaxLevel)}";

    protected override void OnCreate()
    {
        this.Listen(EventKey.Data.LanguageChange, OnLanguageChange);
        this.Listen<Hole>(EventKey.Game.ScrewOut, OnScrewOut);
        this.Listen<Hole>(EventKey.Game.ScrewIn, OnScrewIn);
        this.Listen<Block>(EventKey.Game.Boom, OnBomb);
        this.Listen<Hole>(EventKey.Game.Screwdriver, OnScrewdriver);
        this.Listen(EventKey.Data.BoltSettingChange, OnHoleSettingChange);
        WhenDestroyed(gameGuide.Unregister);
    }

    /// <summary>Brings a HUD part in from an offset of its place.</summary>
    private static void SlideIn(Node part, Vector2 from, float delay)
    {
        var place = part.Position;
        part.Position = place + from;
        part.MoveTo(place, 0.5f).After(delay);
    }
}
