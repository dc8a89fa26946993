using System.Collections.Immutable;
using SkiaSharp;

namespace Quelmora.Tools;

/// <summary>What the player was asked to do cannot be done on this screen.</summary>
public sealed class PlayException(string message) : Exception(message);

/// <summary>
/// Boots the whole game headless and plays it through the same input as the window. The game keeps its state in statics, so a
/// process has one player at a time.
/// </summary>
public sealed partial class Player : IDisposable
{
    private readonly List<string> _earlierErrors = [];

    public Player(PlayOptions options) => Start(Options = options);

    public PlayOptions Options { get; }

    public HeadlessHost Host { get; private set; } = null!;

    public string Scene => Stage.SceneName;

    /// <summary>The names of the open popups, top last.</summary>
    public string[] Popups => [.. Stage.Find<PopupManager>()?.OpenPopups.Select(popup => popup.Node.Name) ?? []];

    /// <summary>The texts in view, in tree order.</summary>
    public string[] Texts => [.. VisibleTexts().Select(text => text.Value)];

    /// <summary>Every control that a tap on its middle would reach now.</summary>
    public IEnumerable<PointerTarget> Buttons => Stage.FindAll<PointerTarget>().Where(target =>
        target is Button or TextField && target.Responds && Camera.Main.View.Contains(Middle(target)) && HitTest.At(Middle(target)) == target);

    public static string LabelOf(PointerTarget button) => button.Node.GetInChildren<Text>()?.Value ?? "";

    public static Vector2 PixelOf(PointerTarget button) => Camera.Main.WorldToPixel(Middle(button));

    public static IEnumerable<Text> VisibleTexts() => Stage.FindAll<Text>().Where(text =>
        text is { IsRunning: true, Value.Length: > 0, Alpha: > 0 } && IsShown(text.Node, text.Node.WorldRect));

    public void Wait(double seconds) => Host.Wait(seconds);

    /// <summary>Steps frames until the condition holds, and fails if that takes longer than the limit in game time.</summary>
    public void WaitUntil(Func<bool> condition, double limit = 30,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var frames = 0; !condition(); frames++)
        {
            if (frames > limit * 60)
                throw new PlayException($"After {limit} s still not {what}. {Describe()}");
            Host.Step();
        }
    }

    /// <summary>Waits until a scene is up, its transition is over and input is open.</summary>
    public void WaitForScene(string scene) =>
        WaitUntil(() => Scene == scene && !ShareClass.CloseInput && Stage.Find<SceneChange>() == null, what: $"in the scene {scene}");

    /// <summary>Waits until a popup is on top and has finished opening.</summary>
    public void WaitForPopup(PopupType type)
    {
        WaitUntil(() => Popups.LastOrDefault() == type.ToString(), what: $"showing the popup {type}");
        Wait(ShareClass.PopupDuration + 0.05);
    }

    /// <summary>Opens a popup directly, as its button would.</summary>
    public void Open(PopupType type)
    {
        PopupManager.Instance.Show(type);
        WaitForPopup(type);
    }

    public void Tap(Vector2 pixel) => Host.Tap(pixel);

    public void TapWorld(Vector2 point) => Tap(Camera.Main.WorldToPixel(point));

    public bool CanClick(string name) => FindButton(name) != null;

    /// <summary>Taps the middle of the reachable button with that name or label.</summary>
    public void Click(string name) => Tap(PixelOf(FindButton(name) ?? throw new PlayException($"No button \"{name}\" is in reach. {Describe()}")));

    /// <summary>Waits for a button to come into reach while input is open, and taps it.</summary>
    public void ClickWhenReady(string name)
    {
        WaitUntil(() => !ShareClass.CloseInput && CanClick(name), what: $"able to click \"{name}\"");
        Click(name);
    }

    public void Back() => Host.Press(KeyCode.Back);

    /// <summary>Types into the focused field and presses Enter.</summary>
    public void Type(string text)
    {
        if (TextField.Focused == null)
            throw new PlayException("No field has the focus.");
        InputQueue.Type(text);
        Host.Press(KeyCode.Enter);
    }

    public void Away(double seconds) => Host.Away(TimeSpan.FromSeconds(seconds));

    /// <summary>Closes the game and starts it again over the same saved state, some time later.</summary>
    public void Restart(TimeSpan later = default)
    {
        var carried = Options.DataFolder == null ? Prefs.Keys.ToImmutableDictionary(key => key, key => Prefs.Get(key)!) : [];
        var now = Host.Now + later;
        Dispose();
        Start(Options with { Now = now, Preferences = carried });
    }

    public void Shot(string file)
    {
        using var picture = Host.Capture();
        picture.SavePng(file);
    }

    /// <summary>The errors logged since the last call.</summary>
    public string[] TakeErrors()
    {
        string[] errors = [.. _earlierErrors, .. Host.TakeErrors()];
        _earlierErrors.Clear();
        return errors;
    }

    public void Dispose()
    {
        Host.Dispose();
        _earlierErrors.AddRange(Host.TakeErrors());
    }

    private static Vector2 Middle(PointerTarget target) => target.Node.WorldRect.Center;

    private static bool IsShown(Node? node, Rect area) => node == null
        ? area.Overlaps(Camera.Main.View)
        : node.Scale.X * node.Scale.Y != 0 && node.Get<CanvasGroup>() is not { Alpha: <= 0 }
            && (node.Get<Clip>() == null || node.WorldRect.Overlaps(area)) && IsShown(node.Parent, area);

    private PointerTarget? FindButton(string name)
    {
        var buttons = Buttons.ToList();
        return buttons.Find(button => button.Node.Name == name) ?? buttons.Find(button => LabelOf(button) == name);
    }

    private string Describe() =>
        $"Scene: {Scene}; popups: {string.Join(", ", Popups)}; buttons: {string.Join(", ", Buttons.Select(button => button.Node.Name))}.";

    private void Start(PlayOptions options)
    {
        var run = new RunOptions { DataFolder = options.DataFolder, AssetFolder = options.AssetFolder, Seed = options.Seed, Size = options.Size };
        Host = new HeadlessHost(run, options.Now) { Locale = options.Locale };
        foreach (var (key, value) in options.Preferences)
        {
            if (value is int whole)
                Prefs.SetInt(key, whole);
            else if (value is float real)
                Prefs.SetFloat(key, real);
            else
                Prefs.SetString(key, (string)value);
        }
        Boot.Start(Host.Loop, options.Game);
        Host.Step();
    }
}
