namespace Quelmora.Engine.Assets;

/// <summary>A record of settings or data that is kept as an asset rather than placed in a scene.</summary>
public abstract class DataAsset;
