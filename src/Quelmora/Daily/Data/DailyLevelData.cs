namespace Quelmora;

/// <summary>A daily stage as its level file describes it.</summary>
public sealed class DailyLevelData
{
    public int LevelIndex;
    public int TimeCount;
    public List<Data.ScrewBox> screwBoxes = [];
    public List<Data.Block> Blocks = [];
    public List<Data.Screw> SingleScrews = [];

    /// <summary>Every screw of the stage, the single ones last.</summary>
    public IEnumerable<Data.Screw> AllScrews => Blocks.SelectMany(block => block.Screws).Concat(SingleScrews);
}
