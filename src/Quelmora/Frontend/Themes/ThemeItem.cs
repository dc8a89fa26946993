/*
 * Switches the nodes of one skin cell between its three states. Init must run before Select(true),
 * because it ends by clearing the tick.
 */
namespace Quelmora;

/// <summary>One skin of the themes popup: owned, waiting for an ad, or waiting for progress.</summary>
public sealed class ThemeItem : Component
{
    public required Image icon;
    public required Button btn;
    public required Node tick;
    public required Node mask;
    public required Node lockGo;
    public required Text lockText;
    public required Button unlockBtn;

    public void Init(bool reach, int reachLv, bool unlock)
    {
        // Progress is tested before ownership, so an owned skin below its level still shows the
        // level text.
        if (!reach)
        {
            mask.SetActive(true);
            lockGo.SetActive(true);
            unlockBtn.Node.SetActive(false);
            lockText.Value = string.Format("{0} {1}", LanguageService.Get("Level"), reachLv);
        }
        else if (!unlock)
        {
            mask.SetActive(true);
            lockGo.SetActive(false);
            unlockBtn.Node.SetActive(true);
        }
        else
        {
            // The padlock and the unlock button are children of the mask and vanish with it.
            mask.SetActive(false);
        }
        Select(false);
    }

    public void Unlock() => mask.SetActive(false);

    public void Select(bool on) => tick.SetActive(on);
}
