namespace Quelmora.Engine;

/// <summary>What the engine needs from the world outside: a window, or a script that stands in for one.</summary>
public interface IHost
{
    /// <summary>Frames are stepped by a script, so nothing may depend on how fast other threads run.</summary>
    bool IsHeadless { get; }

    /// <summary>The local date and time.</summary>
    DateTime Now { get; }

    /// <summary>The user's locale, such as "de" or "pt-BR".</summary>
    string Locale { get; }

    /// <summary>Carries web requests.</summary>
    HttpMessageHandler Web { get; }

    /// <summary>Hands an address to the user's own programs.</summary>
    void Open(Uri address);

    /// <summary>Starts text entry for a field at the given pixels, or ends it.</summary>
    void SetTextEntry(Rect? field);
}
