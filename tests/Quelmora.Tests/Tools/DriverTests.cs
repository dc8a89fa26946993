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
        Assert.All(["click Nothing", "tap 1", "wait soon", "wait -1", "away 1e12", "dance", "type text"], line => Assert.StartsWith("""{"ok":false,"error":""", driver.Answer(line)));

        var play = JObject.Parse(driver.Answer("look"))["buttons"]!.Single(button => (string?)button["name"] == "Play");
        driver.Answer($"tap {play["x"]} {play["y"]}");
        driver.Answer("wait 2");
        Assert.Equal("Game", (string?)JObject.Parse(driver.Answer("look"))["scene"]);
    }
}
