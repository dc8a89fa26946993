/*
 * Checks how LevelFile.TryRead turns the text of a level into a board or refuses it with a reason.
 * The refusal tests feed it broken boards and broken copies of one sound plank, and look for a
 * telling part of the message. The last test covers defaults for absent members and what copying a
 * LevelData carries over.
 */
namespace Quelmora.Tests;

public class LevelFileTests
{
    /// <summary>
    /// The replacement cases look for exact pieces of this text, so its spacing and order must
    /// match them; otherwise nothing is replaced and the plank stays valid.
    /// </summary>
    private const string Plank = """{"layer":1,"name":"rect","pos":{"x":0,"y":1},"size":{"x":4,"y":1.4},"scale":{"x":1,"y":1,"z":1},"rot":0,"holes":[{"x":-1.5,"y":0}]}""";

    /// <summary>
    /// Hole numbers count from zero, so with a single hole the index 1 is already out of range, as
    /// is -1.
    /// </summary>
    [Theory]
    [InlineData(null, "no such file")]
    [InlineData("{\"holes\":[", "not a level record")]
    [InlineData("[1]", "not a level record")]
    [InlineData("{\"holes\":null}", "lists is null")]
    [InlineData("{\"holes\":[{}],\"screwIndexs\":[1]}", "screwIndexs names hole 1")]
    [InlineData("{\"holes\":[{}],\"rewardIndexs\":[-1]}", "rewardIndexs names hole -1")]
    [InlineData("{\"blocks\":[" + Plank + "],\"cameraSize\":0}", "camera size")]
    [InlineData("{\"blocks\":[null]}", "plank 0 is null")]
    public void ABoardThatCannotBeBuiltIsRefusedWithItsReason(string? text, string reason)
    {
        Assert.False(LevelFile.TryRead(text, out _, out var said));
        Assert.Contains(reason, said);
    }

    [Theory]
    [InlineData("\"name\":\"rect\"", "\"name\":\"banana\"", "names no plank template")]
    [InlineData("\"layer\":1", "\"layer\":8", "lies on layer 8")]
    [InlineData(",\"scale\":{\"x\":1,\"y\":1,\"z\":1}", "", "has no scale")]
    [InlineData(",\"holes\":[{\"x\":-1.5,\"y\":0}]", "", "has no list of holes")]
    [InlineData("\"size\":{\"x\":4,\"y\":1.4}", "\"size\":{\"x\":0,\"y\":1.4}", "rect without a size")]
    public void APlankThatBreaksTheRulesIsRefused(string part, string replacement, string reason)
    {
        // The unchanged plank must read well first, which proves that the refusal comes from the
        // replaced part alone.
        Assert.True(LevelFile.TryRead($$"""{"blocks":[{{Plank}}]}""", out _, out _));
        Assert.False(LevelFile.TryRead($$"""{"blocks":[{{Plank.Replace(part, replacement)}}]}""", out _, out var said));
        Assert.Contains(reason, said);
    }

    [Fact]
    public void AbsentMembersKeepTheirDefaultsAndACopyKeepsTheDefaultCamera()
    {
        Assert.True(LevelFile.TryRead($$$"""{"cameraSize":12,"holes":[{"pos":{"x":1,"y":2}}],"blocks":[{{{Plank}}}],"screwIndexs":[0],"extra":1}""",
            out var level, out _));

        var plank = level.blocks[0];
        Assert.Equal((12f, 0, null, null), (level.cameraSize, level.rewardIndexs.Count, plank.bomb, level.holes[0].key));
        // The copy gets its own screwIndexs list, while its camera returns to the default 9.6
        // instead of taking over 12.
        var copy = new LevelData(level);
        Assert.Equal((9.6f, true, true), (copy.cameraSize, copy.blocks[0] == plank, copy.screwIndexs != level.screwIndexs));
    }
}
