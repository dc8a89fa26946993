/*
 * Builds the nodes of the lost-stage dialog: one child per lose reason, with a picture and a text,
 * and three buttons wired to KeepPlay, ADKeepPlay and GiveUp. The constructor walks Reasons and
 * uses each index as a LoseReason, a place in States and a slot of loseReason. Reveal later relies
 * on that shared index to show one child and play its state.
 */
namespace Quelmora;

public sealed partial class GameLosePanel
{
    /// <summary>
    /// The order is binding: entry i is paired with States[i] and cast to LoseReason, so a new
    /// reason needs an entry in all three. A list longer than States would throw in the
    /// constructor.
    /// </summary>
    private static readonly (string Picture, string Key)[] Reasons =
    [
        ("DailyGame/Game/ScrewHole/Hole", "LoseNormal"),
        ("DailyGame/Game/Ice/Ice3", "LoseIce"),
        ("DailyGame/Game/OnOff/Off", "LoseOnOff"),
        ("Sprites/Items/Bomb", "LoseBomb"),
        ("Ui/Icons/Clock", "LoseTime"),
    ];

    public GameLosePanel(Node root)
    {
        UIType = UIType.PopUp;
        root.Stretched();
        mainCanvas = root.Add(new CanvasGroup());
        root.Veil(0.6f);
        infoShow = root.Dialog(900, 1120, "LoseTitle", null, Tone.Red).Named("Info").At(0, 20);
        var well = infoShow.Well(720, 420).At(0, 170);
        animator = well.Add(new StateAnimator());
        loseReason = [.. Reasons.Select((entry, i) =>
        {
            var node = well.Child(((LoseReason)i).ToString());
            var picture = node.Icon(AssetLibrary.Sprite(entry.Picture), 200).At(0, 60).Node;
            node.Label(entry.Key, Ink.Dark, 48).Sized(660, 110).At(0, -130);
            // The motion gets the picture and not the whole child, so the label under it stays
            // still.
            animator.With(States[i], picture, Motion((LoseReason)i));
            return node;
        })];
        var buttons = infoShow.Child("Buttons").At(0, -190);
        var coins = buttons.Button("KeepPlay", Tone.Gold, 380, 150, KeepPlay).At(-200, 0);
        coins.Caption(KeepPlayCost.ToString(System.Globalization.CultureInfo.InvariantCulture), Art.Get("Sprites/Items/Coin"));
        buttons.AdButton("ADKeepPlay", "LoseContinue", 380, 150, ADKeepPlay).At(200, 0);
        infoShow.Button("GiveUp", Tone.Red, 420, 130, GiveUp).Labelled("LoseGiveUp").At(0, -375);
    }

    /// <summary>
    /// Returns a function that makes the tween for a given node; reasons without an arm of their
    /// own get the position shake.
    /// </summary>
    private static Func<Node, Tween> Motion(LoseReason reason) => reason switch
    {
        LoseReason.ice => node => node.ShakeRotation(8, 1.2f, 12).Forever(),
        LoseReason.onOff => node => node.PunchRotation(20, 0.8f, 6).Forever(),
        LoseReason.bomb => node => node.PunchScale(new Vector2(0.25f), 0.7f, 8).Forever(),
        LoseReason.time => node => node.ShakeRotation(14, 0.9f, 16).Forever(),
        _ => node => node.ShakePosition(new Vector2(10, 4), 1.1f, 10).Forever(),
    };
}
