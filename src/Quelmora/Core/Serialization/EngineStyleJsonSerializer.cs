namespace Quelmora;

/// <summary>The form in which the level converters write classic levels.</summary>
public sealed class EngineStyleJsonSerializer() : StyledJsonSerializer(new EngineImitatingContractResolver(), new FloatConverter(3))
{
    public sealed class EngineImitatingContractResolver : FieldOrderContractResolver;

    public sealed class FloatConverter(int decimals) : FixedDecimalsFloatConverter(decimals);
}

/// <summary>The same form, in which the daily challenge's level savers write their files.</summary>
public sealed class DailyEngineStyleJsonSerializer() : StyledJsonSerializer(new EngineImitatingContractResolver(), new FloatConverter(3))
{
    public sealed class EngineImitatingContractResolver : FieldOrderContractResolver;

    public sealed class FloatConverter(int decimals) : FixedDecimalsFloatConverter(decimals);
}
