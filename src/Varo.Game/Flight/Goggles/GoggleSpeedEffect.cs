/*
 * Turns the flyer's speed and its place on the course into a frost fade each late frame, and eases
 * the material toward it. Without a living player the last fade stays.
 */
namespace Varo.Flight;

/// <summary>Frost on the goggles, which speed blows clear.</summary>
public sealed class GoggleSpeedEffect : GoggleEffect
{
    private const float PlayerSpeedFloor = 0.7f;
    private const float PlayerSpeedCeil = 1.1f;

    public required Material mat;
    public float smoothing = 5f;

    private float _lastEffectAmount = ShaderFloor;

    protected override void OnFirstFrame() => mat.Set(FADE_IN, ShaderFloor);

    protected override void OnLateFrame()
    {
        if (!_player.IsAlive())
        {
            return;
        }

        float cleared = Maths.InverseLerp(PlayerSpeedFloor, PlayerSpeedCeil, _player.unclampedTotalSpeed);
        float target = Maths.Lerp(FadeAt(_player), ShaderFloor, cleared);
        // With smoothing at 5, a frame of 0.02 seconds closes a tenth of the gap.
        _lastEffectAmount = Maths.Lerp(_lastEffectAmount, target, Clock.Delta * smoothing);
        mat.Set(FADE_IN, _lastEffectAmount);
    }
}
