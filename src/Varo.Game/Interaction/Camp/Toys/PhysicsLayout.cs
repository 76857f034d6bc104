namespace PhysicsInteractables.PlatformSync;

/// <summary>Where the toys of each platform's build stand and which view ids they have. Kept for authoring only.</summary>
public sealed class PhysicsLayout
{
    public InteractableCollection[] collections = [];
    public LayoutGroup[] placements = [];
}

/// <summary>The templates of one set of toys.</summary>
public sealed record InteractableCollection(Template[] objects);

/// <summary>The places of one set of toys.</summary>
public sealed record LayoutGroup(LayoutPlacement[] placements);

/// <summary>Where one toy stands, and the id of its networked view.</summary>
public readonly record struct LayoutPlacement(string name, Vector3 position, Quaternion rotation, int photonId);
