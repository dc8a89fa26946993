namespace Quelmora.Engine.Storage;

/// <summary>Marks a non-public field that a record's text form carries all the same.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeFieldAttribute : Attribute;
