namespace Varo.Interaction;

/// <summary>Marks an object whose pose an authoring tool stores as a hand offset. It does nothing in the game.</summary>
public sealed class GenerateHandOffset : Component;
