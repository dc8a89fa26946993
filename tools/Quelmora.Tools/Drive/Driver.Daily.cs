/*
 * Starts a daily level by its id and describes the running one for "look" as plain numbers. Obey
 * calls OpenDaily, whose exceptions become the failed answer of Answer, and Look calls LookDaily.
 */
namespace Quelmora.Tools;

// The daily challenge's commands: "daily ID" and the "daily" part of "look".
public sealed partial class Driver
{
    private void OpenDaily(string argument)
    {
        if (!int.TryParse(argument, out var id))
            throw new PlayException($"\"{argument}\" is not a daily level id.");
        player.PlayDaily(id);
    }

    private static object? LookDaily()
    {
        // The "daily" part is null while no daily challenge is there.
        if (DailyGameMaster.instance.OrNull() is not { } master)
            return null;
        // Enums go out as their numbers, and the clock loses its fraction: 59.9 is reported as 59.
        // Screws already taken out are left out of the list.
        return new
        {
            stage = DailyGameMaster.NowIndex,
            clock = (int)master.clock.nowTime,
            screws = master.screwList.Where(static screw => !screw.isScrewOut).Select(screw =>
            {
                var (x, y) = Whole(Camera.Main.WorldToPixel(screw.Node.WorldPosition));
                return new { x, y, color = (int)screw.color, shape = (int)screw.holeType, type = (int)screw.type, covered = GameUtils.IsObjectOver(screw.Node) };
            }),
            boxes = master.ScrewBoxes.Select(static box => new { color = (int)box.color, free = box.GetAvaiableNum }),
            waiting = master.Hole.inHoleScrews.Count,
        };
    }
}
