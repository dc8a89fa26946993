using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quelmora;

/// <summary>What the command line can change about the game.</summary>
public sealed record GameOptions
{
    /// <summary>Takes the place of the ad mode in the settings file.</summary>
    public AdMode? Ads { get; init; }

    /// <summary>Shows the development controls.</summary>
    public bool TestControls { get; init; }
}

/// <summary>Marks a static method that puts its class's statics back to how a run begins. <see cref="Boot"/> calls them all.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ResetOnBootAttribute : Attribute;

/// <summary>Starts the game on an engine that is ready for its first frame.</summary>
public static class Boot
{
    private static readonly Assembly GameAssembly = typeof(Boot).Assembly;

    public static string Version { get; } = GameAssembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;

    public static GameOptions Options { get; private set; } = new();

    /// <summary>
    /// Does, on a worker, what the start will need and what needs neither the window nor the loop: the game's templates and resets
    /// are found, and the code of the first JSON read and the first save is made ready. The window takes a while to open, and the
    /// first frame need not wait for these after it. Whatever fails here is done again, and reported, where it is needed.
    /// </summary>
    public static void Prepare(string settingsFile) => Task.Run(() =>
    {
        try
        {
            RuntimeHelpers.RunClassConstructor(typeof(Registry).TypeHandle);
            if (File.Exists(settingsFile))
                Json.Read<DeviceSettings>(File.ReadAllText(settingsFile));
            PreferenceStore.Prepare();
        }
        catch (Exception)
        {
            // The start itself meets the same fault and says what it is.
        }
    });

    public static void Start(MainLoop loop, GameOptions options)
    {
        // The templates are registered before anything of the game is made; a worker may be registering them still.
        var resets = Registry.Resets;
        Options = options;
        var settings = DeviceSettings.Load();
        Phone.Boot(settings with { AdMode = options.Ads ?? settings.AdMode }, loop);
        Fonts.Use("Fonts/Nunito", "Fonts/Mitr", "Fonts/Baloo2", "Fonts/Jua", "Fonts/MPlusRounded1c");
        foreach (var reset in resets)
            reset();
        Stage.Load(ShareKey.Splash).AllowActivation = true;
    }

    /// <summary>The game's templates, registered once, and its resets, found once.</summary>
    private static class Registry
    {
        public static readonly Action[] Resets;

        static Registry()
        {
            Templates.RegisterAll(GameAssembly);
            Resets = [.. GameAssembly.GetTypes()
                .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
                .Where(method => method.IsDefined(typeof(ResetOnBootAttribute)))
                .Select(method => method.CreateDelegate<Action>())];
        }
    }
}
