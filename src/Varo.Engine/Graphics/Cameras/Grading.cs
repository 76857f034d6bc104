namespace Varo.Engine.Graphics;

/// <summary>Grades the colours of the camera on its object. Menus are left as they are.</summary>
public sealed class Grading : Component
{
    private static readonly List<Grading> Active = [];

    public GradingProfile? Profile { get; set; }

    /// <summary>Of several on one object, the last that has a profile counts.</summary>
    internal static GradingProfile? ProfileOf(Camera camera)
    {
        for (int i = Active.Count - 1; i >= 0; i--)
        {
            if (Active[i].Owner == camera.Owner && Active[i].Profile is { } profile)
            {
                return profile;
            }
        }

        return null;
    }

    protected override void OnEnable() => Active.Add(this);

    protected override void OnDisable() => Active.Remove(this);
}
