namespace Varo.Services.Headsets;

/// <summary>An analogue trigger or grip, which also counts as a button once it is half way in.</summary>
public sealed class Lever
{
    private const float CLICK_POINT = 0.5f;

    /// <summary>How far it is pulled, from 0 to 1.</summary>
    public float Pull { get; private set; }

    public PushButton Button { get; } = new();

    public void Set(float pull)
    {
        Pull = pull;
        Button.Set(pull >= CLICK_POINT);
    }
}
