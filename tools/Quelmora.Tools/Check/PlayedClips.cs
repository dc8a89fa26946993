using System.Reflection;
using System.Reflection.Emit;

namespace Quelmora.Tools.Check;

/// <summary>The clips that the game's code plays by a name written out, found in the instructions that hand the name over.</summary>
internal static class PlayedClips
{
    private const BindingFlags Everything =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    private static readonly string[] Players = [nameof(SoundManager.PlayOneShot), nameof(SoundManager.PlayUIAudio), nameof(SoundManager.PlayAudioEffect)];

    private static readonly Dictionary<short, OpCode> Codes = typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!).ToDictionary(code => code.Value);

    /// <summary>"AudioClip/" and each name that a literal gives to one of the sound manager's players.</summary>
    public static IEnumerable<string> Paths()
    {
        var assembly = typeof(SoundManager).Assembly;
        var names = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var method in assembly.GetTypes().SelectMany(type => type.GetMethods(Everything).Cast<MethodBase>().Concat(type.GetConstructors(Everything))))
        {
            if (method.GetMethodBody()?.GetILAsByteArray() is { } body)
                Walk(method.Module, body, names);
        }
        return names.Select(name => "AudioClip/" + name);
    }

    /// <summary>Reads one method's instructions, remembering the text last loaded, and notes it at each call of a player.</summary>
    private static void Walk(Module module, byte[] body, SortedSet<string> names)
    {
        string? text = null;
        var sinceText = 0;
        for (var at = 0; at < body.Length;)
        {
            var code = body[at] == 0xFE ? Codes[(short)(0xFE00 | body[at + 1])] : Codes[body[at]];
            at += code.Size;
            var operand = at + 4 <= body.Length ? BitConverter.ToInt32(body, at) : 0;
            sinceText++;
            if (code == OpCodes.Ldstr)
                (text, sinceText) = (module.ResolveString(operand), 0);
            else if ((code == OpCodes.Call || code == OpCodes.Callvirt) && text != null && sinceText <= 2 && Resolve(module, operand) is
            { DeclaringType: var type, Name: var name } && type == typeof(SoundManager) && Players.Contains(name))
                names.Add(text);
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
