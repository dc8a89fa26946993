/*
 * Builds a new option on each call, so that commands share the same parsing and defaults without
 * sharing an instance.
 */
using System.CommandLine;

namespace Quelmora.Tools;

/// <summary>Options that several commands take.</summary>
internal static class CommonOptions
{
    public static Option<PixelSize> Size() => new("--size")
    {
        Description = "The picture's size in pixels.",
        HelpName = "WxH",
        DefaultValueFactory = _ => new PlayOptions().Size,
        CustomParser = result =>
        {
            var size = PixelSize.Parse(result.Tokens[0].Value);
            if (size == null)
                result.AddError("A size is written like 540x960.");
            // The default value only satisfies the return type; the error added above is what
            // makes the parse fail.
            return size ?? default;
        },
    };

    public static Option<int> Seed() => new("--seed") { Description = "Seeds every random draw.", DefaultValueFactory = _ => 1 };
}
