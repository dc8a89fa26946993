using System.Reflection;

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
    private static readonly Action[] Resets;

    static Boot()
    {
        Templates.RegisterAll(GameAssembly);
        Resets = [.. GameAssembly.GetTypes()
            .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .Where(method => method.IsDefined(typeof(ResetOnBootAttribute)))
            .Select(method => method.CreateDelegate<Action>())];
    }

    public static string Version { get; } = GameAssembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;

    public static GameOptions Options { get; private set; } = new();

    public static void Start(MainLoop loop, GameOptions options)
    {
        Options = options;
        var settings = DeviceSettings.Load();
        Phone.Boot(settings with { AdMode = options.Ads ?? settings.AdMode }, loop);
        Fonts.Use("Fonts/Nunito", "Fonts/Mitr", "Fonts/Baloo2", "Fonts/Jua", "Fonts/MPlusRounded1c");
        foreach (var reset in Resets)
            reset();
        Stage.Load(ShareKey.Splash).AllowActivation = true;
    }
}
