/*
 * Builds one podium card in its constructor and keeps the four parts that change, which UpdateView
 * then fills with pictures, name and best score.
 */
namespace Quelmora;

/// <summary>A card of the podium: one of the week's leaders.</summary>
public sealed class RankTopPlay : Component
{
    private readonly Image avatar, frame;
    private readonly Text nameText, bestText;

    public RankTopPlay(Node card, int place, float side)
    {
        var tall = place == 0;
        var height = tall ? 330 : 290;
        card.Card(side, height).Sprite = Art.Ui(place == 0 ? "CardGold" : "Card");
        // The place indexes the medal names directly, so it must be 0, 1 or 2; another value
        // throws. Half the card's height sets the medal on the top edge: 330 / 2 - 6 = 159 for
        // place 0, 139 for the others.
        card.Image(RankArt.Get(((string[])["Medal", "MedalSilver", "MedalBronze"])[place])).Sized(78, 98).Node.At(0, height / 2f - 6);
        (avatar, frame) = card.Child("Head").At(0, 34).HeadPair(tall ? 171 : 146);
        nameText = card.Text("", Ink.Dark, 34).Sized(side - 30, 50).At(0, -height / 2f + 92);
        nameText.Wraps = false;
        var pill = card.Image(Art.Ui("Pill")).Sized(side - 50, 62).Node.At(0, -height / 2f + 42);
        pill.Icon(Art.Get("Sprites/Items/Star"), 54).At(-(side - 50) / 2 + 34, 2);
        bestText = pill.Text("", Ink.Plain, 36).Sized(side - 130, 50).At(18, 1);
        bestText.Wraps = false;
    }

    public void UpdateView(Sprite? avatarSp, Sprite? frameSp, string name, int best)
    {
        (avatar.Sprite, frame.Sprite) = (avatarSp, frameSp);
        nameText.Value = name;
        bestText.Value = $"{best}";
    }
}
