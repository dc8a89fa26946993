namespace Quelmora.Tools.Levels;

/// <summary>Turns a figure into a board: layers, holes shared where planks meet, screws, and the free, hidden and locked holes.</summary>
public static class Composer
{
    /// <summary>Holes closer than this are one hole; holes must otherwise keep the spacing.</summary>
    private const float Same = 0.05f, Spacing = 1.25f;

    /// <summary>A plank nearer than this to a hole that it has no cut hole at would make the move rule a matter of luck.</summary>
    private const float Clear = 0.47f;

    public sealed record Result(LevelData Level, string Figure, string Reason = "")
    {
        public bool Ok => Reason == "";
    }

    public static Result Compose(string figure, List<Part> parts, Plan plan, Frame frame, Random random)
    {
        if (parts.Count == 0)
            return Fail("it has no planks");
        parts = Prune(Snap(Fit(parts, frame)));
        if (parts.Count < 2)
            return Fail("too little is left of it");
        var regions = parts.Select(part => part.Region).ToList();
        if (regions.Any(region => !frame.Holds(region)))
            return Fail("a plank leaves the board");

        // Layers: each plank takes the lowest layer that none of the planks it touches has.
        var layers = new int[parts.Count];
        for (var i = 0; i < parts.Count; i++)
        {
            var taken = Enumerable.Range(0, i).Where(j => regions[i].Near(regions[j], 0.03f)).Select(j => layers[j]).ToHashSet();
            layers[i] = Enumerable.Range(0, 9).First(layer => !taken.Contains(layer));
            if (layers[i] >= plan.Layers)
                return Fail($"it needs more than {plan.Layers} layers");
        }

        // Holes: where the planks' holes meet they are one hole, and one screw pins them all. A hole that comes too near
        // another joins it where the plank has room for it there, and is left out where it has not.
        var holes = new List<Vector2>();
        var cuts = parts.Select(_ => new List<int>()).ToList();
        foreach (var (index, part) in parts.Index())
        {
            foreach (var hole in part.WorldHoles)
            {
                var near = holes.Select((other, at) => (Distance: Vector2.Distance(other, hole), At: at)).Where(entry => entry.Distance < Spacing).OrderBy(entry => entry.Distance).ToList();
                var at = -1;
                if (near.Count == 0)
                {
                    holes.Add(hole);
                    at = holes.Count - 1;
                }
                else if (near.Count == 1 && (near[0].Distance < Same || Anchors.Inside(regions[index], holes[near[0].At]) > 0.66f))
                    at = near[0].At;
                if (at >= 0 && !cuts[index].Contains(at))
                    cuts[index].Add(at);
            }
        }

        // A plank that lies over another plank's hole takes a hole there too where it can, else the hole stays empty; one that
        // passes by a hole leaves the move rule no clear answer, so that hole is left out.
        var empty = new HashSet<int>();
        var dropped = new HashSet<int>();
        for (var h = 0; h < holes.Count; h++)
        {
            for (var p = 0; p < parts.Count; p++)
            {
                if (cuts[p].Contains(h))
                    continue;
                var distance = regions[p].Distance(holes[h]);
                if (distance > 0 && distance < Clear)
                    dropped.Add(h);
                if (distance > 0)
                    continue;
                if (Anchors.Inside(regions[p], holes[h]) > 0.66f && parts[p].Name == BlockShapes.Rect)
                    cuts[p].Add(h);
                else
                    empty.Add(h);
            }
        }
        foreach (var list in cuts)
            list.RemoveAll(dropped.Contains);
        empty.UnionWith(dropped);

        // Some cut holes start without their screw, where the plank keeps two others.
        var emptyCuts = plan.EmptyCuts;
        foreach (var p in Enumerable.Range(0, parts.Count).OrderBy(_ => random.Next()))
        {
            if (emptyCuts == 0)
                break;
            var pinned = cuts[p].Where(h => !empty.Contains(h)).ToList();
            if (pinned.Count >= 3)
            {
                var spare = pinned[random.Next(pinned.Count)];
                if (!Enumerable.Range(0, parts.Count).Any(q => q != p && cuts[q].Contains(spare)))
                {
                    empty.Add(spare);
                    emptyCuts--;
                }
            }
        }
        for (var p = 0; p < parts.Count; p++)
        {
            var pins = cuts[p].Count(h => !empty.Contains(h));
            var centred = pins == 1 && Vector2.Distance(holes[cuts[p].First(h => !empty.Contains(h))], regions[p].Centroid()) < 0.05f;
            if (pins < 2 && !centred)
                return Fail("a plank would not stay up");
        }

        var level = new LevelData { cameraSize = frame.CameraSize };
        var free = Extras(holes, regions, frame, random, plan.FreeHoles + (plan.RewardLock ? 1 : 0), covered: false, strict: true);
        if (free.Count < plan.FreeHoles + (plan.RewardLock ? 1 : 0))
            free.AddRange(Extras([.. holes, .. free], regions, frame, random, plan.FreeHoles + (plan.RewardLock ? 1 : 0) - free.Count, covered: false, strict: false));
        var hidden = Extras(holes, regions, frame, random, plan.HiddenHoles, covered: true);
        if (free.Count < Math.Min(plan.FreeHoles, 1) + (plan.RewardLock ? 1 : 0))
            return Fail("there is no room for a free hole");
        var figureHoles = holes.Count;
        holes.AddRange(free);
        holes.AddRange(hidden);

        // Holes are numbered from the top left, row by row.
        var order = Enumerable.Range(0, holes.Count).OrderByDescending(h => MathF.Round(holes[h].Y * 2)).ThenBy(h => holes[h].X).ToList();
        var number = new int[holes.Count];
        foreach (var (index, h) in order.Index())
            number[h] = index;
        level.holes = [.. order.Select(h => new Config.Hole { pos = Round(holes[h]) })];
        level.screwIndexs = [.. Enumerable.Range(0, figureHoles).Where(h => !empty.Contains(h)).Select(h => number[h]).Order()];
        if (plan.RewardLock)
            level.rewardIndexs = [number[figureHoles + free.Count - 1]];

        var bomb = plan.Bomb ? BombPlank(parts, regions, random) : -1;
        foreach (var (index, part) in parts.Index())
        {
            var local = cuts[index].Select(h => Region.Local(holes[h], part.Pos, part.Rot, part.ScaleVector)).ToList();
            level.blocks.Add(new Config.Block
            {
                layer = layers[index],
                name = part.Name,
                type = Enum.TryParse<BlockType>(part.Name, out var type) ? (int)type : 0,
                pos = Round(part.Pos),
                size = Round(part.Size),
                scale = new(part.Scale, part.Scale, 1),
                rot = MathF.Round(((part.Rot % 360) + 360) % 360, 3),
                holes = [.. local.Select(Round)],
                bomb = index == bomb ? new Config.Bomb { local = Round(BombSpot(part, local)) } : null,
            });
        }
        return new(level, figure);

        Result Fail(string reason) => new(new LevelData(), figure, reason);
    }

    /// <summary>Leaves out the planks that would put a hole too near another or pass too near a hole they have no cut at, with
    /// their mirror images, the later drawn of each pair going first.</summary>
    public static List<Part> Prune(List<Part> parts)
    {
        for (var round = 0; round < 12; round++)
        {
            var regions = parts.Select(part => part.Region).ToList();
            var owners = new List<(Vector2 At, int Owner)>();
            var bad = new HashSet<int>();
            foreach (var (index, part) in parts.Index())
            {
                foreach (var hole in part.WorldHoles)
                {
                    var near = owners.Where(entry => Vector2.Distance(entry.At, hole) < Spacing).ToList();
                    if (near.Count == 0 || near.All(entry => Vector2.Distance(entry.At, hole) < Same))
                        owners.Add((hole, index));
                    else if (!(near.Count == 1 && Anchors.Inside(regions[index], near[0].At) > 0.66f))
                        bad.Add(index);
                }
            }
            foreach (var (at, owner) in owners)
            {
                for (var p = 0; p < parts.Count; p++)
                {
                    if (regions[p].Distance(at) is > 0 and < Clear)
                        bad.Add(Math.Max(p, owner));
                }
            }
            if (bad.Count == 0)
                return parts;
            var mirrors = bad.SelectMany(b => parts.Select((part, i) => (part, i))
                .Where(entry => entry.part.Name == parts[b].Name && Vector2.Distance(entry.part.Pos, new(-parts[b].Pos.X, parts[b].Pos.Y)) < 0.05f)
                .Select(entry => entry.i)).ToList();
            bad.UnionWith(mirrors);
            parts = [.. parts.Where((_, i) => !bad.Contains(i))];
        }
        return parts;
    }

    /// <summary>A bar whose end comes near a hole drawn before it ends in that hole, so that where bars meet they share a screw.</summary>
    public static List<Part> Snap(List<Part> parts)
    {
        var holes = new List<Vector2>();
        var snapped = new List<Part>();
        foreach (var part in parts)
        {
            var next = part;
            if (part.Name == BlockShapes.Rect && part.Holes.Length >= 2)
            {
                var world = part.WorldHoles.ToList();
                var (a, b) = (Nearest(world[0]), Nearest(world[^1]));
                if ((a != world[0] || b != world[^1]) && Vector2.Distance(a, b) > 1.3f)
                {
                    var length = Vector2.Distance(a, b);
                    var between = (int)MathF.Round((world.Count - 2) * MathF.Min(1, length / Vector2.Distance(world[0], world[^1])));
                    between = Math.Min(between, Math.Max(0, (int)(length / 1.4f) - 1));
                    next = part with
                    {
                        Pos = (a + b) / 2,
                        Rot = MathF.Atan2(b.Y - a.Y, b.X - a.X) * 180 / MathF.PI,
                        Size = part.Size with { X = length + 2 * Sketch.Inset },
                        Holes = [.. Enumerable.Range(0, between + 2).Select(i => new Vector2(-length / 2 + length * i / (between + 1), 0))],
                    };
                }
            }
            snapped.Add(next);
            holes.AddRange(next.WorldHoles);
        }
        return snapped;

        Vector2 Nearest(Vector2 point)
        {
            var near = holes.Where(hole => Vector2.Distance(hole, point) < 0.95f).OrderBy(hole => Vector2.Distance(hole, point)).ToList();
            return near.Count > 0 ? near[0] : point;
        }
    }

    /// <summary>Centres the figure on the board and, when it is a little too big, draws it closer together: bars take their new
    /// length, other templates keep their size.</summary>
    public static List<Part> Fit(List<Part> parts, Frame frame)
    {
        var regions = parts.Select(part => part.Region).ToList();
        var (min, max) = (new Vector2(regions.Min(r => r.Min.X), regions.Min(r => r.Min.Y)), new Vector2(regions.Max(r => r.Max.X), regions.Max(r => r.Max.Y)));
        var centre = (min + max) / 2;
        var room = new Vector2(frame.Right - frame.Left, frame.Top - frame.Bottom) - new Vector2(0.1f);
        var k = MathF.Min(1, MathF.Min(room.X / (max.X - min.X), room.Y / (max.Y - min.Y)));
        if (k < 0.8f)
            return parts;
        // Bars grow less than their ends move apart: their width stays.
        k = k < 1 ? MathF.Max(0.8f, k - 0.03f) : 1;
        var target = new Vector2(0, frame.Middle);
        Vector2 Move(Vector2 point) => target + k * (point - new Vector2(0, centre.Y)) with { };
        return [.. parts.Select(part =>
        {
            var pos = Move(part.Pos) with { X = k * part.Pos.X };
            if (part.Name != BlockShapes.Rect || k == 1)
                return part with { Pos = pos };
            var length = part.Size.X - 2 * Sketch.Inset;
            return part with { Pos = pos, Size = part.Size with { X = length * k + 2 * Sketch.Inset }, Holes = [.. part.Holes.Select(hole => hole * new Vector2(k, 1))] };
        })];
    }

    /// <summary>Rounds to a thousandth, as the level file stores it.</summary>
    public static Vector2 Round(Vector2 point) => new(MathF.Round(point.X, 3), MathF.Round(point.Y, 3));

    /// <summary>Free holes clear of every plank, or hidden holes well under one; in mirrored pairs where the room allows.</summary>
    private static List<Vector2> Extras(List<Vector2> holes, List<Region> regions, Frame frame, Random random, int count, bool covered, bool strict = true)
    {
        var placed = new List<Vector2>();
        var candidates = new List<Vector2>();
        for (var x = 0f; x <= frame.Right - 0.7f; x += 0.35f)
        {
            for (var y = frame.Bottom + 0.8f; y <= frame.Top - 0.8f; y += 0.35f)
                candidates.Add(new(x, y));
        }
        candidates = [.. candidates.OrderBy(_ => random.Next())];
        foreach (var spot in candidates)
        {
            if (placed.Count >= count)
                break;
            if (spot.X is >= 0.3f and < 0.75f)
                continue;
            var pair = spot.X < 0.3f ? [new(0, spot.Y)] : new[] { spot, new(-spot.X, spot.Y) };
            if (placed.Count + pair.Length > count && count - placed.Count == 1 && pair.Length == 2)
                pair = [new(0, spot.Y)];
            if (pair.All(point => Fits(point)))
                placed.AddRange(pair);
        }
        return placed;

        bool Fits(Vector2 point)
        {
            if (holes.Concat(placed).Any(other => Vector2.Distance(other, point) < 1.4f))
                return false;
            return covered
                ? regions.Any(region => Anchors.Inside(region, point) > 0.35f) && regions.All(region => region.Distance(point) is 0 or > Clear)
                : regions.All(region => region.Distance(point) > 0.8f && !(strict && Below(region, point))) && NearFigure(point);
        }

        // A free hole out of every plank's way down stays a safe place to park a screw.
        static bool Below(Region region, Vector2 point) => point.X > region.Min.X - 0.6f && point.X < region.Max.X + 0.6f && point.Y < region.Max.Y;

        bool NearFigure(Vector2 point) => regions.Any(region => region.Distance(point) < 3.2f);
    }

    private static int BombPlank(List<Part> parts, List<Region> regions, Random random)
    {
        var upper = Enumerable.Range(0, parts.Count).Where(i => parts[i].Name == BlockShapes.Rect && regions[i].Min.Y > regions.Min(r => r.Min.Y) + 1).ToList();
        return upper.Count == 0 ? -1 : upper[random.Next(upper.Count)];
    }

    private static Vector2 BombSpot(Part part, List<Vector2> holes)
    {
        var length = part.Size.X / 2 - 0.7f;
        for (var t = 0f; t <= length; t += 0.1f)
        {
            foreach (var x in new[] { t, -t })
            {
                if (holes.All(hole => Vector2.Distance(hole, new(x, 0)) > 1.0f))
                    return new(x, 0);
            }
        }
        return Vector2.Zero;
    }
}
