/*
 * Runs a script's commands against one Player. Answer splits a line into a command and its
 * argument, Obey carries it out, and the helpers Numbers and Seconds check arguments before the
 * player acts. Commands that report something, such as "get" and "look", write into the same
 * dictionary that Answer turns into JSON. A bad argument or unknown command is thrown as a
 * PlayException and comes back as a failed answer.
 */
namespace Quelmora.Tools;

/// <summary>Turns the lines of a script into a player's actions, and answers each in JSON.</summary>
public sealed partial class Driver(Player player)
{
    /// <summary>
    /// Any exception becomes "ok": false with its message in "error", so one failed command does
    /// not end the session. Entries a command wrote before it failed stay in the answer.
    /// </summary>
    public string Answer(string line)
    {
        var answer = new Dictionary<string, object?> { ["ok"] = true };
        try
        {
            // Only the first space splits, so "click Play again" gives the command "click" and the
            // argument "Play again".
            var words = line.Trim().Split(' ', 2);
            Obey(words[0], words.ElementAtOrDefault(1) ?? "", answer);
        }
        catch (Exception failure)
        {
            (answer["ok"], answer["error"]) = (false, failure.Message);
        }
        // Taken after success and failure alike. "errors" holds what the player collected, apart
        // from "error", which says why this command failed.
        answer["errors"] = player.TakeErrors();
        return Json.Write(answer);
    }

    /// <summary>The argument as exactly that many finite numbers.</summary>
    private static float[] Numbers(string argument, int count)
    {
        // A word that is no number becomes NaN, which the finite check below then refuses: "12 x"
        // gives 12 and NaN. Repeated spaces do no harm, as empty words are dropped.
        float[] numbers = [.. argument.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(word => float.TryParse(word, out var n) ? n : float.NaN)];
        return numbers.Length == count && numbers.All(float.IsFinite) ? numbers : throw new PlayException($"\"{argument}\" is not {count} number(s).");
    }

    /// <summary>
    /// In seconds, 86400, so that limits can be written in days and divided back for the message.
    /// </summary>
    private const double Day = 24 * 3600;

    /// <summary>A stretch of time, by default one that frames are stepped through: up to a week.</summary>
    private static double Seconds(string argument, double longest = 7 * Day) => Numbers(argument, 1)[0] is var seconds and >= 0
        && seconds <= longest
            ? seconds
            : throw new PlayException($"\"{argument}\" is not a number of seconds from 0 to {longest / Day} days.");

    /// <summary>
    /// Halves go to the even neighbour, as MathF.Round does: 10.5 becomes 10 and 11.5 becomes 12.
    /// </summary>
    private static (int x, int y) Whole(Vector2 pixel) => ((int)MathF.Round(pixel.X), (int)MathF.Round(pixel.Y));

    private void Obey(string command, string argument, Dictionary<string, object?> answer)
    {
        switch (command)
        {
            case "wait":
                player.Wait(Seconds(argument));
                break;
            case "tap":
                player.Tap(new Vector2(Numbers(argument, 2)));
                break;
            case "drag":
                var ends = Numbers(argument, 4);
                player.Host.Drag(new Vector2(ends[0], ends[1]), new Vector2(ends[2], ends[3]));
                break;
            case "click":
                player.Click(argument);
                break;
            case "back":
                player.Back();
                break;
            case "type":
                player.Type(argument);
                break;
            case "away":
                // Passes its own limit of 3650 days in place of the week that "wait" is held to.
                player.Away(Seconds(argument, longest: 3650 * Day));
                break;
            case "restart":
                // The argument may be left out, which means no time passes between the two runs.
                player.Restart(TimeSpan.FromSeconds(argument == "" ? 0 : Numbers(argument, 1)[0]));
                break;
            case "get":
                answer["value"] = Prefs.Get(argument);
                break;
            case "shot":
                player.Shot(argument);
                break;
            case "daily":
                OpenDaily(argument);
                break;
            case "level":
                // The cast cuts a fraction, so "level 2.9" opens index 2; OpenLevel checks the
                // range.
                OpenLevel((int)Numbers(argument, 1)[0]);
                break;
            case "look":
                Look(answer);
                break;
            default:
                throw new PlayException($"There is no command \"{command}\".");
        }
    }

    /// <summary>
    /// Adds its entries beside "ok" in the answer. "classic" and "daily" are null when their kind
    /// of board is not there, which tells a script what it is looking at.
    /// </summary>
    private void Look(Dictionary<string, object?> answer)
    {
        answer["scene"] = player.Scene;
        answer["popups"] = player.Popups;
        answer["inputClosed"] = ShareClass.CloseInput;
        answer["ad"] = ShownAd;
        answer["texts"] = player.Texts;
        // The position is worked out once for each button and carried along, since both x and y
        // are read from it.
        answer["buttons"] = player.Buttons.Select(button => (button, at: Whole(Player.PixelOf(button))))
            .Select(found => new { name = found.button.Node.Name, label = Player.LabelOf(found.button), found.at.x, found.at.y });
        answer["opened"] = player.Host.Opened;
        answer["classic"] = LookClassic();
        answer["daily"] = LookDaily();
    }
}
