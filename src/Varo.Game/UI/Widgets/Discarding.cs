namespace Varo.UI;

/// <summary>Removes parts of a menu without a trace in this frame's layout, picture or pointer casts.</summary>
public static class Discarding
{
    public static void Discard(this SceneObject part)
    {
        part.Active = false;
        part.Destroy();
    }

    public static void DiscardChildren(this SceneObject holder)
    {
        foreach (SceneObject child in holder.Children)
        {
            child.Discard();
        }
    }
}
