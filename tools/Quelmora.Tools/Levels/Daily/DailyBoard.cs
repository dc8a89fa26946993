namespace Quelmora.Tools.Levels.Daily;

/// <summary>
/// The still geometry of a daily level as the board builds it: every block's outline in world units, every screw's place in
/// build order, and which blocks lie over which screws.
/// </summary>
public sealed class DailyBoard
{
    /// <summary>How far from the cover test's edge a block must keep for the answer to be certain either way.</summary>
    public const float Doubt = 0.05f;

    /// <summary>Where the blocks may lie: inside the board, below the hole row and clear of the boxes.</summary>
    public static readonly (float Left, float Right, float Bottom, float Top) Area = (-3.45f, 3.45f, -4.3f, 2.55f);

    public DailyBoard(DailyLevelData level)
    {
        Level = level;
        Blocks = [.. level.Blocks.Select(static block => new Glass(block))];
        var pieces = new List<Piece>();
        foreach (var (index, block) in level.Blocks.Index())
        {
            foreach (var screw in block.Screws)
            {
                var at = Blocks[index].Centre + screw.Pos.Rotated(block.Rotaion.Z);
                pieces.Add(new Piece(pieces.Count, screw, at, block.Layer, index));
                Blocks[index].Screws.Add(pieces.Count - 1);
            }
        }
        foreach (var screw in level.SingleScrews)
            pieces.Add(new Piece(pieces.Count, screw, screw.Pos, 0.5f, -1));
        Screws = [.. pieces];
        foreach (var piece in Screws)
        {
            foreach (var (index, glass) in Blocks.Index())
            {
                if (glass.Layer <= piece.Layer)
                    continue;
                var distance = glass.Distance(piece.At);
                if (distance < ConstantData.ScrewSize - Doubt)
                    piece.CoveredBy.Add(index);
                else if (distance < ConstantData.ScrewSize + Doubt)
                    Unsure = true;
            }
        }
    }

    public DailyLevelData Level { get; }

    public Glass[] Blocks { get; }

    public Piece[] Screws { get; }

    /// <summary>Some screw lies so near a block's edge that the game could answer the cover test either way.</summary>
    public bool Unsure { get; }

    /// <summary>A block in world units.</summary>
    public sealed class Glass
    {
        public Glass(Data.Block block)
        {
            Layer = block.Layer;
            Centre = new Vector2(block.Pos.X, block.Pos.Y - 0.2f);
            Outline = [.. DailyBlockShapes.Outline(block.ID).Select(point => Centre + point.Rotated(block.Rotaion.Z))];
        }

        public int Layer { get; }

        public Vector2 Centre { get; }

        public Vector2[] Outline { get; }

        public List<int> Screws { get; } = [];

        /// <summary>How far a block swinging on this point can reach.</summary>
        public float Reach(Vector2 pivot) => Outline.Max(point => Vector2.Distance(point, pivot));

        /// <summary>0 inside the outline, else the distance to it.</summary>
        public float Distance(Vector2 point) => Geometry.Inside(Outline, point) ? 0 : Geometry.EdgeDistance(Outline, point);
    }

    /// <summary>A screw in build order, which is also the order of the stage controller's screw list.</summary>
    public sealed class Piece(int index, Data.Screw record, Vector2 at, float layer, int block)
    {
        public int Index { get; } = index;

        public Data.Screw Record { get; } = record;

        public Vector2 At { get; } = at;

        /// <summary>The block's layer, or one half for a single screw, which lies before layer 0 and behind the rest.</summary>
        public float Layer { get; } = layer;

        /// <summary>The block it pins, or -1.</summary>
        public int Block { get; } = block;

        public List<int> CoveredBy { get; } = [];

        public ScrewType Type => Record.Type;
    }
}

/// <summary>Plane geometry of outlines.</summary>
public static class Geometry
{
    public static bool Inside(Vector2[] outline, Vector2 point)
    {
        var inside = false;
        for (int i = 0, j = outline.Length - 1; i < outline.Length; j = i++)
        {
            var (a, b) = (outline[i], outline[j]);
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < (b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y) + a.X)
                inside = !inside;
        }
        return inside;
    }

    public static float EdgeDistance(Vector2[] outline, Vector2 point)
    {
        var best = float.MaxValue;
        for (int i = 0, j = outline.Length - 1; i < outline.Length; j = i++)
            best = Math.Min(best, SegmentDistance(outline[j], outline[i], point));
        return best;
    }

    public static float SegmentDistance(Vector2 a, Vector2 b, Vector2 point)
    {
        var along = b - a;
        var t = along.LengthSquared() == 0 ? 0 : Math.Clamp(Vector2.Dot(point - a, along) / along.LengthSquared(), 0, 1);
        return Vector2.Distance(point, a + along * t);
    }

    /// <summary>Whether two outlines come nearer than the gap, tested on their corners and edges.</summary>
    public static bool Near(Vector2[] one, Vector2[] other, float gap) =>
        one.Any(point => Inside(other, point) || EdgeDistance(other, point) < gap) || other.Any(point => Inside(one, point));

    public static (Vector2 Min, Vector2 Max) Bounds(Vector2[] outline) =>
        (new Vector2(outline.Min(static p => p.X), outline.Min(static p => p.Y)), new Vector2(outline.Max(static p => p.X), outline.Max(static p => p.Y)));
}
