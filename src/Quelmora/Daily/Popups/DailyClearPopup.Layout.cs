/*
 * Builds the daily clear popup: the body sheet, the reward tile with its caption, the shared
 * header and the buttons. The entrance code addresses header parts and buttons by their index in
 * animRts, so the order in which that array is put together matters as much as the positions.
 */
namespace Quelmora;

public sealed partial class DailyClearPopup
{
    public Node reward = null!;
    public Material rewardIconMaterial = null!;
    public CanvasGroup rewardTextCG = null!;
    public DailyClearReward[] rewards = [];

    private readonly Button claimButton;
    private readonly Node sheet;

    /// <summary>Elements 0 to 14 are the shared header's, with the claim button as 12; 15 is the continue button beside it, and
    /// 16 the way Home of a replayed day.</summary>
    public DailyClearPopup(Node root)
    {
        Button? claim = null;
        sheet = root.Panel(980, 1110).Named("Body").At(0, -265);
        reward = root.Child("Reward").At(0, -210);
        reward.Label("DailyCompleteTip", Ink.Dark, 40).Sized(820, 100).At(0, 255);
        var well = reward.Well(600, 300);
        var tile = well.Child("Tile");
        var light = tile.Rays(300).Named("Light").Node;
        var icon = tile.Icon(Art.Coins(1), 150).At(0, 6);
        // Kept in a field because Prepare resets its _Value and EnterAnim animates it.
        rewardIconMaterial = ShaderUI.FlowLight.Copy();
        var paid = ShaderUI.HDR.Copy();
        paid.SetColor("_Color", new Color(0.7f, 0.7f, 0.72f));
        var count = tile.Text("x20", Ink.Gold, 54).Sized(180, 70).At(86, -72);
        var claimed = tile.Image(AssetLibrary.Sprite("DailyGame/Game/Claimed")).Named("Claimed").At(80, -54).Scaled(0.67f).Node;
        // The order of the materials counts: the tile takes index 0 for its claimed look and index
        // 1 for coins still to be paid.
        rewards = [tile.Add(new DailyClearReward(light, icon, count, claimed, [paid, rewardIconMaterial]))];
        var caption = reward.Child("Caption").At(0, CaptionY);
        rewardTextCG = caption.Add(new CanvasGroup());
        caption.Label("DailyRewardToday", Ink.Dark, 44).Sized(760, 64);

        BuildHeader(root, "DailyComplete", "Well done!", parent =>
        {
            claim = parent.AdButton("Claim", "DailyDouble", 400, 170, OnClaimClick).At(-215, -600);
            return claim.Node;
        });
        // Relies on BuildHeader having run the callback above, which is what assigns claim.
        claimButton = claim!;
        // Reads animRts, so it has to come after BuildHeader.
        animRts[0].GetInChildren<Text>()!.Sized(740, 120);
        var praise = animRts[1].Require<Text>();
        (praise.Color, praise.Style) = (Ink.Dark.Fill, Ink.Dark.Style);
        var next = root.Button("Continue", Tone.Blue, 400, 170, OnContinueClick).Labelled("Continue").At(215, -600).Node;
        var replay = root.Child("Replay").At(0, -545);
        replay.Label("DailyReplayNote", Ink.Dark, 40).Sized(820, 64);
        replay.Button("Continue", Tone.Blue, 480, 170, OnContinueClick).Labelled("Continue").At(0, -125);
        // Appended after the 15 header elements, which makes next number 15 and replay number 16;
        // a change in the header's count would shift both.
        animRts = [.. animRts, next, replay];
    }
}
