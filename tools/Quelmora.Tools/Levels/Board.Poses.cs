namespace Quelmora.Tools.Levels;

public sealed partial class Board
{
    private Pose MakeHome(Plank plank)
    {
        var pose = new Pose(-1, plank.Region);
        (pose.Covers, pose.SafeCovers) = (CoversOf(plank, plank.Region, Reach), CoversOf(plank, plank.Region, Reach));
        MakeFall(pose, plank, 0);
        return pose;
    }

    /// <summary>Pose keys: -1 at home; pivot × 1000 hanging at rest from that hole; pivot × 1000 + step + 1 leaning on something
    /// at that step of the swing.</summary>
    public static int Hanging(int pivot, int step = -1) => pivot * 1000 + step + 1;

    public static int PivotOf(int key) => key / 1000;

    public static int StepOf(int key) => key % 1000 - 1;

    /// <summary>The plank hanging at rest from that hole, with its swing there.</summary>
    internal Pose HangingFrom(Plank plank, int pivot) => PoseOf(plank, Hanging(pivot));

    private Pose MakeSwing(Plank plank, int pivot)
    {
        var at = Holes[pivot];
        var arm = plank.Region.Centroid() - at;
        // The turn that brings the centre of mass straight below the screw.
        var turn = arm.Length() < 0.08f ? 0 : SignedAngle(arm, new Vector2(0, -1));
        var pose = new Pose(Hanging(pivot), plank.Region.Turned(at, turn));
        pose.Covers = CoversOf(plank, pose.Region, Reach, ignoreCut: true);
        pose.SafeCovers = CoversOf(plank, pose.Region, HangingReach, ignoreCut: true);
        var overshoot = MathF.Abs(turn) > 165 ? 1.15f : 1.6f;
        var steps = (int)MathF.Ceiling(MathF.Abs(turn) / SwingStep);
        var angles = Enumerable.Range(0, steps + 1).Select(step => turn * step / Math.Max(steps, 1))
            .Concat(Enumerable.Range(1, (int)(MathF.Abs(turn) * (overshoot - 1) / SwingStep) + 1).Select(step => turn + MathF.Sign(turn) * step * SwingStep)).ToList();
        pose.RestStep = steps;
        pose.SwingPath = [.. angles.Select(angle => plank.Region.Turned(at, angle))];
        pose.SwingHits = new ulong[pose.SwingPath.Length];
        for (var i = 0; i < Holes.Length; i++)
        {
            if (i == pivot)
                continue;
            for (var step = 0; step < pose.SwingPath.Length; step++)
            {
                var distance = pose.SwingPath[step].Distance(Holes[i]);
                if (distance < ScrewRadius + Clearance && (step > 0 || (plank.Cut & Bit(i)) == 0))
                    pose.SwingHits[step] |= Bit(i);
                if (distance < ScrewRadius + Clearance + 0.1f)
                    pose.SwingSweep |= Bit(i);
            }
        }
        MakeFall(pose, plank, 0.2f);
        return pose;
    }

    /// <summary>The plank leaning at a step of its swing on a screw or plank in its way.</summary>
    private Pose MakeLeaning(Plank plank, int key)
    {
        var swing = HangingFrom(plank, PivotOf(key));
        var pose = new Pose(key, swing.SwingPath[StepOf(key)]);
        pose.Covers = CoversOf(plank, pose.Region, Reach, ignoreCut: true);
        pose.SafeCovers = CoversOf(plank, pose.Region, LeaningReach, ignoreCut: true);
        MakeFall(pose, plank, 0.3f);
        return pose;
    }

    internal Pose PoseOf(Plank plank, int key)
    {
        if (key < 0)
            return plank.Home;
        if (!plank.Poses.TryGetValue(key, out var pose))
            plank.Poses[key] = pose = StepOf(key) < 0 ? MakeSwing(plank, PivotOf(key)) : MakeLeaning(plank, key);
        return pose;
    }

    private static float SignedAngle(Vector2 from, Vector2 to) =>
        MathF.Atan2(from.X * to.Y - from.Y * to.X, Vector2.Dot(from, to)) * 180 / MathF.PI;

    private ulong CoversOf(Plank plank, Region region, float reach, bool ignoreCut = false)
    {
        var mask = 0UL;
        for (var i = 0; i < Holes.Length; i++)
        {
            if (!ignoreCut && (plank.Cut & Bit(i)) != 0)
                continue;
            if (region.Distance(Holes[i]) < reach)
                mask |= Bit(i);
        }
        return mask;
    }

    /// <summary>The way down: the plank drops and drifts away from the middle as the push takes it.</summary>
    private void MakeFall(Pose pose, Plank plank, float wobble)
    {
        var side = pose.Region.Centroid().X < 0 ? -1 : 1;
        var path = new List<(Region Region, float Drop, float Spread)>();
        for (var drop = 0f; pose.Region.Max.Y - drop > -CameraSize - 0.5f; drop += FallStep)
        {
            var time = MathF.Sqrt(2 * drop / Gravity);
            var drift = 0.5f * MathF.Max(0, time - 0.35f);
            path.Add((pose.Region.Moved(new(side * drift / 2, -drop)), drop, drift / 2 + wobble));
        }
        pose.FallPath = [.. path.Select(step => step.Region)];
        var hits = new List<(int, float)>();
        for (var i = 0; i < Holes.Length; i++)
        {
            foreach (var (region, drop, spread) in path)
            {
                var distance = region.Distance(Holes[i]);
                if (distance < ScrewRadius + Clearance + spread + 0.1f)
                    pose.FallSweep |= Bit(i);
                if (distance < ScrewRadius + Clearance + spread && ((plank.Cut & Bit(i)) == 0 || pose.Key >= 0))
                {
                    hits.Add((i, drop));
                    break;
                }
            }
        }
        // At home its own cut holes are empty when it falls, and the swing from a hole leaves that hole behind.
        pose.FallHits = [.. hits.Where(hit => pose.Key < 0 || hit.Item1 != PivotOf(pose.Key)).OrderBy(hit => hit.Item2)];
    }

    /// <summary>How far the falling plank drops before it meets the other plank in its pose, or infinity.</summary>
    internal float PlankDrop(Pose falling, Plank other, Pose otherPose)
    {
        if (falling.PlankDrops.TryGetValue((other.Index, otherPose.Key), out var known))
            return known;
        var drop = float.PositiveInfinity;
        for (var i = 0; i < falling.FallPath.Length; i++)
        {
            if (falling.FallPath[i].Near(otherPose.Region, 0.05f))
            {
                drop = i * FallStep;
                break;
            }
        }
        return falling.PlankDrops[(other.Index, otherPose.Key)] = drop;
    }

    /// <summary>Whether the swinging plank meets the other plank at that step.</summary>
    internal bool PlankSwing(Pose hanging, int step, Plank other, Pose otherPose)
    {
        if (hanging.PlankSwings.TryGetValue((step, other.Index, otherPose.Key), out var known))
            return known;
        return hanging.PlankSwings[(step, other.Index, otherPose.Key)] = hanging.SwingPath[step].Near(otherPose.Region, 0.05f);
    }
}
