namespace Quelmora;

/// <summary>
/// The parts that screens are made of. Each adds a child to the node that it is called on, centred, and answers the thing that a
/// screen will want to keep: <c>panel.Label("Level", Ink.Dark, 48).Sized(400, 60).At(0, 120)</c>.
/// </summary>
public static partial class Kit
{
    /// <summary>No text shrinks below this many canvas units.</summary>
    public const float SmallestText = 32;

    /// <summary>A picture at its own size.</summary>
    public static Image Image(this Node parent, string path) => parent.Image(Art.Get(path));

    public static Image Image(this Node parent, Sprite? sprite)
    {
        var image = parent.Child(sprite == null ? "Image" : Path.GetFileName(sprite.Name)).Add(new Image { Sprite = sprite });
        image.SetNativeSize();
        return image;
    }

    /// <summary>A picture that keeps its proportions inside a square.</summary>
    public static Image Icon(this Node parent, Sprite? sprite, float side)
    {
        var image = parent.Image(sprite).Sized(side);
        image.Fit = ImageFit.Contain;
        return image;
    }

    /// <summary>A text that code fills: a number, a name. It fills its parent until it is given a size.</summary>
    public static Text Text(this Node parent, string value, Ink ink, float size)
    {
        var text = new Text { Value = value, FontSize = size, MinFontSize = SmallestText, Color = ink.Fill, Style = ink.Style };
        return parent.Child("Text").Add(text).Sized(parent.Size.X, parent.Size.Y);
    }

    /// <summary>The text of a key, kept in the current language.</summary>
    public static Text Label(this Node parent, string key, Ink ink, float size) => parent.Text("", ink, size).With(new LanguageText { Key = key });

    public static Text Aligned(this Text text, Vector2 align)
    {
        text.Align = align;
        return text;
    }

    public static T Tinted<T>(this T graphic, Color color) where T : Graphic
    {
        graphic.Color = color;
        return graphic;
    }

    /// <summary>Darkness over the whole parent, which also stops the pointer.</summary>
    public static Image Veil(this Node parent, float alpha) =>
        parent.Child("Veil").Stretched().With(new PointerTarget()).Add(new Image { Solid = true, Color = Color.Black.WithAlpha(alpha) });

    /// <summary>A cream panel in a wooden frame, which is about 50 units wide.</summary>
    public static Node Panel(this Node parent, float width, float height) =>
        parent.Image(Art.Ui("Panel")).Sized(width, height).With(new PointerTarget()).Node;

    /// <summary>A panel with its title across the top and, given something to call, a close button named "Close".</summary>
    public static Node Dialog(this Node parent, float width, float height, string titleKey, Action? close, Tone tone = Tone.Red)
    {
        var panel = parent.Panel(width, height);
        panel.Title(titleKey, tone, Math.Min(width - 220, 700)).At(Anchor.Top, 0, -18);
        if (close != null)
            panel.CloseButton(close).At(Anchor.TopRight, -42, -46);
        return panel;
    }

    /// <summary>A painted plank held by two screws. Without a key its text, the child "Text", is left for code to fill.</summary>
    public static Node Title(this Node parent, string? key, Tone tone = Tone.Red, float width = 680)
    {
        var plank = parent.Image(Art.Ui($"Title{tone}")).Sized(width, 170).Named("Title").Node;
        var text = key == null ? plank.Text("", Ink.On(tone), 72) : plank.Label(key, Ink.On(tone), 72);
        text.Sized(width - 260, 104).At(0, 14);
        // A long title shrinks on one line rather than breaking into two small ones between the screws.
        text.Wraps = false;
        return plank;
    }

    /// <summary>A hollow in a panel, for a list or a reward to lie in.</summary>
    public static Node Well(this Node parent, float width, float height) => parent.Image(Art.Ui("Well")).Sized(width, height).Node;

    /// <summary>A raised tile, for a row or a cell. Its picture can be swapped for "CardGold", "CardGo" or "CardBlue".</summary>
    public static Image Card(this Node parent, float width, float height) => parent.Image(Art.Ui("Card")).Sized(width, height);

    /// <summary>A dark lozenge with a picture at its left end. Answers its text, whose parent is the pill.</summary>
    public static Text Pill(this Node parent, float width, Sprite? icon, float height = 88)
    {
        var pill = parent.Image(Art.Ui("Pill")).Sized(width, height).Node;
        pill.Icon(icon, height * 0.74f).At(Anchor.Left, height * 0.58f, 1);
        var text = pill.Text("", Ink.Plain, height * 0.56f).Stretched(left: height, right: height * 0.32f);
        text.Wraps = false;
        return text;
    }

    /// <summary>A dot on the upper right corner of its parent. Answers its text, whose parent is the dot.</summary>
    public static Text Badge(this Node parent, string value = "", Tone tone = Tone.Red) =>
        parent.Image(Art.Ui($"Badge{tone}")).Named("Badge").At(Anchor.TopRight, -18, -14).Node.Text(value, Ink.Plain, 42).Sized(58, 50).At(0, 3);

    /// <summary>A progress bar. Answers the filling, whose parent is the groove.</summary>
    public static Image Bar(this Node parent, float width, float height, Tone tone)
    {
        var groove = parent.Image(Art.Ui("Groove")).Sized(width, height).Named("Bar").Node;
        var rim = height / 8;
        return groove.Image(Art.Ui($"Fill{tone}")).Stretched(rim, rim, rim, rim);
    }

    /// <summary>A clipped list that scrolls by drag and wheel.</summary>
    public static ScrollView Scroller(this Node parent, float width, float height) => ScrollView.AddTo(parent.Child("Scroll").Sized(width, height));

    /// <summary>A field to type one line into.</summary>
    public static TextField Field(this Node parent, string name, float width, int maxLength)
    {
        var well = parent.Well(width, 104).Named(name);
        var label = well.Text("", Ink.Dark, 52).Stretched(left: 28, right: 28);
        label.Wraps = false;
        var caret = label.Node.Child("Caret").Sized(5, 58).With(new Image { Solid = true, Color = Ink.Dark.Fill });
        return well.Add(new TextField(label, caret) { MaxLength = maxLength });
    }

    /// <summary>The game's name on its sign.</summary>
    public static Node Logo(this Node parent)
    {
        var sign = parent.Image("Sprites/Logo").Node;
        sign.Label("GameTitle", Ink.Outlined(Color.White, 0x7A2E0E), 142).Sized(690, 170).At(0, 14).Turned(3)
            .With(new TextGradient { startColor = Color.White, endColor = Color.Hex(0xFFEFB8) })
            .With(new CircleOutline { effectColor = Color.Hex(0x9A3D12), effectDistance = new Vector2(3) });
        return sign;
    }
}
