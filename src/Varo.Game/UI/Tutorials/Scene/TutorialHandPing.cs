namespace Varo.UI;

/// <summary>Marks the area that a hand belongs in, in a colour that says whether it is there.</summary>
public sealed class TutorialHandPing : Component
{
    /// <summary>In the order of <see cref="Status"/>.</summary>
    public required Colour[] colors;

    public required Image image;
    public float lerpTime = 0.2f;

    private Routine? _change;

    public enum Status
    {
        Off = 0,
        Failed = 1,
        Success = 2,
        OffFinal = 3,
    }

    public void SetStatus(Status status)
    {
        _change?.Stop();
        _change = Run(Blend(image.Colour, (int)status < colors.Length ? colors[(int)status] : colors[0]));
    }

    private IEnumerator<Wait> Blend(Colour from, Colour to)
    {
        for (float elapsed = 0f; elapsed < lerpTime; elapsed += Clock.Delta)
        {
            image.Colour = Maths.Lerp(from, to, elapsed / lerpTime);
            yield return Wait.Frame;
        }

        image.Colour = to;
    }
}
