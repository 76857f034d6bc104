namespace Varo.Flight;

/// <summary>A sheet of liquid that slides down over the view, from a height to its opposite, and is hidden again.</summary>
public static class SlidingSheet
{
    /// <param name="show">Is given the progress, 0 to 1, in every frame.</param>
    public static IEnumerator<Wait> Slide(SceneObject sheet, float height, float seconds, Curve movement, Action<float> show)
    {
        sheet.Active = true;
        for (float timer = 0f; timer < seconds;)
        {
            timer += Clock.Delta;
            float progress = timer / seconds;
            sheet.LocalPosition = sheet.LocalPosition with { Y = Maths.Lerp(height, -height, movement.Evaluate(progress)) };
            show(progress);
            yield return Wait.Frame;
        }

        sheet.Active = false;
    }
}
