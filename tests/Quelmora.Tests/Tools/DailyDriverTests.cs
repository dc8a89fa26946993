/*
 * Drives a daily level through Driver's text commands and reads each effect back from the daily
 * part of the JSON that look answers, which is null until such a level is open.
 */
using Newtonsoft.Json.Linq;

namespace Quelmora.Tests;

public class DailyDriverTests : GameTest
{
    [Fact]
    public void AScriptOpensADailyLevelAndTapsWhatItSees()
    {
        var driver = new Driver(Start(Fresh.Returning(30).WithDailyPlan([0, 1, 2])));
        DailySamples.Use(0);
        driver.Answer("wait 5");
        Assert.Equal(JValue.CreateNull(), JObject.Parse(driver.Answer("look"))["daily"]);
        Assert.StartsWith("""{"ok":false""", driver.Answer("daily soon"));
        Assert.StartsWith("""{"ok":true""", driver.Answer("daily 0"));

        var daily = JObject.Parse(driver.Answer("look"))["daily"]!;
        Assert.Equal((0, 90, 8, 0), ((int)daily["stage"]!, (int)daily["clock"]!, daily["screws"]!.Count(), (int)daily["waiting"]!));
        Assert.Equal((int)ColorEnum.red, (int)daily["boxes"]![0]!["color"]!);
        // The first box takes red, and the blue screw ends up waiting: 8 screws with 0 waiting
        // become 7 with 1. A covered screw would not do.
        var screw = daily["screws"]!.First(screw => !(bool)screw["covered"]! && (int)screw["color"]! == (int)ColorEnum.blue);
        driver.Answer($"tap {screw["x"]} {screw["y"]}");
        driver.Answer("wait 1");
        daily = JObject.Parse(driver.Answer("look"))["daily"]!;
        Assert.Equal((7, 1), (daily["screws"]!.Count(), (int)daily["waiting"]!));
    }
}
