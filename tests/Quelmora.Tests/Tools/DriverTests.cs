/*
 * Checks Driver's text commands against running games: its JSON answers to good and bad lines, a
 * start from Home through the Play button, and a move in a classic level. The tap positions come
 * from an earlier look answer, so the tests hold no screen coordinates of their own.
 */
using Newtonsoft.Json.Linq;

namespace Quelmora.Tests;

public class DriverTests : GameTest
{
    [Fact]
    public void AScriptSeesAndPlaysTheGame()
    {
        var driver = new Driver(Start(Fresh.Returning(3)));
        Assert.Equal("""{"ok":true,"errors":[]}""", driver.Answer("wait 5"));
        Assert.Equal("""{"ok":true,"value":3,"errors":[]}""", driver.Answer("get Level"));
        // An unknown name or command, a missing or unreadable argument and a time out of range
        // must each come back as an answer, not as an exception that would end the script.
        Assert.All(["click Nothing", "tap 1", "wait soon", "wait -1", "away 1e12", "dance", "type text"], line => Assert.StartsWith("""{"ok":false,"error":""", driver.Answer(line)));

        var play = JObject.Parse(driver.Answer("look"))["buttons"]!.Single(button => (string?)button["name"] == "Play");
        driver.Answer($"tap {play["x"]} {play["y"]}");
        driver.Answer("wait 2");
        Assert.Equal("Game", (string?)JObject.Parse(driver.Answer("look"))["scene"]);
    }

    [Fact]
    public void AScriptOpensAClassicLevelAndSeesItsHoles()
    {
        var driver = new Driver(StartAtHome(Fresh.Returning(1)));
        Assert.StartsWith("""{"ok":false""", driver.Answer("level 500"));
        driver.Answer("level 1");
        var classic = JObject.Parse(driver.Answer("look"))["classic"]!;
        // The clock may already have run for up to two seconds of the 180.
        Assert.InRange((int)classic["clock"]!, 178, 180);
        Assert.Equal(2, (int)classic["planksLeft"]!);
        var holes = classic["holes"]!.ToList();
        Assert.Equal([false, false, false, true, true, true, true], holes.Select(hole => (bool)hole["screw"]!));
        Assert.All(holes.Skip(3), hole => Assert.Equal(1, (int)hole["pins"]!));

        // The first tap picks the screw in hole 3, the second sets it into the empty hole 0.
        driver.Answer($"tap {holes[3]["x"]} {holes[3]["y"]}");
        driver.Answer("wait 0.3");
        driver.Answer($"tap {holes[0]["x"]} {holes[0]["y"]}");
        driver.Answer("wait 0.3");
        Assert.True((bool)JObject.Parse(driver.Answer("look"))["classic"]!["holes"]![0]!["screw"]!);
    }
}

