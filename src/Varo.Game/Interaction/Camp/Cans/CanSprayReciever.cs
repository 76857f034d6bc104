/*
 * Puts the tint that SprayReceiver blends on one material, and shows or hides the plane unless
 * ScreenRain is in use.
 */
namespace Varo.Interaction;

/// <summary>Shows soda on the face as a tinted film in front of the eyes.</summary>
public sealed class CanSprayReciever : SprayReceiver
{
    public Renderer? rainPlane;
    public required Material rainMat;
    public Colour gray = new(0.1f, 0.1f, 0.1f);

    protected override Colour IdleTint => gray;

    protected override void ApplyTint(Colour tint) => rainMat.Colour = tint;

    protected override void ShowFilm(bool shown)
    {
        if (!ScreenRain.UsingScreenRain)
        {
            rainPlane.IfAlive()?.Owner.Active = shown;
        }
    }

    protected override void OnFirstFrame()
    {
        // Without a plane the base start is skipped too, so no idle tint is applied at the start.
        if (rainPlane.IsAlive())
        {
            rainPlane.SortingLayer = "RainPlane";
            base.OnFirstFrame();
        }
    }
}
