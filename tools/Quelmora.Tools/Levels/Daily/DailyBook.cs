using System.Globalization;
using Newtonsoft.Json;

namespace Quelmora.Tools.Levels.Daily;

/// <summary>One daily level's proof: the taps that win it and what it measured when it was made.</summary>
public sealed class DailyProof
{
    public int[] Solution = [];
    public double Seconds;
    /// <summary>The careless player's win rate on paper, halfway between its bounds.</summary>
    public double Careless;

    /// <summary>The careless player's win rate in the game, as last measured by "levels daily careless --write".</summary>
    public double? CarelessInGame;

    public int Screws;
}

/// <summary>The daily level files under assets/DailyLevel and the book of their proofs beside this tool's code.</summary>
public static class DailyBook
{
    public static string Root => Path.GetDirectoryName(AssetLibrary.FindFolder())!;

    public static string LevelFile(int id) => Path.Combine(AssetLibrary.FindFolder(), "DailyLevel", $"{id}.json");

    public static string ProofFile => Path.Combine(Root, "tools", "Quelmora.Tools", "Levels", "Daily", "proofs.json");

    public static SortedDictionary<int, DailyProof> ReadProofs() => File.Exists(ProofFile)
        ? JsonConvert.DeserializeObject<SortedDictionary<int, DailyProof>>(File.ReadAllText(ProofFile)) ?? []
        : [];

    public static void WriteProofs(SortedDictionary<int, DailyProof> proofs) =>
        File.WriteAllText(ProofFile, JsonConvert.SerializeObject(proofs, Formatting.Indented, new Rounded()) + "\n");

    public static DailyLevelData ReadLevel(int id) => Json.Read<DailyLevelData>(File.ReadAllText(LevelFile(id)));

    /// <summary>Writes a level as the development writer does: indented, fields in order, floats to three places, absent records as null.</summary>
    public static void WriteLevel(int id, DailyLevelData level) =>
        File.WriteAllText(LevelFile(id), JsonConvert.SerializeObject(level, Formatting.Indented, new Rounded(), new Vectors()) + "\n");

    private sealed class Rounded : JsonConverter
    {
        public override bool CanConvert(Type objectType) => objectType == typeof(float) || objectType == typeof(double);

        public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
            writer.WriteRawValue(Math.Round(Convert.ToDouble(value, CultureInfo.InvariantCulture), 3).ToString("0.###", CultureInfo.InvariantCulture));

        public override object ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer) =>
            Convert.ChangeType(reader.Value ?? 0, objectType, CultureInfo.InvariantCulture);
    }

    private sealed class Vectors : JsonConverter
    {
        public override bool CanConvert(Type objectType) => objectType == typeof(Vector2) || objectType == typeof(Vector3);

        public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
        {
            writer.WriteStartObject();
            var (x, y, z) = value is Vector3 deep ? (deep.X, deep.Y, (float?)deep.Z) : ((Vector2)value!).X is var flatX ? (flatX, ((Vector2)value).Y, null) : default;
            Write("x", x);
            Write("y", y);
            if (z is { } depth)
                Write("z", depth);
            writer.WriteEndObject();

            void Write(string name, float number)
            {
                writer.WritePropertyName(name);
                writer.WriteRawValue(Math.Round(number, 3).ToString("0.0##", CultureInfo.InvariantCulture));
            }
        }

        public override object ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer) =>
            throw new NotSupportedException();
    }
}
