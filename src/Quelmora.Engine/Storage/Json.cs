using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quelmora.Engine.Storage;

/// <summary>Objects to JSON and back: members by name, enumerations as numbers, vectors as x, y and z.</summary>
public static class Json
{
    private static readonly JsonSerializerSettings Settings = new()
    {
        // A list that a constructor fills in advance is replaced by the stored one, never appended to.
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        Converters = { new VectorConverter() },
    };

    public static string Write(object? value) => JsonConvert.SerializeObject(value, Settings);

    /// <exception cref="JsonException">The text is not such a record.</exception>
    public static T Read<T>(string text) =>
        JsonConvert.DeserializeObject<T>(text, Settings) ?? throw new JsonSerializationException("The text holds no record.");

    private sealed class VectorConverter : JsonConverter
    {
        public override bool CanConvert(Type objectType) => objectType == typeof(Vector2) || objectType == typeof(Vector3);

        public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
        {
            if (value is Vector2 flat)
                serializer.Serialize(writer, new { x = flat.X, y = flat.Y });
            else if (value is Vector3 deep)
                serializer.Serialize(writer, new { x = deep.X, y = deep.Y, z = deep.Z });
        }

        public override object ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
        {
            var members = JObject.Load(reader);
            var vector = new Vector3(Read("x"), Read("y"), Read("z"));
            return objectType == typeof(Vector3) ? vector : (object)new Vector2(vector.X, vector.Y);

            float Read(string name) => members[name] switch
            {
                null => 0,
                { Type: JTokenType.Float or JTokenType.Integer } number => (float)number,
                _ => throw new JsonSerializationException($"\"{name}\" of {reader.Path} is not a number."),
            };
        }
    }
}
