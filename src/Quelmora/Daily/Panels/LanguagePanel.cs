/*
 * Switches the language through toggles that behave like radio buttons. The constructor makes one
 * row for each entry of Languages, and OnCreate marks the current one and then attaches the
 * handlers. Turning a toggle on applies its language at once and turns the others off, so the Ok
 * and close buttons merely close the panel. Languages and languageTgs share their index.
 */
namespace Quelmora;

/// <summary>Chooses the daily framework's language among five.</summary>
[Template(UIModule.PanelPath + nameof(LanguagePanel))]
public sealed class LanguagePanel : BasePanel
{
    /// <summary>The language of each toggle, in order.</summary>
    public static readonly Language[] Languages =
        [Language.English, Language.German, Language.French, Language.Spanish, Language.PortuguesePortugal];

    public Node bG;
    public CanvasGroup mainCanvas;
    public Button closeBtn, okBtn;
    public Toggle[] languageTgs;

    public LanguagePanel(Node root)
    {
        UIType = UIType.PopUp;
        (mainCanvas, bG) = PanelMotion.Sheet(root, 860, 1160, "LanguageTitle", null, Tone.Blue);
        closeBtn = bG.CloseButton(() => GameEntry.UI.ClosePanel<LanguagePanel>());
        closeBtn.Node.At(Anchor.TopRight, -42, -46);
        var list = bG.Well(700, 720).At(0, 40);
        languageTgs = [.. Languages.Select((language, i) =>
        {
            // Rows are 135 apart, so the five run from y 270 down to -270, centred in the well.
            var row = list.Card(640, 120).Named(language.ToString()).At(0, 270 - 135 * i).Node;
            row.Image(Art.Icon("Globe")).Tinted(Color.Hex(0x2590EA)).Sized(70).At(-250, 0);
            row.Label("LanguageName_" + language, Ink.Dark, 50).Sized(360, 90).At(-20, 0).Aligned(Anchor.Left);
            var toggle = row.Switch("Toggle_" + language, false);
            toggle.Node.At(190, 0);
            return toggle;
        })];
        okBtn = bG.Button("Ok", Tone.Go, 380, 140, () => GameEntry.UI.ClosePanel<LanguagePanel>()).Labelled("LanguageOk");
        okBtn.Node.At(0, -440);
    }

    public override void OnOpen() => PanelMotion.SlideIn(mainCanvas, bG, 0.1f);

    public override void OnClose() => PanelMotion.SlideOut(mainCanvas, bG, 0.45f, 0.5f);

    /// <summary>The toggle of the daily language is on before any listener is attached; the first stands for any other language.</summary>
    protected override void OnCreate()
    {
        var current = Array.IndexOf(Languages, GameEntry.Localization.CurrentLanguge);
        for (var i = 0; i < languageTgs.Length; i++)
        {
            // IndexOf gives -1 for a language outside the list, and Math.Max turns that into 0,
            // the English row. Only the display falls back; the language in use is not changed.
            languageTgs[i].SetWithoutNotice(i == Math.Max(current, 0));
            // The chosen toggle cannot be pressed, so the player cannot switch it off and leave
            // none on.
            languageTgs[i].Interactable = !languageTgs[i].IsOn;
        }
        for (var i = 0; i < languageTgs.Length; i++)
        {
            // These locals belong to one pass of the loop, so each handler keeps its own pair;
            // capturing i would give them all its final value.
            var (toggle, language) = (languageTgs[i], Languages[i]);
            toggle.Changed += on =>
            {
                toggle.Interactable = !on;
                if (!on)
                    return;
                GameEntry.Sound.PlayEffect(DailySoundKey.TgClick);
                GameEntry.Localization.SetNewLanguage(language);
                // Turning another toggle off runs its own handler, which makes it pressable again
                // and returns before it reaches this loop.
                foreach (var other in languageTgs.Where(other => other != toggle && other.IsOn))
                    other.IsOn = false;
            };
        }
    }
}
