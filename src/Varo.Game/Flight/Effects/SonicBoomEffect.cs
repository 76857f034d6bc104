/*
 * Animates a ring through three phases: growing for a second, holding, and fading for a second
 * after StopBoosting. StartBoosting resets the clock and shows the ring, and OnFrame picks the
 * phase from _time and _ending. When only the amount of boost is known, the Burn routine counts it
 * down and calls StopBoosting itself.
 */
namespace Varo.Flight;

/// <summary>The ring that bursts out in front of a racer whose boost fires, and fades when it ends.</summary>
public sealed class SonicBoomEffect : Component
{
    private const float _FADE_DURATION = 1f;
    private const float GROW_SECONDS = 1f;

    public required Renderer renderer;

    /// <summary>Shown and hidden with the ring.</summary>
    public SceneObject? boostRing;

    public float _startDist = 2.5f;
    public float _dist = -0.7f;

    /// <summary>
    /// Seconds since the boost began. It runs on through the fade, which is measured from _endTime.
    /// </summary>
    private float _time;
    private bool _ending;
    private float _endTime;

    public void ShowObjects(bool show)
    {
        Owner.Active = show;
        boostRing?.Active = show;
    }

    public void StartBoosting()
    {
        _time = 0f;
        _ending = false;
        // Starting from nothing keeps the size of the previous burst from showing before the first
        // Grow.
        Owner.LocalScale = Vector3.Zero;
        ShowObjects(true);
        renderer.OwnMaterial.Colour = Colour.White;
    }

    /// <summary>For another player's boost, whose end is not announced: fades when that much boost would be spent.</summary>
    public void StartBoosting(float barAmount)
    {
        StartBoosting();
        // The countdown runs on this component, so it starts only if the owner is active once
        // shown.
        if (Owner.IsActive)
        {
            Run(Burn(barAmount));
        }
    }

    public void StopBoosting()
    {
        _ending = true;
        _endTime = _time;
    }

    public void Reset() => ShowObjects(false);

    protected override void OnCreate() => ShowObjects(false);

    protected override void OnFrame()
    {
        _time += Clock.Delta;
        // The fade takes precedence over growth, so a ring stopped early keeps the size and place
        // it had reached.
        if (_ending)
        {
            float alpha = Maths.Lerp(1f, 0f, (_time - _endTime) / _FADE_DURATION);
            Tint(alpha);
            if (alpha <= 0f)
            {
                ShowObjects(false);
            }
        }
        else if (_time < GROW_SECONDS)
        {
            Grow(_time / GROW_SECONDS);
        }
    }

    private void Grow(float progress)
    {
        // The sine stops short of its peak: halfway the scale is about 1.03, and at the end about
        // 1.66.
        Owner.LocalScale = new Vector3(1.75f * MathF.Sin(0.4f * MathF.PI * progress));
        Owner.LocalAngles = new Vector3(0f, 0f, 360f * progress);
        // _dist is negated, so the defaults bring the ring from 2.5 to 0.7 along its local z axis.
        Owner.LocalPosition = new Vector3(0f, 0f, Maths.Lerp(_startDist, -_dist, progress));
        Tint(4f * progress);
    }

    private void Tint(float alpha) => renderer.OwnMaterial.Set("_TintColor", Colour.White.WithAlpha(alpha));

    private IEnumerator<Wait> Burn(float amount)
    {
        // At 0.125 per second, an amount of 0.5 lasts 4 seconds.
        while (amount > 0f)
        {
            amount -= AircraftControl.BOOST_COEFFICIENT * Clock.Delta;
            yield return Wait.Frame;
        }

        // A second StopBoosting would move _endTime and restart the fade.
        if (!_ending)
        {
            StopBoosting();
        }
    }
}
