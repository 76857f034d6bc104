namespace Varo.Core;

/// <summary>Something that a "new" badge can ask whether it has anything the player has not seen.</summary>
public abstract class NewNotifier : Component
{
    public abstract bool IsAnyNew();
}
