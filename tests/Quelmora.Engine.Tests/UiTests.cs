using SkiaSharp;

namespace Quelmora.Engine.Tests;

public class UiTests : EngineTest
{
    [Fact]
    public void APressOnUiNeverReachesTheBoardWhateverTheCameraShows()
    {
        var piece = NewNode().With(new CircleCollider(50)).Add(new Piece());
        var clicks = 0;
        var button = NewCanvas().Child("Button").Sized(200).At(Anchor.TopLeft, 100, -100).Add<Button>();
        button.AddListener(() => clicks++);
        Camera.Main.Size = 14;

        Host.Tap(new Vector2(90, 90));
        Assert.Equal((1, 0), (clicks, piece.Presses));
        Host.Drag(new Vector2(90, 90), new Vector2(300, 300));
        Host.Tap(new Vector2(110, 90));
        Assert.Equal((1, 1), (clicks, piece.Presses));
    }

    [Fact]
    public void AListScrollsByDragAndWheelWithoutClickingItsRows()
    {
        var list = ScrollView.AddTo(NewCanvas().Child("List").Sized(600, 800));
        list.SetContentHeight(3000);
        var clicks = 0;
        list.Content.Child("Row").Stretched().Add<Button>().AddListener(() => clicks++);

        Host.Drag(new Vector2(270, 600), new Vector2(270, 450));
        var released = list.Content.Y;
        Host.Wait(3);
        Assert.True(list.Content.Y > released + 100);

        InputQueue.Wheel(PixelOf(list), -100);
        Host.Wait(1);
        Assert.Equal(2200, list.Content.Y, 0.01);
        Host.Tap(new Vector2(270, 50));
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void AFieldEditsAtItsCaretUpToItsLimit()
    {
        var well = NewCanvas().Child("Field").Sized(600, 100);
        var label = well.Child("Text").Stretched().Add<Text>();
        var field = well.Add(new TextField(label, label.Node.Child("Caret")) { MaxLength = 5 });
        string? accepted = null;
        field.EditEnded += text => accepted = text;

        Host.Tap(PixelOf(field));
        InputQueue.Type("abc");
        InputQueue.Key(KeyCode.Left);
        InputQueue.Key(KeyCode.Backspace);
        InputQueue.Compose("ねじ");
        Host.Step();
        Assert.Equal("aねじc", label.Value);

        InputQueue.Type("ネジ回し");
        Host.Press(KeyCode.Back);
        Assert.Equal(("aネジ回c", false), (accepted, InputQueue.BackPressed));
    }

    [Theory]
    [InlineData("Short", 60, false)]
    [InlineData("Two lines of text", 41, false)]
    [InlineData("ネジを動かして板を落とそう", 41, false)]
    [InlineData("Donaudampfschifffahrtsgesellschaft", 30, true)]
    public void ATextWrapsAndShrinksToFit(string value, float leastSize, bool overflows)
    {
        var text = NewCanvas().Child("Text").Sized(320, 110).Add(new Text { Value = value, FontSize = 60 });

        Assert.InRange(text.FittedFontSize, leastSize, 60);
        Assert.Equal(overflows, text.Overflows);
    }

    [Theory]
    [InlineData(FillOrigin.Left, 0.5f, true, false, true, false)]
    [InlineData(FillOrigin.Top, 0.5f, true, true, false, false)]
    [InlineData(FillOrigin.Clockwise, 0.25f, false, true, false, false)]
    [InlineData(FillOrigin.Clockwise, 0.7f, false, true, true, true)]
    [InlineData(FillOrigin.CounterClockwise, 0.25f, true, false, false, false)]
    public void AFilledImageShowsItsShareFromItsOrigin(FillOrigin origin, float amount, bool topLeft, bool topRight, bool bottomLeft,
        bool bottomRight)
    {
        NewCanvas().Child("Ring").Sized(400).Add(new Image { Solid = true, Color = Color.Red, FillOrigin = origin, FillAmount = amount });

        // The image covers 200 pixels about the middle of the picture; each corner is sampled half way out.
        using var picture = Host.Capture();
        var corners = new[] { (-50, -50), (50, -50), (-50, 50), (50, 50) };
        var shown = corners.Select(corner => picture.GetPixel(270 + corner.Item1, 480 + corner.Item2) == SKColors.Red).ToArray();
        Assert.Equal((bool[])[topLeft, topRight, bottomLeft, bottomRight], shown);
    }

    [Fact]
    public void SpritesAndCanvasesShareOneOrderWithMasksAndMaterials()
    {
        var grey = new Sprite("Grey", new Vector2(400), canvas => canvas.DrawColor(new SKColor(100, 100, 100)));
        NewCanvas(order: 1).Add(new Image { Solid = true, Color = Color.Red });
        var lit = AssetLibrary.Material("Material/HDR");
        lit.SetColor("_Color", new Color(2, 1, 0));
        NewNode().With(new SpriteRenderer { Sprite = grey, Order = 2, CutByMasks = true, Material = lit })
            .With(new SpriteMask(0.5f) { BackOrder = 1, FrontOrder = 2 });
        NewNode().At(0, 6).With(new SpriteRenderer { Sprite = grey, Order = 0 });

        using var picture = Host.Capture();
        Assert.Equal(new SKColor(200, 100, 0), picture.GetPixel(340, 480));
        Assert.Equal(SKColors.Red, picture.GetPixel(270, 480));
        Assert.Equal(SKColors.Red, picture.GetPixel(270, 180));
    }

    private sealed class Piece : Component, IPointerDownHandler
    {
        public int Presses { get; private set; }

        public void OnPointerDown(PointerEventData eventData) => Presses++;
    }
}
