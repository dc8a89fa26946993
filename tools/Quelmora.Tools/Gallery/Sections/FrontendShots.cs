/*
 * Pictures of Home and the popups a player opens from it: settings, language, rating, exit, level
 * map, profile and themes. Most steps go through Open, which clicks a button by name, so popups
 * are reached as a player would reach them. Rating is only waited for, and exit answers the back
 * key. Progress and stored preferences are set through the options before the game starts.
 */
namespace Quelmora.Tools;

internal sealed class FrontendShots : IGallerySection
{
    public IEnumerable<Shot> Shots =>
    [
        Shot.FromHome("home", 30, player => player.Wait(2.5)),
        Shot.FromHome("home-entrance", 30, player => player.Wait(0.7)),
        Shot.FromHome("settings", 30, player => Open(player, "Setting")),
        Shot.FromHome("language", 30, player =>
        {
            Open(player, "Setting");
            Open(player, "Language");
        }),
        Shot.FromHome("language-end", 30, player =>
        {
            Open(player, "Setting");
            Open(player, "Language");
            // Moves the list's content straight to its lower part instead of dragging it. The
            // popup must already be open, since Find has to return it.
            Stage.Find<LanguagePopup>()!.Node.GetInChildren<ScrollView>()!.Content.Y = 1744;
            // Lets the game draw the list at its new offset.
            player.Wait(0.2);
        }),
        Shot.FromHome("rate", 5, player => player.WaitForPopup(PopupType.Rate), options => options with { Preferences = options.Preferences.Remove(ShareKey.Rated) }),
        Shot.FromHome("exit", 30, player =>
        {
            // Home gets time to finish coming in before the back key is pressed.
            player.Wait(1.5);
            player.Back();
            player.WaitForPopup(PopupType.Exit);
        }),
        Shot.FromHome("level-map", 40, player => Open(player, "Level")),
        Shot.FromHome("level-map-start", 0, player => Open(player, "Level")),
        Shot.FromHome("profile", 20, player => Open(player, "Profile")),
        Shot.FromHome("profile-locked", 12, player =>
        {
            Open(player, "Profile");
            player.Click("Avatar4");
            player.Wait(0.3);
        }, options => options.With("PlayerName", "Ngọc Ánh ABCDEFG")),
        Shot.FromHome("profile-frames", 40, player =>
        {
            Open(player, "Profile");
            player.Click("Frames");
            player.Wait(0.3);
        }),
        Shot.FromHome("themes", 60, player => Open(player, "Theme"), options => options.With("ScrewUnlockLevel", 60)),
        Shot.FromHome("themes-backgrounds", 60, player =>
        {
            Open(player, "Theme");
            player.Click("Backgrounds");
            player.Wait(0.3);
        }, options => options.With("BGUnlockLevel", 60)),
        Shot.FromHome("themes-boards", 60, player =>
        {
            Open(player, "Theme");
            player.Click("Boards");
            player.Wait(0.3);
        }),
    ];

    /// <summary>
    /// Takes the name of a button, not of a popup. It waits until the button can be clicked, so
    /// calls can follow each other, as with Setting and then Language.
    /// </summary>
    private static void Open(Player player, string button)
    {
        player.ClickWhenReady(button);
        player.Wait(0.6);
    }
}
