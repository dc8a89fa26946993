/*
 * Feeds small foreign levels to the level converters and checks the JSON they write. Foreign puts
 * an input file into one temporary folder, Run converts a whole set and answers the message of the
 * ConvertException that stopped it, and Converted reads a numbered level from the other folder.
 * The folders and the log event are static, so the constructor sets them up for each test and
 * Dispose detaches the handler. The serializers are also tested directly, without files.
 */
using Newtonsoft.Json.Linq;

namespace Quelmora.Tests;

public sealed class ConvertTests : IDisposable
{
    private readonly DirectoryInfo _from = Directory.CreateTempSubdirectory("quelmora-sets-");
    private readonly DirectoryInfo _to = Directory.CreateTempSubdirectory("quelmora-levels-");
    private readonly List<string> _errors = [];

    public ConvertTests()
    {
        // The converters take their folders from this static property, so it has to be set before
        // Run.
        LevelConverter.Folders = new ConvertFolders(_from.FullName, _to.FullName);
        Log.Written += OnLog;
    }

    public void Dispose()
    {
        // Log.Written is static: a handler left on it would keep this instance alive and go on
        // collecting errors from later tests.
        Log.Written -= OnLog;
        _from.Delete(recursive: true);
        _to.Delete(recursive: true);
    }

    [Fact]
    public void TheToolsWriteEveryFieldInOrderWithThreeDecimals()
    {
        var level = new LevelData { cameraSize = 4.1f };
        // The values are picked for the rounding: 1.23456 is written as 1.235 and 0.0004 as 0.0,
        // while whole floats keep their ".0".
        level.holes.Add(new Config.Hole { pos = new(3, 0.65f), rot = 1.23456f });
        level.blocks.Add(new Config.Block { name = "rect", size = new(0.0004f, 10.44f), scale = Vector3.One });
        var n = Environment.NewLine;
        // The exact text matters here: the order of the fields, two spaces of indent, null for
        // absent records and [] for empty lists.
        var expected = string.Join(n, "{", "  \"cameraSize\": 4.1,", "  \"holes\": [", "    {", "      \"pos\": {", "        \"x\": 3.0,",
            "        \"y\": 0.65", "      },", "      \"rot\": 1.235,", "      \"key\": null", "    }", "  ],", "  \"blocks\": [", "    {",
            "      \"layer\": 0,", "      \"name\": \"rect\",", "      \"type\": 0,", "      \"pos\": {", "        \"x\": 0.0,", "        \"y\": 0.0",
            "      },", "      \"size\": {", "        \"x\": 0.0,", "        \"y\": 10.44", "      },", "      \"scale\": {", "        \"x\": 1.0,",
            "        \"y\": 1.0,", "        \"z\": 1.0", "      },", "      \"rot\": 0.0,", "      \"holes\": null,", "      \"bomb\": null", "    }", "  ],",
            "  \"screwIndexs\": [],", "  \"rewardIndexs\": []", "}");

        Assert.Equal(expected, new EngineStyleJsonSerializer().Serialize(level));
        // A null number in the input is read as 0 instead of failing.
        Assert.Equal(new Vector2(3, 0), new DailyEngineStyleJsonSerializer().Deserialize<Config.Hole>("""{"pos":{"x":3,"y":null}}""")!.pos);
        Assert.Empty(_errors);
    }

    [Fact]
    public void EngineObjectsAndLoopsAreLeftOutWithAnError()
    {
        var record = new Derived { shared = 1 };
        // The record now contains itself, which a plain walk through its fields would follow
        // without end.
        record.self = record;
        var text = new EngineStyleJsonSerializer().Serialize(record);

        // The inherited field comes first, and the private one is written because of
        // SerializeField. The property Ignored is not.
        Assert.Equal("""{"shared":1,"marked":2}""", text.Replace(" ", "").Replace(Environment.NewLine, ""));
        Assert.Equal(2, _errors.Count);
        // The field node is null in this record, so it is its type that gets it left out and
        // reported.
        Assert.Contains(_errors, error => error.Contains("EngineImitatingContractResolver") && error.Contains("node"));
        // Private fields without SerializeField are skipped silently, and so is the property,
        // which leaves an empty object.
        Assert.Equal("{}", new EngineStyleJsonSerializer().Serialize(new Hidden()).Replace(Environment.NewLine, ""));
    }

    [Fact]
    public void TheBracketListSetKeepsItsPlankHolesAndBombs()
    {
        // The file holds one level per line. The blank line is passed over without using up a
        // number, so the last line becomes level 3.
        Foreign("Level17/level.txt", string.Join('\n',
            Bracket(12, """{"addressableID":"brkt_w_red","bracketScale":{"x":1,"y":2,"z":1},"rotation":{"z":30},"position":{"x":2,"y":3},"hasBomb":true,"bombLocalPosition":{"x":0.5,"y":0},"bracketHoleData":[{"position":{"x":-1,"y":0}},{"position":{"x":1,"y":0}}]}"""),
            Bracket(15, """{"addressableID":"brkt_special_shape_1_Blue_B","rotation":{"z":10},"bracketScale":{"x":1,"y":1,"z":1},"bracketHoleData":[]}"""),
            "",
            Bracket(9, """{"addressableID":"brkt_+SILVER(small)","bracketHoleData":[]}""", """{"addressableID":"brkt_triangle2_blue","bracketHoleData":[]}""",
                """{"addressableID":"brkt_odd","bracketHoleData":[]}""")));

        Assert.Null(Run("Level17"));
        var first = Converted("Level17", 1);
        // The camera size is multiplied by 0.8: 12 becomes 9.6, and 15 in the next level becomes
        // 12.
        Assert.Equal(9.6, (double)first["cameraSize"]!);
        // Screws are matched to holes by position. The one at (1, 1) fits holes 0 and 2, which
        // share that point, and the one at (8, 8) fits none.
        Assert.Equal([0, 2], first["screwIndexs"]!.Values<int>());
        Assert.Equal([2], first["rewardIndexs"]!.Values<int>());
        Assert.Equal((0.7, -0.1), ((double)first["holes"]![0]!["key"]!["pos"]!["x"]!, (double)first["holes"]![0]!["key"]!["pos"]!["y"]!));
        var plank = first["blocks"]![0]!;
        // This plank is turned by a further 90 degrees, 30 to 120, and its x and y scale change
        // places to match. The bomb's place is the plank's x of 2 plus its own 0.5.
        Assert.Equal(("rect", 10.44, 2.0, 1.0, 120.0, 2.5), ((string)plank["name"]!, (double)plank["size"]!["x"]!, (double)plank["scale"]!["x"]!,
            (double)plank["scale"]!["y"]!, (double)plank["rot"]!, (double)plank["bomb"]!["local"]!["x"]!));
        Assert.Equal(2, plank["holes"]!.Count());

        var second = Converted("Level17", 2);
        // The special shape gets 180 degrees added instead, so 10 becomes 190.
        Assert.Equal((12.0, "special_A", 190.0), ((double)second["cameraSize"]!, (string)second["blocks"]![0]!["name"]!, (double)second["blocks"]![0]!["rot"]!));
        // Colour and size in the name do not matter for known shapes; an unknown name is kept as
        // it is.
        Assert.Equal(["plus", "triangle", "brkt_odd"], Converted("Level17", 3)["blocks"]!.Select(block => (string)block["name"]!));

        // A converted level with plank holes is one that the game can build.
        var text = File.ReadAllText(Output("Level17", 1));
        Assert.True(LevelFile.TryRead(text, out var level, out var reason), reason);
        // These are the level's own holes; the two in the plank are not counted among them.
        Assert.Equal(3, level.holes.Count);
    }

    [Fact]
    public void TheTaggedEntrySetsDifferInSpreadKeysAndSizes()
    {
        const string Tail = "||end:end||end:end||";
        var slot = """slot:slot~~{"pos":{"x":1,"y":2},"rot":{"z":45}}""";
        var board = """board:board_550x100~~{"pos":{"x":2,"y":0},"layer":1,"bomb":{"pos":{"x":0.3,"y":-0.2}}}""";
        // Order carries meaning here: the nail belongs to the first slot, and the ad and the lock
        // to the second, because each goes with the slot before it.
        var level = string.Join("||", slot, "savable:nail", slot, "savable:ad", "spr:lock~~{\"pos\":{}}", "spr:key~~{\"pos\":{\"x\":4,\"y\":5}}", board) + Tail;
        foreach (var set in (string[])["Level0", "Level34", "Level43"])
            Foreign($"{set}/data_1.txt", level);

        // A set is read from data_1 upwards until a file is missing, so this message comes after
        // level 1 has been written.
        Assert.Equal("Level0, level 2: there is no file \"Level0/data_2\".", Run("Level0"));
        Assert.Equal("Level34, level 2: there is no file \"Level34/data_2\".", Run("Level34"));
        Run("Level43");

        var zero = Converted("Level0", 1);
        Assert.Equal([0], zero["screwIndexs"]!.Values<int>());
        Assert.Equal([1], zero["rewardIndexs"]!.Values<int>());
        Assert.Equal((4.0, 5.0), ((double)zero["holes"]![1]!["key"]!["pos"]!["x"]!, (double)zero["holes"]![1]!["key"]!["pos"]!["y"]!));
        Assert.Equal(JTokenType.Null, zero["holes"]![0]!["key"]!.Type);
        // The name board_550x100 gives the width in hundredths, 5.5, and the position is taken
        // over unchanged.
        Assert.Equal((5.5, 1.0, 2.0, 0.3, JTokenType.Null), Plank(zero));

        var spread = Converted("Level34", 1);
        // This set spreads positions by 1.5: the slot's x goes from 1 to 1.5, the key's from 4 to
        // 6 and the plank's from 2 to 3. The bomb's 0.3 stays as it was.
        Assert.Equal(1.5, (double)spread["holes"]![0]!["pos"]!["x"]!);
        Assert.Equal(6.0, (double)spread["holes"]![1]!["key"]!["pos"]!["x"]!);
        Assert.Equal((5.0, 1.5, 3.0, 0.3, JTokenType.Null), Plank(spread));

        var third = Converted("Level43", 1);
        // In this set the key's own position of (4, 5) does not come through, and the result is
        // (0, 0).
        Assert.Equal((0.0, 0.0), ((double)third["holes"]![1]!["key"]!["pos"]!["x"]!, (double)third["holes"]![1]!["key"]!["pos"]!["y"]!));
        Assert.Equal(7.5, (double)spread["holes"]![1]!["key"]!["pos"]!["y"]!);

        static (double, double, double, double, JTokenType) Plank(JObject level)
        {
            var plank = level["blocks"]![0]!;
            return ((double)plank["size"]!["x"]!, (double)plank["scale"]!["x"]!, (double)plank["pos"]!["x"]!, (double)plank["bomb"]!["local"]!["x"]!, plank["holes"]!.Type);
        }
    }

    [Theory]
    [InlineData("savable:nail||slot:slot~~{}", "the nail of entry 0 comes before any slot.")]
    [InlineData("slot:slot", "an entry lacks the payload that is read.")]
    [InlineData("board:board_U~~{}", "the board \"board_U\" has no bomb record.")]
    [InlineData("slot~~{}", "entry 0 has no \"tag:kind\" header.")]
    public void ABadLevelStopsTheSetAndLeavesTheEarlierOnes(string entries, string reason)
    {
        // A level whose entries have unknown tags still converts, which gives the set an earlier
        // result to keep when level 2 fails.
        Foreign("Level0/data_1.txt", "x:x||y:y||z:z");
        Foreign("Level0/data_2.txt", entries + "||end:end||end:end");

        Assert.Equal($"Level0, level 2: {reason}", Run("Level0"));
        Assert.Equal(["Level_1.json"], Directory.GetFiles(Path.GetDirectoryName(Output("Level0", 1))!).Select(Path.GetFileName));
    }

    [Fact]
    public void ThePieceListSetNumbersItsShapes()
    {
        // Pieces with prefab_id 0 are holes and the others are planks, so blocks[0] below is the
        // third piece of the list.
        Foreign("Level52/level_1.json", """
            {"levelDatas":[{"prefab_id":0,"prefabType":1},{"prefab_id":0},
              {"prefab_id":105,"x":1,"y":2,"angle_z":90,"layer":8},{"prefab_id":402},{"prefab_id":850,"angle_z":10},{"prefab_id":-5},
              {"prefab_id":104,"prop_list":[{"prop_id":3,"pos":{"x":9}},{"prop_id":0,"pos":{"x":1}},{"prop_id":0,"pos":{"x":2}}]}]}
            """);
        Run("Level52");
        var level = Converted("Level52", 1);
        var blocks = level["blocks"]!;

        // Both holes are kept, but prefabType 1 on the first is what puts a screw in it.
        Assert.Equal((2, "[0]"), (level["holes"]!.Count(), level["screwIndexs"]!.ToString(Newtonsoft.Json.Formatting.None)));
        // Piece 105 becomes a rect of length 9; its angle of 90 comes out as 0 and its layer 8 as
        // 2.
        Assert.Equal(("rect", 9.0, 0.0, 2), ((string)blocks[0]!["name"]!, (double)blocks[0]!["size"]!["x"]!, (double)blocks[0]!["rot"]!, (int)blocks[0]!["layer"]!));
        // The triangle gives no angle and ends at 180, while the "c" goes from 10 to 100.
        Assert.Equal(("triangle", 180.0, 0.0), ((string)blocks[1]!["name"]!, (double)blocks[1]!["rot"]!, (double)blocks[1]!["scale"]!["z"]!));
        Assert.Equal(("c", 100.0), ((string)blocks[2]!["name"]!, (double)blocks[2]!["rot"]!));
        // An id with no known shape still yields a plank, with null for its name.
        Assert.Equal(JTokenType.Null, blocks[3]!["name"]!.Type);
        // The bomb is taken from the props with prop_id 0, and of the two the last one counts, so
        // x is 2 and not 1 or 9.
        Assert.Equal((8.0, 2.0), ((double)blocks[4]!["size"]!["x"]!, (double)blocks[4]!["bomb"]!["local"]!["x"]!));
    }

    [Fact]
    public void TheBarListSetCopiesItsIndexListsAndBuildsAPlayableLevel()
    {
        // The third number of a locked hole or a bomb bar is an index: z 1.9 is cut to hole 1, and
        // z 0 means the first bar.
        Foreign("Level13/Level_1.json", """
            {"board":{"position":{"x":1,"y":-2},"holes":[{"x":0,"y":0},{"x":0.5,"y":0.5},{"x":-2,"y":0}]},
             "bars":[{"type":4,"position":{"x":2,"y":1},"layer":0,"holes":[{"x":-1,"y":-3},{"x":-0.5,"y":-2.5}]},
                     {"type":0,"position":{"x":-1,"y":-2},"size":{"x":3,"y":1},"holes":[{"x":0,"y":0}]}],
             "screwPosIndex":[0,1,2],"rewardHoleIndices":[],"lockedHoles":[{"x":0.2,"y":0.3,"z":1.9}],"bombBars":[{"x":0.5,"y":0,"z":0}]}
            """);
        // The single bar has index 0, so a bomb for index 1 is one past the end.
        Foreign("Level13/Level_2.json", """{"board":{"holes":[]},"bars":[{"type":9}],"bombBars":[{"z":1}]}""");

        Assert.Equal("Level13, level 2: an entry names plank 1, but there are 1.", Run("Level13"));
        var level = Converted("Level13", 1);
        // Hole positions are relative to the board: (1, -2) plus (0.5, 0.5) gives (1.5, -1.5).
        Assert.Equal((1.5, -1.5), ((double)level["holes"]![1]!["pos"]!["x"]!, (double)level["holes"]![1]!["pos"]!["y"]!));
        Assert.Equal(0.2, (double)level["holes"]![1]!["key"]!["pos"]!["x"]!);
        // Type 4 is kept as a number as well as naming the shape, and the bomb's x is the bar's 2
        // plus 0.5.
        Assert.Equal(("special_A", 0.7, 2.5, 4), ((string)level["blocks"]![0]!["name"]!, (double)level["blocks"]![0]!["scale"]!["x"]!,
            (double)level["blocks"]![0]!["bomb"]!["local"]!["x"]!, (int)level["blocks"]![0]!["type"]!));
        Assert.True(LevelFile.TryRead(File.ReadAllText(Output("Level13", 1)), out _, out var reason), reason);
    }

    /// <summary>
    /// The three dollar signs leave the single and double braces of the JSON alone and fill in
    /// values at triple ones. The first and third hole share a position on purpose, and the second
    /// screw lies on no hole.
    /// </summary>
    private static string Bracket(float camera, params string[] brackets) =>
        $$$"""{"cameraSize":{{{camera}}},"bracketData":[{{{string.Join(',', brackets)}}}],"holeData":[{"position":{"x":1,"y":1}},{"position":{"x":3,"y":3}},{"position":{"x":1,"y":1},"isLockedAds":true}],"screwData":[{"position":{"x":1,"y":1},"hasKey":true,"keyPos":{"x":0.7,"y":-0.1}},{"position":{"x":8,"y":8}}]}""";

    private void OnLog(LogLevel level, string text)
    {
        if (level == LogLevel.Error)
            _errors.Add(text);
    }

    private void Foreign(string path, string text)
    {
        var file = Path.Combine(_from.FullName, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    /// <summary>Runs a set as the command does; answers the message that stopped it, or null.</summary>
    private string? Run(string set)
    {
        Directory.CreateDirectory(Path.Combine(_to.FullName, "Resources", "New" + set));
        try
        {
            new LevelTransition().Find(set)!.Transition();
            return null;
        }
        catch (ConvertException failure)
        {
            // Other exceptions are not caught, so an unforeseen failure ends the test instead of
            // passing for a bad level.
            return failure.Message;
        }
    }

    private string Output(string set, int number) => Path.Combine(_to.FullName, "Resources", "New" + set, $"Level_{number}.json");

    private JObject Converted(string set, int number) => JObject.Parse(File.ReadAllText(Output(set, number)));

    /// <summary>
    /// These classes serve the serializer test: an inherited field, a private marked one, a
    /// reference to itself, an engine type and a property.
    /// </summary>
    private class Base
    {
        public int shared;
    }

    private sealed class Derived : Base
    {
        [SerializeField]
        private int marked = 2;

        public Derived? self;
        public Node? node = null;

        public int Ignored => marked;
    }

    private sealed class Hidden
    {
        private int a = 1;
        private int b = 2;

        public int Sum => a + b;
    }
}
