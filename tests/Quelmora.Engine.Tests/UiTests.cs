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

    public static TheoryData<string, bool, float, float, float, bool> CoverCases => new()
    {
        { "an opaque picture", true, 1, 0, 0, true },
        { "a picture with a clear corner", false, 1, 0, 0, false },
        { "a faded picture", true, 0.5f, 0, 0, false },
        { "a turned picture", true, 1, 10, 0, false },
        { "a picture short of the edge", true, 1, 0, 20, false },
    };

    /// <summary>
    /// Whatever lies under an opaque picture that covers the whole screen is not drawn at all, and the picture looks the same
    /// for it; anything that lets a pixel of the picture through keeps what lies under.
    /// </summary>
    [Theory]
    [MemberData(nameof(CoverCases))]
    public void WhatAnOpaquePictureCoversIsNotDrawn(string what, bool opaque, float alpha, float turn, float inset, bool hides)
    {
        var blue = new SKColor(20, 60, 200);
        var picture = new Sprite("Blue", new Vector2(100), canvas =>
        {
            canvas.DrawColor(blue);
            if (!opaque)
                canvas.DrawRect(0, 0, 1, 1, new SKPaint { BlendMode = SKBlendMode.Clear });
        });
        var under = new Counted();
        NewCanvas().Child("Under").Stretched().Add(under);
        NewCanvas(order: 1).Child("Cover").Stretched(inset, 0, 0, 0).Turned(turn).Add(new Image { Sprite = picture, Alpha = alpha });

        Host.Capture().Dispose();
        under.Draws = 0;
        using var shown = Host.Capture();
        Assert.True(hides == (under.Draws == 0), what);
        if (hides)
            Assert.Equal(blue, shown.GetPixel(270, 480));
    }

    public static TheoryData<string, Action<Image>> StillCases => new()
    {
        { "moved", image => image.Node.X += 150 },
        { "recoloured", image => image.Color = new Color(0, 1, 0, 0.5f) },
        { "given a picture", image => image.Sprite = new Sprite("Stripe", new Vector2(10), canvas => canvas.DrawRect(0, 0, 5, 10, new SKPaint())) },
        { "emptied", image => image.FillAmount = 0.5f },
        { "hidden", image => image.Node.SetActive(false) },
    };

    /// <summary>
    /// Graphics at the bottom of the order that look the same from frame to frame are shown from one picture of them, and
    /// whatever changes among them is seen at once, exactly as a renderer that keeps nothing shows it.
    /// </summary>
    [Theory]
    [MemberData(nameof(StillCases))]
    public void GraphicsThatHoldStillAreShownFromOnePictureUntilOneChanges(string what, Action<Image> change)
    {
        var under = new Counted { Known = true };
        NewCanvas().Child("Under").Stretched().Add(under);
        var canvas = NewCanvas(order: 1);
        var haze = canvas.Child("Haze").Stretched(100, 0, 0, 200).Add(new Image { Solid = true, Color = new Color(0, 0, 1, 0.5f) });
        canvas.Child("Sky").Stretched().Add(new Image { Solid = true, Color = new Color(1, 0, 0, 0.5f) });
        for (var frame = 0; frame < 40; frame++)
            Host.Capture().Dispose();
        under.Draws = 0;
        Host.Capture().Dispose();
        Assert.Equal(0, under.Draws);

        change(haze);
        using var shown = Host.Capture();
        Assert.Equal(1, under.Draws);
        using var fresh = new SKBitmap(shown.Info);
        using (var direct = new SKCanvas(fresh))
            new Renderer().Draw(direct);
        Assert.True(shown.GetPixelSpan().SequenceEqual(fresh.GetPixelSpan()), what);
    }

    /// <summary>
    /// A square that moves every frame, drawn before two still pictures in the order: they are kept in one picture with what lies
    /// under them while the square touches neither, and the screen is as a renderer that keeps nothing draws it wherever it goes.
    /// </summary>
    [Fact]
    public void AGraphicThatMovesUnderStillOnesIsDrawnInTheirPlaceInTheOrder()
    {
        var under = new Counted { Known = true };
        NewCanvas().Child("Under").Stretched().Add(under);
        var square = NewCanvas().Child("Square").Sized(100).At(-400, 0).Add(new Image { Solid = true, Color = Color.White });
        var front = NewCanvas(order: 1);
        front.Child("Top").Stretched(500, 0, 0, 960).Add(new Image { Solid = true, Color = new Color(1, 0, 0, 0.5f) });
        front.Child("Bottom").Stretched(500, 960, 0, 0).Add(new Image { Solid = true, Color = new Color(0, 0, 1, 0.5f) });

        for (var frame = 0; frame < 60; frame++)
        {
            square.Node.X += frame < 40 ? 1 : 20;
            under.Draws = 0;
            using var shown = Host.Capture();
            var drawn = under.Draws;
            using var fresh = new SKBitmap(shown.Info);
            using (var direct = new SKCanvas(fresh))
                new Renderer().Draw(direct);
            Assert.True(shown.GetPixelSpan().SequenceEqual(fresh.GetPixelSpan()), $"frame {frame}");
            if (frame is > 31 and < 40)
                Assert.Equal(0, drawn);
        }
    }

    /// <summary>
    /// A popup over a screen whose toy plays under the popup's veil, with a row that begins to climb over a still panel, and a
    /// badge above them all, beside the veil, that touches nothing that moves and so is kept in the still picture. Each frame is
    /// painted only where something changed, soon over a picture of what lies under the row, and is as a renderer that keeps
    /// nothing draws it: the still graphics under the row and away from it are not drawn again, and when the badge changes, and
    /// with it what the still picture holds, that is seen at once.
    /// </summary>
    [Fact]
    public void AFrameIsPaintedOnlyWhereItChangedAndIsAsOneDrawnWhole()
    {
        var backdrop = NewCanvas();
        backdrop.Child("Sky").Stretched().Add(new Image { Solid = true, Color = new Color(0.2f, 0.6f, 0.3f, 1) });
        backdrop.Child("Haze").Stretched().Add(new Image { Solid = true, Color = new Color(1, 1, 1, 0.3f) });
        var toy = NewCanvas().Child("Toy").Sized(60).At(-300, -700).Add(new Image { Solid = true, Color = Color.White });
        var popup = NewCanvas(order: 1);
        popup.Child("Veil").Stretched(0, 200, 0, 0).Add(new Image { Solid = true, Color = new Color(0, 0, 0, 0.8f) });
        popup.Child("Panel").Sized(1000, 1300).Add(new Image { Solid = true, Color = new Color(0.9f, 0.8f, 0.6f, 0.9f) });
        var beneath = new Counted { Known = true };
        popup.Child("Beneath").Sized(960, 700).Add(beneath);
        var aside = new Counted { Known = true };
        popup.Child("Aside").Sized(80).At(380, 550).Add(aside);
        var row = popup.Child("Row").Sized(900, 400).At(0, -100).Add(new Image { Solid = true, Color = new Color(0.3f, 0.4f, 1, 0.7f) });
        var badge = NewCanvas(order: 2).Child("Badge").Sized(100).At(-400, 850).Add(new Image { Solid = true, Color = Color.White });

        for (var frame = 0; frame < 75; frame++)
        {
            toy.Node.X += 1.5f;
            row.Node.Y += frame < 35 ? 0 : 0.7f;
            if (frame == 60)
                badge.Color = new Color(1, 0, 0, 0.5f);
            (beneath.Draws, aside.Draws) = (0, 0);
            using var shown = Host.Capture();
            var drawn = (beneath.Draws, aside.Draws);
            using var fresh = new SKBitmap(shown.Info);
            using (var direct = new SKCanvas(fresh))
                new Renderer().Draw(direct);
            Assert.True(shown.GetPixelSpan().SequenceEqual(fresh.GetPixelSpan()), $"frame {frame}");
            if (frame is >= 50 and < 60)
                Assert.Equal((0, 0), drawn);
        }
    }

    /// <summary>
    /// A picture four units wide on the board, its node scaled by some factor and its size divided by the same: it covers the same
    /// pixels each time, and is rasterised at about that many: neither far fewer nor, on a node kept tiny, thousands more.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2.5f)]
    [InlineData(0.01f)]
    [InlineData(0.0005f)]
    public void APictureIsMadeAtAboutThePixelsItCoversHoweverItsNodeIsScaled(float scale)
    {
        var widths = new List<int>();
        var sprite = new Sprite($"Square at {scale}", new Vector2(400), canvas =>
        {
            lock (widths)
                widths.Add(canvas.DeviceClipBounds.Width);
        });
        NewNode().Scaled(scale).With(new SpriteRenderer { Sprite = sprite, Size = new Vector2(4 / scale) });

        using var picture = Host.Capture();
        var covered = Camera.Main.WorldToPixel(new Vector2(4, 0)).X - Camera.Main.WorldToPixel(Vector2.Zero).X;
        var width = Assert.Single(widths);
        Assert.InRange(width, covered / 1.3f, covered * 2);
    }

    public static TheoryData<string, float, float, float, int, int, bool> ShapedMaskCases => new()
    {
        { "upright", 0, 1, 0, 1, 2, true },
        { "turned and enlarged", 90, 1.5f, 0, 1, 2, true },
        { "under a turned parent", 30, 0.8f, 45, 1, 2, true },
        { "a range ending below the picture", 0, 1, 0, 0, 1, false },
        { "an empty range at the picture", 0, 1, 0, 2, 2, false },
        { "an empty range below the picture", 0, 1, 0, 1, 1, false },
    };

    /// <summary>
    /// A mask drawn as a square whose left half is opaque, over a grey picture at order 2 with the red canvas beneath: where the
    /// mask cuts, red shows through the opaque half only, wherever the mask's node is placed, turned or scaled.
    /// </summary>
    [Theory]
    [MemberData(nameof(ShapedMaskCases))]
    public void ASpriteShapedMaskCutsItsOpaqueAreaWhereItsNodeLies(string placement, float turn, float scale, float parentTurn,
        int back, int front, bool cuts)
    {
        var grey = new SKColor(100, 100, 100);
        var half = new Sprite("Half", new Vector2(200), canvas =>
        {
            using var paint = new SKPaint { Color = SKColors.White };
            canvas.DrawRect(0, 0, 100, 200, paint);
        });
        NewCanvas(order: 1).Add(new Image { Solid = true, Color = Color.Red });
        NewNode().With(new SpriteRenderer { Sprite = new Sprite("Grey", new Vector2(800), c => c.DrawColor(grey)), Order = 2, CutByMasks = true });
        NewNode("Beside").At(0, 6).With(new SpriteRenderer { Sprite = new Sprite("Plain", new Vector2(200), c => c.DrawColor(grey)), Order = 2 });
        var parent = NewNode("Parent").At(0.4f, -0.3f).Turned(parentTurn);
        var mask = parent.Child("Mask").At(0.2f, 0.1f).Turned(turn).Scaled(scale)
            .Add(new SpriteMask { Sprite = half, BackOrder = back, FrontOrder = front });

        // The mask follows its node: moved, it cuts where it now lies.
        foreach (var shift in new[] { Vector2.Zero, new Vector2(-1.1f, 0.7f) })
        {
            parent.Position += shift;
            using var picture = Host.Capture();
            SKColor At(Vector2 world)
            {
                var pixel = Camera.Main.WorldToPixel(world);
                return picture.GetPixel((int)pixel.X, (int)pixel.Y);
            }
            SKColor OnMask(Vector2 local) => At(Vector2.Transform(local, mask.Node.ToWorld));
            Assert.True(OnMask(new Vector2(-0.5f, 0.5f)) == (cuts ? SKColors.Red : grey), $"{placement}: upper opaque quarter");
            Assert.True(OnMask(new Vector2(-0.5f, -0.6f)) == (cuts ? SKColors.Red : grey), $"{placement}: lower opaque quarter");
            Assert.True(OnMask(new Vector2(0.5f, 0.5f)) == grey, $"{placement}: clear half");
            Assert.True(OnMask(new Vector2(-1.6f, 0)) == grey, $"{placement}: beyond the sprite");
            Assert.True(At(mask.Node.WorldPosition + new Vector2(0, 6)) == grey, $"{placement}: a picture that does not ask to be cut");
        }
    }

    private sealed class Counted : Graphic
    {
        public int Draws { get; set; }

        /// <summary>Whether it says what it shows: always the same nothing.</summary>
        public bool Known { get; init; }

        protected override int? Appearance => Known ? 0 : null;

        protected override void Draw(Painter painter) => Draws++;
    }

    private sealed class Piece : Component, IPointerDownHandler
    {
        public int Presses { get; private set; }

        public void OnPointerDown(PointerEventData eventData) => Presses++;
    }
}
