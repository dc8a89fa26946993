namespace Quelmora;

// A button's own node is what layouts place and tweens scale; what is seen lies on its face, which dips under a press.
public static partial class Kit
{
    /// <summary>The face lies this share of a painted button's height above its middle, because of the lip and the shadow.</summary>
    private const float FaceLift = 0.075f;

    /// <summary>A button that is nothing but what is put on its <see cref="Face"/>.</summary>
    public static Button BareButton(this Node parent, string name, float width, float height, Action? click = null) =>
        parent.Pressable(new Button(), name, width, height, click);

    public static Button Button(this Node parent, string name, Tone tone, float width, float height, Action? click = null)
    {
        var button = parent.BareButton(name, width, height, click);
        button.Face().Add(new Image());
        return button.Painted(tone);
    }

    /// <summary>A square button with a white symbol.</summary>
    public static Button IconButton(this Node parent, string name, Tone tone, string icon, Action? click = null, float side = 140) =>
        parent.Button(name, tone, side, side * 1.06f, click).Showing(Art.Icon(icon), side * 0.58f);

    public static Button CloseButton(this Node parent, Action close)
    {
        var button = parent.BareButton("Close", 124, 124, close).Sounding(UIAFX.close_click);
        button.Face().Image(Art.Ui("Close"));
        return button;
    }

    /// <summary>A button that plays an ad, and says so with a film mark.</summary>
    public static Button AdButton(this Node parent, string name, string key, float width, float height, Action? click = null) =>
        parent.Button(name, Tone.Go, width, height, click).Labelled(key, Art.Icon("Film"));

    /// <summary>One of a row of tabs; <see cref="Chosen"/> paints it.</summary>
    public static Button Tab(this Node parent, string name, string key, float width, Action? click = null) =>
        parent.Button(name, Tone.Wood, width, 124, click).Labelled(key).Sounding(UIAFX.subpage_click);

    public static Button Chosen(this Button tab, bool chosen) => tab.Painted(chosen ? Tone.Gold : Tone.Wood);

    /// <summary>An on/off switch.</summary>
    public static Toggle Switch(this Node parent, string name, bool isOn)
    {
        var toggle = parent.Pressable(new Toggle { IsOn = isOn }, name, 216, 104, null);
        var face = toggle.Face();
        return toggle.With(new SlideToggle(toggle, face.Image(Art.Ui("SwitchOn")).Node, face.Image(Art.Ui("SwitchOff")).Node,
            face.Image(Art.Ui("Knob")).Node));
    }

    public static Node Face(this Button button) => button.Node.Children[0];

    /// <summary>Repaints a button and its caption.</summary>
    public static Button Painted(this Button button, Tone tone)
    {
        button.Node.Require<PressDip>().Tone = tone;
        button.Face().Require<Image>().Sprite = Art.Ui($"Button{tone}");
        button.Face().Find("Text")?.Require<Text>().Style = Ink.On(tone).Style;
        return button;
    }

    /// <summary>Puts a picture in the middle of a button.</summary>
    public static Button Showing(this Button button, Sprite? icon, float side)
    {
        button.Face().Icon(icon, side).At(0, button.Node.Size.Y * FaceLift);
        return button;
    }

    /// <summary>Captions a button with the text of a key, after a picture if one is given.</summary>
    public static Button Labelled(this Button button, string key, Sprite? icon = null)
    {
        button.Caption(icon: icon).With(new LanguageText { Key = key });
        return button;
    }

    /// <summary>Gives a button a caption that code fills, after a picture if one is given.</summary>
    public static Text Caption(this Button button, string value = "", Sprite? icon = null)
    {
        var (face, size) = (button.Face(), button.Node.Size);
        var (side, margin, y) = (size.Y * 0.5f, size.Y * 0.2f, size.Y * FaceLift);
        var text = face.Text(value, Ink.On(button.Node.Require<PressDip>().Tone), size.Y * 0.39f)
            .Sized(size.X - 2 * margin - (icon == null ? 0 : side + BesideText.Gap), size.Y * 0.6f).At(0, y);
        return icon == null ? text : text.With(new BesideText(face.Icon(icon, side).At(0, y).Node));
    }

    public static Button Sounding(this Button button, UIAFX sound)
    {
        button.Node.Require<AFXButton>().UIAFXType = sound;
        return button;
    }

    private static T Pressable<T>(this Node parent, T button, string name, float width, float height, Action? click) where T : Button
    {
        var node = parent.Child(name).Sized(width, height).With(button).With(new AFXButton());
        node.Add(new PressDip(button, node.Child("Face").Stretched()));
        if (click != null)
            button.AddListener(click);
        return button;
    }

    /// <summary>Lowers a button's face while it is pressed. It runs on real time, so that it also works on an ad.</summary>
    private sealed class PressDip(Button button, Node face) : Component
    {
        private float _depth;

        public Tone Tone { get; set; }

        protected override void OnDisable() => Show(0);

        protected override void Update() =>
            Show(Math.Clamp(_depth + (button.IsPressed ? 22 : -9) * Clock.RealDeltaTime, 0, 1));

        private void Show(float depth)
        {
            _depth = depth;
            face.Scaled(1 - 0.05f * depth).Y = -6 * depth;
        }
    }

    /// <summary>Keeps a picture and the text after it centred together, however long the text is in this language.</summary>
    private sealed class BesideText(Node icon) : Component
    {
        public const float Gap = 16;

        protected override void LateUpdate()
        {
            Node.X = (icon.Size.X + Gap) / 2;
            icon.X = -(Node.Require<Text>().FittedSize.X + Gap) / 2;
        }
    }
}
