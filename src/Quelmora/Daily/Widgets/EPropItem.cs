namespace Quelmora;

/// <summary>The daily framework's three items, in the order of its item counts.</summary>
public enum EPropItem { hole, hammer, box }
