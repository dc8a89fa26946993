using System.Diagnostics;
using System.Globalization;

namespace Quelmora.Tools.Levels.Daily;

/// <summary>Shares daily levels among processes of this tool, each of which plays its share one game after another.</summary>
public static class DailyWorkers
{
    /// <summary>Runs "levels daily COMMAND --in-process --ids …" in each process and hands every line they print to one caller at a time.</summary>
    /// <returns>Whether every process ended well.</returns>
    public static bool Fan(int workers, int[] ids, string[] command, Action<string> line)
    {
        var shares = ids.Index().GroupBy(pair => pair.Index % Math.Max(1, workers), static pair => pair.Item).ToList();
        var gate = new Lock();
        var good = true;
        Parallel.ForEach(shares, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, shares.Count) }, share =>
        {
            var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var argument in (string[])["levels", "daily", command[0], "--in-process", .. command[1..], "--ids", .. share.Select(static id => id.ToString(CultureInfo.InvariantCulture))])
                start.ArgumentList.Add(argument);
            using var process = Process.Start(start)!;
            process.ErrorDataReceived += static (_, _) => { };
            process.BeginErrorReadLine();
            while (process.StandardOutput.ReadLine() is { } text)
            {
                lock (gate)
                    line(text);
            }
            process.WaitForExit();
            if (process.ExitCode != 0)
            {
                lock (gate)
                    good &= process.ExitCode == 1;
            }
        });
        return good;
    }
}
