/*
 * Grows a newly built board into view as a coroutine, which InitHole starts in place of giving the
 * planks their physics itself. Scales are recorded, zeroed and then restored by tweens; the timed
 * waits only stagger the phases and do not wait for a tween to report its end. Planks get their
 * physics last, so none can fall while it is still growing.
 */
namespace Quelmora;

// The intro: holes pop in, planks follow two at a time, the screws spin in and physics starts; input is closed throughout.
public partial class GamePanelBase
{
    /// <summary>The time of one step of the intro for a board of that many planks.</summary>
    public static float StepTime(int planks) => planks == 0 ? 0.22f : Math.Min(2.5f / planks, 0.22f);

    private IEnumerator<Wait> Intro()
    {
        ShareClass.CloseInput = true;
        // Read before the loop below zeroes them, and matched to the holes by index afterwards.
        var holeScales = holes.Select(hole => hole.Node.Scale).ToList();
        foreach (var hole in holes)
        {
            hole.Node.SetScale(0);
            hole.screw.Node.SetActive(false);
            hole.nut.Node.SetActive(false);
        }
        var blockScales = blocks.Select(block => block.Node.Scale).ToList();
        foreach (var block in blocks)
        {
            block.bholes.ForEach(cut => cut.Node.SetActive(false));
            block.Node.SetScale(0);
        }
        yield return Wait.Seconds(0.3f);

        // Up to 11 planks get the full 0.22 s step; 20 planks get 2.5 / 20 = 0.125 s, which keeps
        // a crowded board from stretching the intro.
        var step = StepTime(blocks.Count);
        for (var i = 0; i < holes.Count; i++)
        {
            var socket = holes[i].Node.Find("Socket")!.Require<SpriteRenderer>();
            socket.Alpha = 0;
            socket.FadeTo(1, 1.6f * step);
            holes[i].Node.ScaleTo(holeScales[i], 1.6f * step).Eased(Ease.OutBack);
        }
        yield return Wait.Seconds(0.3f);

        for (var i = 0; i < blocks.Count; i++)
        {
            blocks[i].Node.ScaleTo(blockScales[i], step).Eased(Ease.OutBack);
            if (i % 2 == 1)
                yield return Wait.Seconds(step / 1.5f);
        }
        yield return Wait.Seconds(0.19f);

        foreach (var hole in holes)
        {
            // Brings back the pictures hidden at the start, but only where hasScrew is true.
            hole.SetScrew();
            hole.DoScrewAnimate();
            var picture = hole.screw.Node;
            var size = picture.Scale;
            picture.SetScale(0);
            picture.ScaleTo(size, step / 1.1f);
        }
        yield return Wait.Seconds(0.1f);

        foreach (var block in blocks)
        {
            block.bholes.ForEach(cut => cut.Node.SetActive(true));
            block.SetPhysics();
        }
        yield return Wait.Seconds(step);
        ShareClass.CloseInput = false;
    }
}
