/*
 * Breaks a picture into falling pieces, in one pass that starts at CreateSpriteAtPos. That method
 * reads the tinted picture into the shared grid of w by h colours and turns the hit point into a
 * grid cell; CreateSprites then draws cracks across a second grid, Regions fills the areas between
 * them, and Piece makes a node with its own small picture and body from each large enough area.
 * The later steps read w, h, color, mousePos and ownerSrSortlayer, so these must be set first. The
 * pass ends by destroying the shattered node, while the pieces live on under a node of their own.
 */
using SkiaSharp;

namespace Quelmora;

/// <summary>
/// Shatters the sprite of its node from a hit point: crooked cracks run out from the point, and every piece between them that is big
/// enough flies off under gravity, away from the hit.
/// </summary>
public sealed class Fragmentate : Component
{
    /// <summary>A region of this many pixels or fewer is dust and is dropped.</summary>
    public const int SmallestPiece = 40;

    public int radiateNum = 7;
    public int changeAngle = 15;
    public Color[] color = [];
    public int w, h;
    public Vector3 mousePos;
    public int ownerSrSortlayer;

    /// <summary>The pieces made by the last shatter, for whoever wants to follow them.</summary>
    public List<Node> Pieces { get; } = [];

    public void CreateSpriteAtPos(Vector2 pos)
    {
        // Piece reads this world point later to aim each push away from the hit.
        mousePos = new Vector3(pos, 0);
        var renderer = Node.Require<SpriteRenderer>();
        if (renderer.Sprite is not { } sprite)
        {
            Log.Error($"\"{Node.Name}\" has no picture to shatter.");
            return;
        }
        using var copy = duplicateTexture(sprite, renderer.Size);
        if (copy == null)
        {
            Log.Error($"The picture \"{sprite.Name}\" cannot be read back; shatter only pictures that can be drawn into memory.");
            return;
        }
        (w, h) = (copy.Width, copy.Height);
        // The renderer's tint is multiplied into the pixels here, so the pieces' own renderers
        // need none.
        var tint = renderer.Color;
        color = new Color[w * h];
        for (var row = 0; row < h; row++)
        {
            for (var column = 0; column < w; column++)
            {
                // Row 0 is the bottom of the picture, as on the board.
                var pixel = copy.GetPixel(column, h - 1 - row);
                color[column + row * w] = new Color(pixel.Red / 255f * tint.R, pixel.Green / 255f * tint.G, pixel.Blue / 255f * tint.B,
                    pixel.Alpha / 255f * tint.A);
            }
        }
        // Turns the world point into a grid cell: the offset from the node's centre becomes
        // unscaled canvas units, the node's rotation is undone, and half the size moves the origin
        // to the bottom left corner. In a 200 by 100 picture, unrotated, a hit on the centre
        // becomes column 100, row 50.
        var local = (pos - Node.WorldPosition) * Sprite.UnitsPerWorldUnit / Node.WorldScale;
        local = Vector2.Transform(local, Matrix3x2.CreateRotation(-Node.WorldRotation * MathF.PI / 180));
        local += new Vector2(w / 2f, h / 2f);
        CreateSprites((int)local.X, (int)local.Y);
    }

    /// <summary>The picture as pixels, one to a canvas unit at the size at which it is shown, or null when it cannot be drawn.</summary>
    public static SKBitmap? duplicateTexture(Sprite source, Vector2 worldSize)
    {
        // A default size means that the renderer sets none, so the sprite's own size counts. A
        // side that rounds to 0 gives null, which the caller reports before it changes the node.
        var size = worldSize == default ? source.Size : worldSize * Sprite.UnitsPerWorldUnit;
        var (width, height) = ((int)MathF.Round(size.X), (int)MathF.Round(size.Y));
        return width <= 0 || height <= 0 ? null : source.Rasterize(width, height);
    }

    /// <summary>
    /// Takes the column first and the row second, and needs color, w and h to describe the same
    /// picture.
    /// </summary>
    public void CreateSprites(int center_j, int center_i)
    {
        var cracks = new bool[w * h];
        if (Inside(center_i, center_j))
            cracks[center_j + center_i * w] = true;
        for (var k = 0; k < radiateNum; k++)
        {
            // Before the random shift, the cracks are spread evenly over the circle: 7 of them lie
            // about 51 degrees apart.
            var angle = 2 * MathF.PI / radiateNum * (k + Chance.Range(-25, 25) / 20 + 1);
            var (row, column) = ((float)center_i, (float)center_j);
            for (var step = 0; ; step++)
            {
                // The angle also bends at step 0, then again after every 30 steps, or about 29
                // pixels, by at most changeAngle degrees either way.
                if (step % 30 == 0)
                    angle += Chance.Range(-changeAngle, (float)changeAngle) * MathF.PI / 180;
                (row, column) = (row + 0.98f * MathF.Cos(angle), column + 0.98f * MathF.Sin(angle));
                // A step of 0.98 moves the rounded cell by at most one row and one column, so a
                // crack has no gaps, though it may run diagonally. It ends at the first cell
                // outside the grid.
                var at = new Pos(row, column);
                if (!Inside(at.i, at.j))
                    break;
                cracks[at.j + at.i * w] = true;
            }
        }

        // The pieces hang under a separate node because the shattered one is destroyed below;
        // after a delay of 3 this node goes too, and the entries in Pieces with it.
        var sprites = new Node("sprites");
        sprites.SetParent(Stage.Root);
        ownerSrSortlayer = Node.Require<SpriteRenderer>().Order ?? 0;
        Pieces.Clear();
        // Exactly 40 pixels is still dust; 41 make a piece. Piece reads the transform of Node, so
        // this loop has to run before Node is destroyed.
        foreach (var region in Regions(cracks).Where(static region => region.Pixels.Count > SmallestPiece))
            Pieces.Add(Piece(region, sprites));
        Tweens.Delay(sprites, 3, sprites.Destroy);
        Node.Destroy();
    }

    /// <summary>The regions between the cracks, filled outward through the four neighbours, in the grid's order.</summary>
    public List<Region> Regions(bool[] marked)
    {
        var regions = new List<Region>();
        var queue = new Queue<Pos>();
        for (var index = 0; index < marked.Length; index++)
        {
            if (marked[index])
                continue;
            marked[index] = true;
            var region = new Region();
            // Undoes column + row * w: with w = 100, index 205 is row 2, column 5.
            queue.Enqueue(new Pos(index / w, index % w));
            while (queue.TryDequeue(out var pixel))
            {
                region.Add(pixel);
                // Leaving out the diagonal neighbours keeps the fill from slipping through a crack
                // that runs diagonally.
                foreach (var next in (Pos[])[pixel with { i = pixel.i + 1 }, pixel with { j = pixel.j - 1 }, pixel with { i = pixel.i - 1 },
                    pixel with { j = pixel.j + 1 }])
                {
                    if (Inside(next.i, next.j) && !marked[next.j + next.i * w])
                    {
                        // Marked when queued, not when taken out; otherwise two neighbours could
                        // queue the same pixel twice.
                        marked[next.j + next.i * w] = true;
                        queue.Enqueue(next);
                    }
                }
            }
            regions.Add(region);
        }
        return regions;
    }

    private Node Piece(Region region, Node parent)
    {
        // The bounds are inclusive, hence the + 1. Cells of the box that belong to other regions
        // keep the default colour and stay transparent.
        var (width, height) = (region.MaxJ - region.MinJ + 1, region.MaxI - region.MinI + 1);
        var pixels = new Color[width * height];
        foreach (var pixel in region.Pixels)
            pixels[pixel.j - region.MinJ + (pixel.i - region.MinI) * width] = color[pixel.j + pixel.i * w];
        var scale = Node.WorldScale;
        // The box's centre relative to the picture's, halved in whole numbers before the division
        // by 100. With w = 200 and columns 0 to 49, -151 / 2 gives -75, so the piece sits 0.75
        // left of the centre at scale 1.
        var offset = new Vector2((region.MinJ + region.MaxJ - w) / 2 / 100f * scale.X, (region.MinI + region.MaxI - h) / 2 / 100f * scale.Y);
        offset = Vector2.Transform(offset, Matrix3x2.CreateRotation(Node.WorldRotation * MathF.PI / 180));
        var piece = new Node("sprite") { Rotation = Node.WorldRotation, Scale = scale };
        piece.SetParent(parent);
        piece.WorldPosition = Node.WorldPosition + offset;
        piece.Layer = DailyBlock.FallingLayer;
        piece.Add(new SpriteRenderer { Sprite = PixelSprite(pixels, width, height), Order = ownerSrSortlayer });
        piece.Add(new Body { Type = BodyType.Dynamic, GravityScale = 1.7f });
        // The force grows with the distance from the hit, so pieces farther out start faster.
        piece.Add(new Push { Force = (piece.WorldPosition - new Vector2(mousePos.X, mousePos.Y)) * 100 });
        return piece;
    }

    private static Sprite PixelSprite(Color[] pixels, int width, int height)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        for (var row = 0; row < height; row++)
        {
            for (var column = 0; column < width; column++)
            {
                var c = pixels[column + row * width];
                // Flips the rows back, since row 0 of the grid is the bottom while row 0 of the
                // bitmap is the top.
                bitmap.SetPixel(column, height - 1 - row, new SKColor((byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255), (byte)(c.A * 255)));
            }
        }
        var image = SKImage.FromBitmap(bitmap);
        return new Sprite("Fragment", new Vector2(width, height), canvas => canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest)));
    }

    private bool Inside(int row, int column) => row >= 0 && row < h && column >= 0 && column < w;

    /// <summary>One push of a force, for one physics step, once the piece's body is in the world.</summary>
    private sealed class Push : Component
    {
        private const float PhysicsStep = 0.02f;

        public Vector2 Force { get; init; }

        /// <summary>
        /// Needs a Body on the same node. A piece 0.5 to the right of the hit has a force of 50 and
        /// gains 50 * 0.02 = 1 of speed; mass plays no part.
        /// </summary>
        protected override void OnStart() => Node.Require<Body>().Velocity += Force * PhysicsStep;
    }

    /// <summary>The pixels of one piece and their bounding box.</summary>
    public sealed class Region
    {
        public List<Pos> Pixels { get; } = [];

        public int MinI { get; private set; } = int.MaxValue;

        public int MaxI { get; private set; } = int.MinValue;

        public int MinJ { get; private set; } = int.MaxValue;

        public int MaxJ { get; private set; } = int.MinValue;

        public void Add(Pos pixel)
        {
            Pixels.Add(pixel);
            (MinI, MaxI) = (Math.Min(MinI, pixel.i), Math.Max(MaxI, pixel.i));
            (MinJ, MaxJ) = (Math.Min(MinJ, pixel.j), Math.Max(MaxJ, pixel.j));
        }
    }
}
