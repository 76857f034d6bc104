namespace Varo.Race;

/// <summary>Bakes the bot tube of every course under its object.</summary>
public sealed class SampleAllPaths : Component
{
    public void Sample()
    {
        foreach (SceneObject child in Owner.Children)
        {
            if (child.Get<SplineTestA>() is { } course)
            {
                child.GetOrAdd<SplineAIPath>().SampleSpline(course);
            }
        }
    }
}
