using System.Reflection;
using System.Reflection.Emit;

namespace Quelmora.Tools.Check;

/// <summary>
/// Names written out in the game's code and what they are handed to, found in its instructions: the clips that it plays, and the
/// folders whose files it lists, which may well be empty.
/// </summary>
internal static class CodeLiterals
{
    private const BindingFlags Everything =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    private static readonly string[] Players = [nameof(SoundManager.PlayOneShot), nameof(SoundManager.PlayUIAudio), nameof(SoundManager.PlayAudioEffect)];

    private static readonly Dictionary<short, OpCode> Codes = typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!).ToDictionary(code => code.Value);

    private static readonly Lazy<(SortedSet<string> Played, SortedSet<string> Listed)> Found = new(Read);

    /// <summary>"AudioClip/" and each name that a literal gives to one of the sound manager's players.</summary>
    public static IEnumerable<string> PlayedClips => Found.Value.Played.Select(name => "AudioClip/" + name);

    /// <summary>The folders that a literal names to <see cref="AssetLibrary.Texts"/>.</summary>
    public static IReadOnlySet<string> ListedFolders => Found.Value.Listed;

    private static (SortedSet<string>, SortedSet<string>) Read()
    {
        var found = (Played: new SortedSet<string>(StringComparer.Ordinal), Listed: new SortedSet<string>(StringComparer.Ordinal));
        var assembly = typeof(SoundManager).Assembly;
        foreach (var method in assembly.GetTypes().SelectMany(type => type.GetMethods(Everything).Cast<MethodBase>().Concat(type.GetConstructors(Everything))))
        {
            if (method.GetMethodBody()?.GetILAsByteArray() is { } body)
                Walk(method.Module, body, found);
        }
        return found;
    }

    /// <summary>Reads one method's instructions, remembering the text last loaded, and notes it at each call of interest.</summary>
    private static void Walk(Module module, byte[] body, (SortedSet<string> Played, SortedSet<string> Listed) found)
    {
        // The texts loaded within the last few instructions: a call's arguments.
        var recent = new List<(string Text, int At)>();
        var count = 0;
        for (var at = 0; at < body.Length;)
        {
            var code = body[at] == 0xFE ? Codes[(short)(0xFE00 | body[at + 1])] : Codes[body[at]];
            at += code.Size;
            var operand = at + 4 <= body.Length ? BitConverter.ToInt32(body, at) : 0;
            count++;
            recent.RemoveAll(loaded => loaded.At < count - 3);
            if (code == OpCodes.Ldstr)
                recent.Add((module.ResolveString(operand), count));
            else if ((code == OpCodes.Call || code == OpCodes.Callvirt) && recent.Count > 0 && Resolve(module, operand) is
            { DeclaringType: var type, Name: var name })
            {
                // Either of two texts may be handed over, as in "a ? x : y".
                if (type == typeof(SoundManager) && Players.Contains(name))
                    found.Played.UnionWith(recent.Select(loaded => loaded.Text));
                else if (type == typeof(AssetLibrary) && name == nameof(AssetLibrary.Texts))
                    found.Listed.UnionWith(recent.Where(loaded => loaded.Text.Contains('/')).Select(loaded => loaded.Text.TrimEnd('/')));
                recent.Clear();
            }
            at += code.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + 4 * operand,
                _ => 4,
            };
        }
    }

    private static MethodBase? Resolve(Module module, int token)
    {
        try
        {
            return module.ResolveMethod(token);
        }
        catch (ArgumentException)
        {
            // A method of a generic type that only its instantiation can name; no player is one.
            return null;
        }
    }
}
