namespace Quelmora;

public sealed partial class NormalClearPopup
{
    public NormalClearPopup(Node root)
    {
        BuildHeader(root, "Level Complete", "Well done!", OnLevelClick);
        themeBar = SkinBar.Create(root, "ThemeBar", "New background", -80);
        screwBar = SkinBar.Create(root, "ScrewBar", "New screws", -340);

        var panel = root.Child("Unlock").Stretched();
        unlockSkin = panel.Add(new CanvasGroup());
        panel.Veil(0.75f);
        skinLight = panel.Rays(980).At(0, 300);
        skinLight.Node.Spin(360, 10);
        skinIcon = panel.Icon(null, 420).At(0, 300);
        panel.Label("New skin unlocked!", Ink.Gold, 78).Sized(900, 120).At(0, -50);
        panel.AdButton("Claim", "Claim", 560, 180, OnClaimClick).At(0, -300);
        continueRt = panel.Button("NoThanks", Tone.Wood, 440, 130, OnContinueClick).Labelled("No, thanks").At(0, -520).Node;
        panel.SetActive(false);
    }
}
