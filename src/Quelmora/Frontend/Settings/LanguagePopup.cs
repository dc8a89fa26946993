/*
 * Builds a row per language and keeps the tick nodes, so that a tap merely moves the tick and
 * select. Showing the popup resets select from LanguageService, which drops a choice that was
 * never confirmed.
 */
namespace Quelmora;

/// <summary>The twenty languages, each named in itself, with a tick on the one chosen so far. OK applies it.</summary>
[Template("Prefabs/Popup/Language")]
public sealed class LanguagePopup : Popup
{
    /// <summary>
    /// Farthest is the height of the twenty rows less the visible part: 20 x 129 - 836 = 1744. It
    /// has to follow a change in either.
    /// </summary>
    private const float RowHeight = 129, Farthest = 1744;

    private readonly Node content;
    private readonly Node[] ticks;
    private int select;

    public LanguagePopup(Node root)
    {
        var panel = root.Dialog(900, 1380, "Language", Hide, Tone.Blue);
        var list = panel.Well(780, 876).At(0, 60).Scroller(760, 836);
        content = list.Content;
        list.SetContentHeight(RowHeight * Enum.GetValues<LanguageType>().Length);
        ticks = [.. Enum.GetValues<LanguageType>().Select(language =>
        {
            // The enum value serves as row position and as index into ticks, so LanguageType must
            // run from 0 without gaps.
            var id = (int)language;
            var row = content.BareButton(language.ToString(), 720, RowHeight - 12, () => OnItemClick(id)).Sounding(UIAFX.item_click);
            row.Node.At(Anchor.Top, 0, -RowHeight * (id + 0.5f));
            var face = row.Face();
            face.Card(720, RowHeight - 12);
            face.Label($"LanguageName{language}", Ink.Dark, 50).Sized(520, 90).At(-60, 4).Aligned(Anchor.Left).Wraps = false;
            return face.Image(Art.Ui("Icons/Check")).Sized(70).Tinted(Color.Hex(0x48B422)).At(290, 4).Node;
        })];
        panel.Button("OK", Tone.Go, 420, 150, OnOKClcik).Labelled("OK").Node.At(0, -530);
    }

    protected override void OnPopupShow()
    {
        select = (int)LanguageService.Instance.CurrentLanguage;
        for (var i = 0; i < ticks.Length; i++)
            ticks[i].SetActive(i == select);
        // Brings the current row into view: row 10 gives 7.25 x 129 = 935.25, row 1 is held at 0
        // and row 19 at 1744.
        content.Y = Math.Clamp((select - 2.75f) * RowHeight, 0, Farthest);
        content.GetInParents<ScrollView>()?.StopMovement();
    }

    public void OnItemClick(int id)
    {
        ticks[select].SetActive(false);
        select = id;
        ticks[select].SetActive(true);
    }

    public void OnOKClcik()
    {
        SoundManager.Instance.PlayOneShot(SoundKey.click);
        LanguageService.Instance.CurrentLanguage = (LanguageType)select;
        Hide();
    }
}
