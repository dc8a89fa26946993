/*
 * Keeps the places of one colour box and decides when it closes. A screw is first checked with
 * CanScrewIn, then SetScrew reserves a place and reparents it, and only when its flight ends does
 * CheckBoxState count it as seated. Screws therefore holds reservations and tempCount holds
 * landings, and the box closes on the second. The controller hears of a closed box through
 * OnOldScrewBoxMoveCompleted.
 */
namespace Quelmora;

/// <summary>A colour box: it takes screws of its colour whose shape matches a free place, and closes and flies off once full.</summary>
public sealed class ScrewBox : Component
{
    public const string Art = "DailyGame/Game/ScrewBox/", HoleArt = "DailyGame/Game/ScrewHole/";

    public List<Node> holePoint = [];
    public ColorEnum color;
    public SpriteRenderer sr = null!;
    public Node cover = null!;
    public Node particle = null!;
    public List<DailyScrew> Screws = [];
    /// <summary>
    /// Runs parallel to holePoint: entry i describes the place at point i.
    /// </summary>
    public List<HoleData> holeDatas = [];
    /// <summary>
    /// Screws that have landed; it trails Screws.Count while some are still flying.
    /// </summary>
    public int tempCount;

    /// <summary>
    /// True as soon as the last place is reserved, which can be before its screw arrives.
    /// </summary>
    public bool IsFull => Screws.Count >= holePoint.Count;

    public int GetAvaiableNum => holePoint.Count - Screws.Count;

    public void Init(ColorEnum color, List<HoleType> holes)
    {
        this.color = color;
        holeDatas = [.. holes.Select(shape => new HoleData { type = shape })];
        var size = holePoint.Count - 2;
        sr.Sprite = AssetLibrary.Sprite($"{Art}Box_{(int)color}_{size}");
        cover.Require<SpriteRenderer>().Sprite = AssetLibrary.Sprite($"{Art}Box_{(int)color}_{size}a");
        for (var i = 0; i < holePoint.Count && i < holes.Count; i++)
        {
            // A cross place keeps the plain hole sprite from the template.
            if (holes[i] != HoleType.cross)
                holePoint[i].Require<SpriteRenderer>().Sprite = AssetLibrary.Sprite($"{HoleArt}Hole_{(int)color}_{(int)holes[i]}");
        }
    }

    public bool CanScrewIn(DailyScrew screw) => Screws.Count < holePoint.Count && screw.color == color && IsHoleTypeAvaiable(screw.holeType);

    public bool IsHoleTypeAvaiable(HoleType type) => holeDatas.Exists(hole => hole.type == type && !hole.IsFull);

    /// <summary>
    /// Call it only after CanScrewIn has agreed. Keeping the world pose leaves the screw where it
    /// is on screen, so it can fly to the local zero of its new parent.
    /// </summary>
    public void SetScrew(DailyScrew screw)
    {
        Screws.Add(screw);
        var index = GetAvaiableHoleIndex(screw.holeType);
        if (index >= 0)
            screw.Node.SetParent(holePoint[index], keepWorldPose: true);
    }

    /// <summary>
    /// Not a plain lookup: it also marks the place it finds as taken, so each call uses one up.
    /// </summary>
    public int GetAvaiableHoleIndex(HoleType type)
    {
        var index = holeDatas.FindIndex(hole => hole.type == type && !hole.IsFull);
        if (index < 0)
        {
            Log.Info("Shouldn't Be Like this");
            return -1;
        }
        holeDatas[index].IsFull = true;
        return index;
    }

    public void DoScrewInHole(DailyScrew screw) => screw.ScrewIn(CheckBoxState, targetIsHole: false);

    /// <summary>Counts a seated screw; the last one closes the box.</summary>
    public void CheckBoxState()
    {
        tempCount++;
        // With three places, the first two landings return here and the third goes on.
        if (tempCount != holePoint.Count || DailyGameMaster.instance.OrNull() is not { } master)
            return;
        // In extra-box mode the controller is told at once and no closing animation starts here;
        // otherwise it is told after the box has flown off.
        if (master.useExtraBox)
        {
            master.extraBoxUsedNum++;
            master.OnOldScrewBoxMoveCompleted?.Invoke(this);
        }
        else
        {
            MoveBoxAnimate(() => master.OnOldScrewBoxMoveCompleted?.Invoke(this));
        }
    }

    /// <summary>The lid drops, the box squashes and springs, and flies off to the right.</summary>
    public void MoveBoxAnimate(Action? callback)
    {
        SoundManager.Instance.CallVibration(60);
        cover.SetActive(true);
        var rightX = Camera.Main.View.Max.X;
        // A box that is not the first of the queue (the second in extra-box mode) flies a shorter way.
        var k = Node.SiblingIndex != 0 ? 1.5f : 2.5f;
        // The resting height, kept so that the squash steps (0.25 below, 0.15 above) return
        // exactly to it.
        var y = Node.Y;
        Tweens.Sequence(Node)
            .Append(cover.MoveYTo(0.18f, 0.15f))
            .AppendCallback(() =>
            {
                particle.SetActive(true);
                particle.Get<ParticleSystem>()?.Play();
                GameEntry.Sound.PlayEffect(DailySoundKey.ScrewBoxClose);
            })
            .Append(Node.ScaleTo(new Vector2(1, 0.55f), 0.08f)).Join(Node.MoveYTo(y - 0.25f, 0.08f))
            .Append(Node.ScaleTo(new Vector2(1, 0.8f), 0.15f).Eased(Ease.OutBack)).Join(Node.MoveYTo(y + 0.15f, 0.15f).Eased(Ease.OutBack))
            .Append(Node.ScaleTo(new Vector2(1, 0.72f), 0.03f)).Join(Node.MoveYTo(y, 0.03f))
            .Append(Node.MoveWorldXTo(rightX * k, ConstantData.ScrewBoxMoveOutTime).Eased(Ease.InCirc))
            .AppendCallback(() => callback?.Invoke());
    }

    public sealed class HoleData
    {
        public HoleType type;
        public bool IsFull;
    }
}
