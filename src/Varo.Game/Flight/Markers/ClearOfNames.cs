namespace Varo.Flight;

/// <summary>Marks a part of the HUD over which no other racer's name is written while it is shown.</summary>
public sealed class ClearOfNames : Component
{
    private static readonly List<ClearOfNames> ShownNow = [];

    public static IReadOnlyList<ClearOfNames> Shown => ShownNow;

    /// <summary>The corners of its rectangle in the world, lower left and upper right.</summary>
    public (Vector3 Low, Vector3 High) Corners
    {
        get
        {
            Rect rect = Owner.Get<UiRect>()?.Rect ?? default;
            return (Owner.ToWorldPoint(new Vector3(rect.Min, 0f)), Owner.ToWorldPoint(new Vector3(rect.Max, 0f)));
        }
    }

    protected override void OnEnable() => ShownNow.Add(this);

    protected override void OnDisable() => ShownNow.Remove(this);
}
