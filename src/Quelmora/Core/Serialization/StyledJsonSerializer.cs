using System.Globalization;
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Quelmora;

/// <summary>
/// Writes a record as the level tools see it: its fields in declaration order, never its properties, engine objects left out,
/// floats rounded to a fixed number of decimals, indented for people to read.
/// </summary>
public abstract class StyledJsonSerializer : DataAsset
{
    protected bool prettyPrint;
    protected JsonSerializerSettings settings;

    protected StyledJsonSerializer(FieldOrderContractResolver resolver, FixedDecimalsFloatConverter floats)
    {
        prettyPrint = true;
        settings = new JsonSerializerSettings { ContractResolver = resolver, Converters = [floats] };
    }

    public string Serialize<T>(T value)
    {
        settings.Formatting = prettyPrint ? Formatting.Indented : Formatting.None;
        settings.ReferenceLoopHandling = ReferenceLoopHandling.Error;
        try
        {
            return JsonConvert.SerializeObject(value, settings);
        }
        catch (JsonSerializationException failure)
        {
            Log.Error(failure.Message);
            settings.ReferenceLoopHandling = ReferenceLoopHandling.Ignore;
            return JsonConvert.SerializeObject(value, settings);
        }
    }

    public T? Deserialize<T>(string text) => JsonConvert.DeserializeObject<T>(text, settings);
}

/// <summary>The members of a record are its public and marked fields, in the order in which they were declared.</summary>
public abstract class FieldOrderContractResolver : DefaultContractResolver
{
    /// <summary>The engine's own base types: they and their bases add no members.</summary>
    public static readonly Type[] IgnoreTypes = [typeof(IMortal), typeof(Component), typeof(DataAsset)];

    public static bool IsIgnoredType(Type type) => Array.IndexOf(IgnoreTypes, type) >= 0;

    protected override IList<JsonProperty> CreateProperties(Type type, MemberSerialization memberSerialization)
    {
        const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var collected = new List<FieldInfo>();
        for (var step = type; step != null && !IsIgnoredType(step); step = step.BaseType)
        {
            foreach (var field in step.GetFields(Fields))
            {
                if (!field.IsPublic && !field.IsDefined(typeof(SerializeFieldAttribute)))
                    continue;
                if (field.FieldType.IsAssignableTo(typeof(IMortal)))
                {
                    Log.Error($"{GetType().FullName}: {type.FullName}.{field.Name} refers to an engine object, which a record cannot carry; it is left out.");
                    continue;
                }
                collected.Add(field);
            }
        }
        collected.Sort((x, y) => x.MetadataToken.CompareTo(y.MetadataToken));

        // The engine's vectors name their components in lower case.
        var lowerCase = type == typeof(Vector2) || type == typeof(Vector3);
        var members = new List<JsonProperty>();
        foreach (var field in collected)
        {
            var name = lowerCase ? field.Name.ToLowerInvariant() : field.Name;
            if (members.Exists(member => member.PropertyName == name))
                continue;
            var member = CreateProperty(field, memberSerialization);
            (member.PropertyName, member.Readable, member.Writable) = (name, true, true);
            members.Add(member);
        }
        return members;
    }
}

/// <summary>Rounds every 32-bit float to a fixed number of decimals on the way out, and reads any number or numeric text back.</summary>
public abstract class FixedDecimalsFloatConverter : JsonConverter
{
    private int decimalPlaces;
    private string format = "F0";

    protected FixedDecimalsFloatConverter(int decimals) => DecimalPlaces = decimals;

    public int DecimalPlaces
    {
        get => decimalPlaces;
        set
        {
            decimalPlaces = Math.Clamp(value, 0, 8);
            format = "F" + decimalPlaces.ToString(CultureInfo.InvariantCulture);
        }
    }

    public override bool CanConvert(Type objectType) => objectType == typeof(float);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        writer.WriteValue(float.Parse(((float)value!).ToString(format, CultureInfo.CurrentCulture), CultureInfo.CurrentCulture));

    public override object ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer) => reader.TokenType switch
    {
        JsonToken.Null => 0f,
        JsonToken.String => float.Parse((string)reader.Value!, CultureInfo.CurrentCulture),
        _ => Convert.ToSingle(reader.Value, CultureInfo.CurrentCulture),
    };
}
