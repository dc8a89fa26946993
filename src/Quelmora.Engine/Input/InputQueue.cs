namespace Quelmora.Engine.Input;

public enum KeyCode { Back, Enter, Backspace, Delete, Left, Right, Home, End }

/// <summary>Where the host puts what the player does. Positions are pixels from the top left of the picture.</summary>
public static class InputQueue
{
    private static readonly Queue<Event> Events = new();

    private enum Kind { Move, Press, Release, Wheel, Key, Text, Composition }

    /// <summary>The back key went down in this frame.</summary>
    public static bool BackPressed { get; private set; }

    public static void Move(Vector2 pixel) => Events.Enqueue(new(Kind.Move, pixel));

    public static void Press(Vector2 pixel) => Events.Enqueue(new(Kind.Press, pixel));

    public static void Release(Vector2 pixel) => Events.Enqueue(new(Kind.Release, pixel));

    public static void Wheel(Vector2 pixel, float notches) => Events.Enqueue(new(Kind.Wheel, pixel, notches));

    public static void Key(KeyCode key) => Events.Enqueue(new(Kind.Key, Key: key));

    public static void Type(string text) => Events.Enqueue(new(Kind.Text, Text: text));

    /// <summary>What an input method shows before the player accepts it.</summary>
    public static void Compose(string text) => Events.Enqueue(new(Kind.Composition, Text: text));

    internal static void Reset()
    {
        Events.Clear();
        BackPressed = false;
        Pointer.Reset();
    }

    /// <summary>A frame takes one press, release or back key at most, so that the game sees each, however quickly they came.</summary>
    internal static void Dispatch()
    {
        BackPressed = false;
        Pointer.BeginFrame();
        while (!BackPressed && !Pointer.WentDown && !Pointer.WentUp && Events.TryDequeue(out var next))
            Log.Guard(next, Handle);
        Log.Guard(Pointer.FollowDrag);
    }

    private static void Handle(Event input)
    {
        switch (input.Kind)
        {
            case Kind.Move:
                Pointer.Move(input.Pixel);
                break;
            case Kind.Press:
                Pointer.Press(input.Pixel);
                break;
            case Kind.Release:
                Pointer.Release(input.Pixel);
                break;
            case Kind.Wheel:
                Pointer.Wheel(input.Pixel, input.Notches);
                break;
            case Kind.Key when TextField.Focused is { } field:
                field.Press(input.Key);
                break;
            case Kind.Key:
                BackPressed = input.Key == KeyCode.Back;
                break;
            case Kind.Text:
                TextField.Focused?.Type(input.Text);
                break;
            case Kind.Composition:
                TextField.Focused?.Compose(input.Text);
                break;
        }
    }

    private readonly record struct Event(Kind Kind, Vector2 Pixel = default, float Notches = 0, KeyCode Key = default, string Text = "");
}
