/*
 * Colours a trail once on the first frame, then rewrites the alpha of both its ends every late
 * frame from a running timer. A racer's trail stays inactive until the game start event clears it,
 * activates it and restarts the timer; a reset hides it again.
 */
namespace Varo.Flight;

/// <summary>Gives a racer's trail the racer's colour, and fades it in once the field has left the platform.</summary>
public sealed class TrailColourSetter : Component
{
    private const float _FADE_BUFFER = 3f;
    private const float _FADE_MAX = 2f;
    private const float TAIL_ALPHA = 0.5f;

    public Player? player;
    public TrailRibbon? trailRenderer;

    /// <summary>Takes the colour of slot <see cref="manualTrail"/> and shows the trail without waiting for a race.</summary>
    public bool setManually;

    public int manualTrail;

    /// <summary>
    /// Starting at 2 rather than 0 shortens the first wait: alpha leaves zero after 1 second and is
    /// full after 3.
    /// </summary>
    private float _fadeTime = _FADE_MAX;

    protected override void OnFirstFrame()
    {
        if (setManually)
        {
            Apply(PartyMediator.GetColourForOrder(manualTrail));
        }
        else if (player?.User is { } user)
        {
            Apply(user.GetColor());
            Listen(() => GameEventMediator.OnGameStart += Begin, () => GameEventMediator.OnGameStart -= Begin);
            Listen(() => GameEventMediator.OnGameReset += Hide, () => GameEventMediator.OnGameReset -= Hide);
        }
    }

    protected override void OnLateFrame()
    {
        _fadeTime += Clock.Delta;
        if (trailRenderer is { } trail)
        {
            // Counted from Begin, the trail stays transparent for 3 seconds, is at half alpha at 4
            // and full at 5.
            float alpha = Maths.Clamp01((_fadeTime - _FADE_BUFFER) / _FADE_MAX);
            trail.StartColour = trail.StartColour.WithAlpha(alpha);
            trail.EndColour = trail.EndColour.WithAlpha(alpha * TAIL_ALPHA);
        }
    }

    private void Apply(Colour colour)
    {
        trailRenderer?.StartColour = colour;
        trailRenderer?.EndColour = colour.WithAlpha(TAIL_ALPHA);
        // A racer's trail is left inactive here, for Begin to switch on.
        trailRenderer?.Owner.Active = setManually;
    }

    private void Begin()
    {
        trailRenderer?.Clear();
        trailRenderer?.Owner.Active = true;
        _fadeTime = 0f;
    }

    private void Hide()
    {
        trailRenderer?.Clear();
        trailRenderer?.Owner.Active = false;
    }
}
