namespace Varo.Platform;

/// <summary>What the player can mean by a button.</summary>
public enum InputType
{
    Select = 0,
    Cancel = 1,
    Menu = 2,
    SelectTrigger = 3,
}

/// <summary>Decides which buttons of one family of devices stand for each <see cref="InputType"/>.</summary>
public interface IBasicInput
{
    bool GetInput(InputType type, InputStatus status);
}
