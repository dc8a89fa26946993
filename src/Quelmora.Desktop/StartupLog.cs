using System.Diagnostics;
using Quelmora.Engine.Scenes;

namespace Quelmora.Desktop;

/// <summary>Notes in the log how long the start took: until the first frame was on screen, and until the game took a tap.</summary>
internal static class StartupLog
{
    public static void Follow(DesktopHost host)
    {
        var started = Process.GetCurrentProcess().StartTime;
        var first = true;
        host.Drawn += Note;

        void Note()
        {
            var since = (DateTime.Now - started).TotalSeconds;
            if (first)
                Log.Info($"The first frame was shown {since:0.000} s after the start");
            first = false;
            if (!Playable)
                return;
            Log.Info($"The game was playable {since:0.000} s after the start, in the scene {Stage.SceneName}");
            host.Drawn -= Note;
        }
    }

    /// <summary>The splash has handed over, the scene has come in and input is open.</summary>
    private static bool Playable =>
        Stage.SceneName != ShareKey.Splash && !ShareClass.CloseInput && Stage.Find<SceneChange>() == null;
}
