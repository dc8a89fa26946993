namespace Quelmora;

public partial class NormalClearPopup
{
    public NormalClearPopup(Node root)
    {
        BuildBody(root, 250, -790);
        BuildHeader(root, "Level Complete", "Well done!", OnLevelClick);
        BuildSkinParts(root, -80, -340);
    }

    /// <summary>For a result popup that lays out its own header and then adds the skin bars and the unlock panel.</summary>
    protected NormalClearPopup() { }

    /// <summary>The two skin bars, at the heights given, and the unlock panel over everything.</summary>
    protected void BuildSkinParts(Node root, float themeY, float screwY)
    {
        themeBar = SkinBar.Create(root, "ThemeBar", "New background", themeY);
        screwBar = SkinBar.Create(root, "ScrewBar", "New screws", screwY);

        var panel = root.Child("Unlock").Stretched();
        unlockSkin = panel.Add(new CanvasGroup());
        panel.Veil(0.75f);
        skinLight = panel.Rays(980).At(0, 300);
        skinLight.Node.Spin(360, 10);
        skinIcon = panel.Icon(null, 420).At(0, 300);
        panel.Label("New skin unlocked!", Ink.Gold, 78).Sized(900, 120).At(0, -50);
        panel.AdButton("Claim", "Claim", 560, 180, OnClaimClick).At(0, -300);
        continueRt = panel.Button("NoThanks", Tone.Wood, 440, 130, OnContinueClick).Labelled("No, thanks").At(0, -470).Node;
        panel.SetActive(false);
    }
}
