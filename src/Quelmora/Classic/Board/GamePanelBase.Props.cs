namespace Quelmora;

// While a screwdriver or a bomb is armed, the board darkens and the pieces it can act on, with their button, rise above it.
public partial class GamePanelBase
{
    public void OnScrewdriverClick(bool on)
    {
        mask.Color = Color.Black.WithAlpha(on ? 0.5f : 0.8f);
        mask.Node.SetActive(on);
        holes.ForEach(hole => hole.OnPropClick(on, true));
        Lift(btns.ElementAtOrDefault(0), on);
    }

    public void OnBombClick(bool on)
    {
        mask.Node.SetActive(on);
        var pins = new List<Hole>();
        foreach (var block in blocks)
        {
            block.OnBombClick(on);
            pins.AddRange(block.holes.Where(hole => !pins.Contains(hole)));
        }
        pins.ForEach(hole => hole.OnPropClick(on, false));
        Lift(btns.ElementAtOrDefault(1), on);
    }

    private static void Lift(Node? button, bool on)
    {
        if (button == null)
            return;
        if (on)
            button.HighlightGR(101);
        else
            button.Recover();
    }
}
