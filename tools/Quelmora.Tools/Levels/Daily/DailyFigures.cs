/*
 * Turns a Random into the block layout of one level and finds places for loose screws around it.
 * Lay works from the bottom layer up, asking Figure for candidate places and keeping the blocks
 * that Fits accepts and that can hold at least two screws from Anchors. Figure proposes places on
 * both sides, but Lay skips the left ones and builds them itself as exact mirrors. Openings works
 * on a list of blocks whose screws are already set, so it comes after Lay. Apart from the anchor
 * cache no state is kept between calls, and the order of draws from the Random decides the layout.
 */
namespace Quelmora.Tools.Levels.Daily;

/// <summary>
/// Lays out the glass of a daily level: layer upon layer of blocks in figures that are mirrored about the board's middle, each
/// layer shifted against the one below so that it hides some of its screws.
/// </summary>
public static class DailyFigures
{
    /// <summary>
    /// In board units: least distance between two screw centres on any layers, least distance from
    /// an anchor to the glass edge, and the margin under which two blocks of one layer count as
    /// touching.
    /// </summary>
    private const float ScrewGap = 0.62f, EdgeKeep = 0.3f, SameLayerGap = 0.12f;

    /// <summary>
    /// Keyed by shape id and concurrent so that threads can share it. Two threads that miss
    /// together both compute the entry, and the later write replaces the earlier one. Callers get
    /// the cached array itself, so they must not change it.
    /// </summary>
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<int, Vector2[]> AnchorCache = [];

    /// <summary>Shapes by kind: long bars, squares and rounds, and the odd ones.</summary>
    private static readonly int[] Bars = [0, 1, 3, 22], Rounds = [4, 5, 6, 11, 12, 13, 18], Odd = [7, 8, 9, 10, 14, 15, 16, 17, 19, 20, 21];

    /// <summary>Where a screw may go in a block of this shape, spread as far apart as they can be, the farthest first.</summary>
    public static Vector2[] Anchors(int id)
    {
        if (AnchorCache.TryGetValue(id, out var known))
            return known;
        var outline = DailyBlockShapes.Outline(id);
        var (min, max) = Geometry.Bounds(outline);
        var points = new List<Vector2>();
        // Tries a grid of 0.05 steps over the bounding box. Starting from a rounded minimum may
        // begin just outside the outline, which the Inside test sorts out.
        for (var x = MathF.Round(min.X, 1); x <= max.X; x += 0.05f)
        {
            for (var y = MathF.Round(min.Y, 1); y <= max.Y; y += 0.05f)
            {
                // Rounding removes the error that builds up from adding 0.05f again and again.
                var point = new Vector2(MathF.Round(x, 2), MathF.Round(y, 2));
                if (Geometry.Inside(outline, point) && Geometry.EdgeDistance(outline, point) >= EdgeKeep)
                    points.Add(point);
            }
        }
        var chosen = new List<Vector2>();
        if (points.Count > 0)
        {
            // Starts with the point farthest from the shape's origin. Ties go to the smaller X and
            // then the larger Y, so the choice does not hang on float noise or list order alone.
            chosen.Add(points.OrderByDescending(static p => p.LengthSquared()).ThenBy(static p => p.X).ThenByDescending(static p => p.Y).First());
            while (chosen.Count < 5)
            {
                // Takes the point whose nearest chosen neighbour is farthest away. Once even that
                // best point is closer than ScrewGap, no other can do better, so the loop ends
                // with fewer than five.
                var next = points.OrderByDescending(p => chosen.Min(c => Vector2.Distance(c, p))).ThenBy(static p => p.X).ThenByDescending(static p => p.Y).First();
                if (chosen.Min(c => Vector2.Distance(c, next)) < ScrewGap)
                    break;
                chosen.Add(next);
            }
        }
        // A shape too narrow for EdgeKeep gets an empty array, and Lay then drops its blocks for
        // lack of screws.
        return AnchorCache[id] = [.. chosen];
    }

    /// <summary>Blocks for the given number of layers, each with its screws at the shape's anchors.</summary>
    public static List<Data.Block> Lay(Random chance, int layers, int screwsPerBlock, int targetScrews)
    {
        var blocks = new List<Data.Block>();
        var screwsAt = new List<Vector2>();
        var tints = Tints(chance);
        for (var layer = 0; layer < layers && screwsAt.Count < targetScrews; layer++)
        {
            // Shares the screws still missing among the layers left. With 20 missing and 3 layers
            // to go this is 6, and the layer stops taking candidates at 8 or more.
            var wanted = (targetScrews - screwsAt.Count) / Math.Max(1, layers - layer);
            var placed = 0;
            // Up to three figures, each with its own random kind, give a layer further candidates
            // when the first leaves it short. They are lazy, so a break also skips their remaining
            // draws, and every later draw from the same Random shifts.
            foreach (var (id, at, turn) in Figure(chance, layer).Concat(Figure(chance, layer)).Concat(Figure(chance, layer)))
            {
                if (placed >= wanted + 2 || screwsAt.Count >= targetScrews)
                    break;
                if (at.X < -0.05f)
                    continue;
                // Left-hand places are skipped above because the right-hand block brings its own
                // mirror. A place within 0.05 of the middle line is snapped to X = 0 and stands
                // alone.
                var middle = at.X <= 0.05f;
                var block = new Data.Block { ID = id, Pos = new Vector2(middle ? 0 : Round(at.X), Round(at.Y + 0.2f)), Rotaion = new Vector3(0, 0, turn), Layer = layer, Color = tints[layer] };
                var glass = new DailyBoard.Glass(block);
                if (!Fits(glass, blocks))
                    continue;
                var screws = new List<Data.Screw>();
                var taken = new List<Vector2>();
                foreach (var anchor in Anchors(id))
                {
                    // Anchors are in the block's own frame, while all distances are compared on
                    // the board, hence the turn and the offset.
                    var world = glass.Centre + anchor.Rotated(turn);
                    var twin = world * new Vector2(-1, 1);
                    // A screw must keep its distance from those of every layer, not just its own.
                    // On a side block the mirrored screw must be clear too, and X must be at least
                    // 0.31 so that the screw and its twin end up 0.62 apart.
                    if (screws.Count >= screwsPerBlock || screwsAt.Concat(taken).Any(other => Vector2.Distance(other, world) < ScrewGap)
                        || (!middle && (world.X < ScrewGap / 2 || screwsAt.Concat(taken).Any(other => Vector2.Distance(other, twin) < ScrewGap))))
                        continue;
                    screws.Add(new Data.Screw { Pos = new Vector2(Round(anchor.X), Round(anchor.Y)) });
                    taken.Add(world);
                    // A middle block mirrors onto itself, so the twin goes into the same block if
                    // there is room and the glass reaches it. Closer than 0.31 to the middle line,
                    // the two would crowd each other.
                    if (middle && Math.Abs(world.X) > ScrewGap / 2 && taken.All(other => Vector2.Distance(other, twin) >= ScrewGap)
                        && screwsAt.All(other => Vector2.Distance(other, twin) >= ScrewGap) && screws.Count < screwsPerBlock
                        && glass.Distance(twin) == 0 && Geometry.EdgeDistance(glass.Outline, twin) >= EdgeKeep - 0.05f)
                    {
                        // Undoes the block's turn, since screws are stored relative to the
                        // unturned block.
                        var local = (twin - glass.Centre).Rotated(-turn);
                        screws.Add(new Data.Screw { Pos = new Vector2(Round(local.X), Round(local.Y)) });
                        taken.Add(twin);
                    }
                }
                // Nothing has been added to blocks or screwsAt yet, so dropping the candidate here
                // or below leaves no trace.
                if (screws.Count < 2)
                    continue;
                block.Screws = screws;
                var group = new List<(Data.Block Block, List<Vector2> At)> { (block, taken) };
                if (!middle)
                {
                    // Mirroring reverses the sense of a turn: a block at X 1.5 turned by 30 gets a
                    // partner at X -1.5 turned by -30.
                    var mirror = new Data.Block { ID = id, Pos = block.Pos * new Vector2(-1, 1), Rotaion = new Vector3(0, 0, -turn), Layer = layer, Color = block.Color };
                    var mirrored = new DailyBoard.Glass(mirror);
                    var twins = taken.Select(static world => world * new Vector2(-1, 1)).ToList();
                    // The partner is the same shape turned, not reflected, so a lopsided shape may
                    // not have glass under the mirrored screws. If it fails, both halves are
                    // dropped and the layer stays symmetrical. The new block is included in the
                    // test so that the pair cannot touch across the middle.
                    if (!Fits(mirrored, [.. blocks, block]) || twins.Any(twin => mirrored.Distance(twin) > 0 || Geometry.EdgeDistance(mirrored.Outline, twin) < EdgeKeep - 0.06f))
                        continue;
                    mirror.Screws = [.. twins.Select(twin => (twin - mirrored.Centre).Rotated(turn)).Select(local => new Data.Screw { Pos = new Vector2(Round(local.X), Round(local.Y)) })];
                    group.Add((mirror, twins));
                }
                foreach (var (member, points) in group)
                {
                    blocks.Add(member);
                    screwsAt.AddRange(points);
                    placed += points.Count;
                }
            }
        }
        return blocks;
    }

    /// <summary>
    /// Checks the board's area and the blocks of the same layer only; overlap with other layers is
    /// allowed, as that is how glass comes to cover screws.
    /// </summary>
    private static bool Fits(DailyBoard.Glass glass, List<Data.Block> blocks)
    {
        var (min, max) = Geometry.Bounds(glass.Outline);
        var area = DailyBoard.Area;
        return min.X >= area.Left && max.X <= area.Right && min.Y >= area.Bottom && max.Y <= area.Top
            && !blocks.Any(other => other.Layer == glass.Layer && Geometry.Near(new DailyBoard.Glass(other).Outline, glass.Outline, SameLayerGap));
    }

    /// <summary>Places for single screws: in the open, outside the bottom layer's glass and apart from every screw.</summary>
    public static List<Vector2> Openings(List<Data.Block> blocks, Random chance)
    {
        var glass = blocks.Select(static block => (Block: block, Glass: new DailyBoard.Glass(block))).ToList();
        var screws = glass.SelectMany(static pair => pair.Block.Screws.Select(screw => pair.Glass.Centre + screw.Pos.Rotated(pair.Block.Rotaion.Z))).ToList();
        var open = new List<Vector2>();
        for (var y = -3.9f; y <= 2.2f; y += 0.35f)
        {
            for (var x = 0.45f; x <= 3.0f; x += 0.35f)
            {
                var point = new Vector2(Round(x), Round(y));
                if (screws.All(s => Vector2.Distance(s, point) >= ScrewGap + 0.1f) && screws.All(s => Vector2.Distance(s, point * new Vector2(-1, 1)) >= ScrewGap + 0.1f)
                    && glass.Where(static pair => pair.Block.Layer == 0).All(pair => pair.Glass.Distance(point) > 0.35f && pair.Glass.Distance(point * new Vector2(-1, 1)) > 0.35f))
                    open.Add(point);
            }
        }
        // Sorting by a random key shuffles the points, so taking them from the front is a random
        // choice.
        return [.. open.OrderBy(_ => chance.Next())];
    }

    private static float Round(float value) => MathF.Round(value, 2);

    /// <summary>A tint for each layer, so that depth reads at a glance.</summary>
    private static ColorEnum[] Tints(Random chance)
    {
        ColorEnum[] cycle = [ColorEnum.blue, ColorEnum.cyan, ColorEnum.green, ColorEnum.yellow, ColorEnum.orange, ColorEnum.pink, ColorEnum.violet, ColorEnum.red, ColorEnum.grey];
        var start = chance.Next(cycle.Length);
        // Steps of two through nine colours meet each one once before repeating, and neighbouring
        // layers never get adjacent colours of the cycle. From start 0 it runs blue, green,
        // orange, violet, grey, cyan, yellow, pink, red.
        return [.. Enumerable.Range(0, 9).Select(i => cycle[(start + i * 2) % cycle.Length])];
    }

    /// <summary>One layer's blocks, mirrored pairs side by side; the caller keeps those that fit.</summary>
    private static IEnumerable<(int Id, Vector2 At, float Turn)> Figure(Random chance, int layer)
    {
        var high = DailyBoard.Area.Top - 0.9f;
        var low = DailyBoard.Area.Bottom + 0.9f;
        // Odd layers are moved in some of the figures so that they do not lie squarely on the
        // layer below.
        var shift = layer % 2 == 0 ? 0 : 0.45f;
        // The bottom layer draws from the first four figures only; the slanted, odd and crossbar
        // ones need a layer beneath.
        switch (chance.Next(layer == 0 ? 4 : 7))
        {
            case 0: // rows of bars
                {
                    var id = Pick(chance, Bars);
                    var rows = 2 + chance.Next(3);
                    for (var row = 0; row < rows; row++)
                    {
                        // Centres each row in an equal share of the height: two rows lie a quarter
                        // and three quarters of the way down.
                        var y = high - (high - low) * (row + 0.5f) / rows + shift * 0.5f;
                        foreach (var item in Row(id, y, id == 22 ? 90 : 0, chance))
                            yield return item;
                    }
                    break;
                }
            case 1: // a ring about the middle
                {
                    var id = Pick(chance, [.. Bars.Take(2), .. Rounds]);
                    var count = 6 + 2 * chance.Next(3);
                    var radius = 1.6f + (float)chance.NextDouble() * 1.2f;
                    var middle = new Vector2(0, (high + low) / 2 + (float)(chance.NextDouble() - 0.5) * 1.2f);
                    // Odd layers start half a step on, 30 degrees for a ring of six, so their
                    // blocks fall between those of an even ring. The count is always even, which
                    // keeps the ring symmetrical.
                    var start = 90f + (layer % 2) * 180f / count;
                    for (var i = 0; i < count; i++)
                    {
                        var angle = start + 360f * i / count;
                        // Bars are turned a quarter beyond their angle, so they lie along the ring
                        // instead of pointing outwards.
                        yield return (id, middle + Angle.Direction(angle) * radius, Bars.Contains(id) ? angle + 90 : 0);
                    }
                    break;
                }
            case 2: // upright pairs down both sides
                {
                    var id = Pick(chance, Bars);
                    var x = 0.9f + (float)chance.NextDouble() * 1.9f;
                    var stacks = 2 + chance.Next(3);
                    for (var row = 0; row < stacks; row++)
                    {
                        var y = high - (high - low) * (row + 0.5f) / stacks;
                        yield return (id, new Vector2(-x, y), 90);
                        yield return (id, new Vector2(x, y), 90);
                    }
                    yield return (Pick(chance, Rounds), new Vector2(0, (high + low) / 2), 0);
                    break;
                }
            case 3: // a grid of rounds
                {
                    var id = Pick(chance, Rounds);
                    var (columns, rows) = (2 + chance.Next(3), 2 + chance.Next(3));
                    // Narrows the pitch when there are many columns: two keep 2.2, while four get
                    // 6.2 / 4 = 1.55.
                    var pitchX = Math.Min(2.2f, 6.2f / columns);
                    var pitchY = Math.Min(2.2f, (high - low) / rows);
                    for (var row = 0; row < rows; row++)
                    {
                        for (var column = 0; column < columns; column++)
                            yield return (id, new Vector2((column - (columns - 1) / 2f) * pitchX, high - pitchY * (row + 0.5f) + shift), 0);
                    }
                    break;
                }
            case 4: // a V of slanted bars
                {
                    // The first three bars only, which leaves out 22, the one that rows turn
                    // upright.
                    var id = Pick(chance, Bars.Take(3).ToArray());
                    var slant = 25f + chance.Next(4) * 10f;
                    var steps = 2 + chance.Next(2);
                    for (var i = 0; i < steps; i++)
                    {
                        var x = 0.8f + i * 1.1f;
                        var y = low + 1.0f + i * 1.5f + shift;
                        yield return (id, new Vector2(-x, y), -slant);
                        yield return (id, new Vector2(x, y), slant);
                    }
                    break;
                }
            case 5: // odd shapes in a row, and one above the middle
                {
                    var id = Pick(chance, Odd);
                    var y = low + (high - low) * (float)chance.NextDouble();
                    foreach (var item in Row(id, y, 0, chance))
                        yield return item;
                    var other = Pick(chance, Odd);
                    // These two stand above and below the row, the lower one upside down. Clamping
                    // can bring one close to the row near the board's edge, and Fits then decides.
                    yield return (other, new Vector2(0, Math.Clamp(y + 2f, low, high)), 0);
                    yield return (other, new Vector2(0, Math.Clamp(y - 2f, low, high)), 180);
                    break;
                }
            default: // a bar across the middle, held between four rounds
                {
                    var id = Pick(chance, [1, 2]);
                    var round = Pick(chance, Rounds);
                    var middle = new Vector2(0, (high + low) / 2 + (float)(chance.NextDouble() - 0.5) * 2f);
                    yield return (id, middle, 0);
                    foreach (var corner in (Vector2[])[new(-2.2f, 1.5f), new(2.2f, 1.5f), new(-2.2f, -1.5f), new(2.2f, -1.5f)])
                        yield return (round, middle + corner, 0);
                    break;
                }
        }
    }

    private static IEnumerable<(int, Vector2, float)> Row(int id, float y, float turn, Random chance)
    {
        // Doubling the right edge gives the full width only for an outline centred on its origin.
        // Turned blocks are taken as 0.9 wide.
        var width = turn == 0 ? Geometry.Bounds(DailyBlockShapes.Outline(id)).Max.X * 2 : 0.9f;
        // How many fit in 6.6 with 0.35 between them: a width of 1.25 gives 6.6 / 1.6, so 4. The
        // next line then caps this at a random 1 to 4.
        var count = Math.Max(1, (int)(6.6f / (width + 0.35f)));
        count = Math.Min(count, 1 + chance.Next(4));
        var pitch = Math.Min(width + 0.4f + (float)chance.NextDouble() * 0.6f, 6.6f / count);
        for (var i = 0; i < count; i++)
            yield return (id, new Vector2((i - (count - 1) / 2f) * pitch, y), turn);
    }

    private static int Pick(Random chance, int[] ids) => ids[chance.Next(ids.Length)];
}
