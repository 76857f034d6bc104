namespace Varo.Interaction;

/// <summary>Marks a hand that carries items. It does nothing in the game.</summary>
public sealed class HandItemController : Component;
