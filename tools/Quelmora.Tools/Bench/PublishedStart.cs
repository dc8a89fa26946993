/*
 * Measures how soon a published build starts by running it and reading the times that it logs
 * itself. Measure gives the program a temporary data folder and working folder, and polls log.txt
 * until Read finds both times, the program exits or a minute has passed. Then it ends the program
 * and deletes both folders. As the seconds come from the log, the pause between two polls does not
 * blur them.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Quelmora.Tools.Bench;

/// <summary>Starts a published build on the display, reads from its log when it showed its first frame and took its first tap.</summary>
internal static partial class PublishedStart
{
    /// <summary>
    /// Both are in seconds, as the build's log states them.
    /// </summary>
    public sealed record Times(double FirstFrame, double Playable);

    public static Times? Measure(string folder, TextWriter report)
    {
        var program = Path.Combine(folder, OperatingSystem.IsWindows() ? "quelmora.exe" : "quelmora");
        // A missing build is reported and gives null, so the bench does not fail over it.
        if (!File.Exists(program))
        {
            report.WriteLine($"No published build is at {folder}: tools/publish makes one.");
            return null;
        }
        var data = Directory.CreateTempSubdirectory("quelmora-bench-");
        var work = Directory.CreateTempSubdirectory("quelmora-bench-run-");
        try
        {
            // Started from another folder, as a player starts it.
            var start = new ProcessStartInfo(program, ["--data", data.FullName, "--size", "540x960"])
            {
                WorkingDirectory = work.FullName,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            using var game = Process.Start(start)!;
            // Both outputs are redirected and so must be read, even if only to drop them: a full
            // pipe would block the program.
            game.OutputDataReceived += (_, _) => { };
            game.ErrorDataReceived += (_, _) => { };
            game.BeginOutputReadLine();
            game.BeginErrorReadLine();
            var log = Path.Combine(data.FullName, "log.txt");
            var waited = Stopwatch.StartNew();
            Times? times = null;
            while (times == null && waited.Elapsed < TimeSpan.FromSeconds(60) && !game.HasExited)
            {
                Thread.Sleep(100);
                times = Read(log);
            }
            if (!game.HasExited)
                game.Kill();
            // The program has to be gone before its log is read for the report and its folders are
            // deleted.
            game.WaitForExit();
            if (times == null)
                report.WriteLine($"The published build did not say that it was playable within a minute; its log is {(File.Exists(log) ? File.ReadAllText(log) : "missing")}");
            return times;
        }
        finally
        {
            data.Delete(recursive: true);
            work.Delete(recursive: true);
        }
    }

    private static Times? Read(string log)
    {
        if (!File.Exists(log))
            return null;
        string text;
        // The running program may still have the log open for writing, so the reader must allow
        // that sharing.
        using (var stream = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete))
        using (var reader = new StreamReader(stream))
            text = reader.ReadToEnd();
        var first = FirstFrame().Match(text);
        var playable = Playable().Match(text);
        // A log with just the first frame in it still gives null, and the caller polls again. The
        // invariant culture reads "1.25" alike on every system.
        return first.Success && playable.Success
            ? new Times(double.Parse(first.Groups[1].Value, CultureInfo.InvariantCulture), double.Parse(playable.Groups[1].Value, CultureInfo.InvariantCulture))
            : null;
    }

    [GeneratedRegex(@"first frame was shown ([0-9.]+) s")]
    private static partial Regex FirstFrame();

    [GeneratedRegex(@"playable ([0-9.]+) s")]
    private static partial Regex Playable();
}
