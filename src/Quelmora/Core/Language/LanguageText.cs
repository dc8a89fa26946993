/*
 * Looks up Key and writes the result to the node's Text at the start, on each LanguageChange and
 * when Key is set while running.
 */
namespace Quelmora;

/// <summary>Keeps the text on its node in the current language.</summary>
public sealed class LanguageText : Component
{
    public string Key
    {
        get;
        set
        {
            field = value;
            // Before the start the key is only stored, and OnStart shows it.
            if (IsRunning)
                Show();
        }
    } = "";

    public bool isToUpper { get; init; }

    protected override void OnStart()
    {
        Show();
        this.Listen(EventKey.Data.LanguageChange, Show);
    }

    private void Show()
    {
        var text = LanguageService.Get(Key);
        Node.Require<Text>().Value = isToUpper ? text.ToUpperInvariant() : text;
    }
}
