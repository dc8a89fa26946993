/*
 * Starts the game under a given locale and checks the texts on the screen, the stored language
 * number and the answers of LanguageService. The tests start at Home and read Player.Texts for
 * what is shown at that moment. The choice of a language goes through the Setting and Language
 * popups, and a restart then tells whether it was stored.
 */
namespace Quelmora.Tests;

public class LanguageTests : GameTest
{
    /// <summary>
    /// The rows cover a hyphen and an underscore as separator, and zh-CN, which has to end up as
    /// English.
    /// </summary>
    [Theory]
    [InlineData("de-DE", LanguageType.DE, "Täglich")]
    [InlineData("sv_SE", LanguageType.SV, "Dagligt")]
    [InlineData("nb-NO", LanguageType.NO, "Daglig")]
    [InlineData("hi-IN", LanguageType.HI, "दैनिक")]
    [InlineData("zh-CN", LanguageType.EN, "Daily")]
    public void AFirstStartSpeaksTheDesktopsLanguageAndKeepsIt(string locale, LanguageType expected, string daily)
    {
        StartAtHome(Fresh.Returning(3) with { Locale = locale }).Wait(2);
        Assert.Equal((int)expected, Prefs.GetInt(GameData.Language));
        Assert.Contains(daily, Player.Texts);
        Assert.DoesNotContain(Player.Texts, text => text.Contains(LanguageService.NotFound, StringComparison.Ordinal));
    }

    [Fact]
    public void PickingALanguageRewritesTheScreenAtOnceAndOutlastsARestart()
    {
        StartAtHome(Fresh.Returning(3) with { Locale = "de-DE" }).Wait(2);
        Player.Click("Setting");
        Player.WaitForPopup(PopupType.Setting);
        Assert.Contains("Einstellungen", Player.Texts);
        Player.Click("Language");
        Player.WaitForPopup(PopupType.Language);
        Assert.Superset(new HashSet<string> { "English", "Deutsch", "Français" }, Player.Texts.ToHashSet());

        Player.Click("FR");
        Player.Click("OK");
        Player.Wait(0.1);
        Assert.Equal(LanguageType.FR, LanguageService.Instance.CurrentLanguage);
        // The settings below and Home behind them change in the same frame, without being opened again.
        Assert.Superset(new HashSet<string> { "Réglages", "Musique", "Défi", "Niveau 4" }, Player.Texts.ToHashSet());
        Assert.DoesNotContain("Einstellungen", Player.Texts);

        // The run began with de-DE, so "Défi" after the restart shows that the picked language
        // outlives the one taken from the locale.
        Player.Restart();
        Player.WaitForScene(ShareKey.Home);
        Player.Wait(2);
        Assert.Contains("Défi", Player.Texts);
    }

    [Fact]
    public void AKeyWithoutAUsableTextReadsNotFound()
    {
        StartAtHome(Fresh.Returning(3)).Wait(1);
        var service = LanguageService.Instance;
        // Three ways to lack a usable text: a null value, a format whose {1} needs a second
        // argument when only 5 is passed, and an absent key.
        service.LanguageKeyValue["Empty"] = null!;
        service.LanguageKeyValue["Broken"] = "{1}";
        Assert.Equal([LanguageService.NotFound, LanguageService.NotFound, LanguageService.NotFound],
            new[] { service.GetStringByKey("Empty"), service.GetStringByKey("Broken", 5), service.GetStringByKey("Missing") });
    }
}
