namespace Varo.Flight;

/// <summary>Something that gathers on the goggles.</summary>
public abstract class GoggleEffect : Component
{
    private protected const string FADE_IN = "_FadeIn";

    /// <summary>The shader's fade for a nearly clear lens.</summary>
    private protected const float ShaderFloor = 1.2f;

    private const float ShaderCeil = 2.2f;
    private const float PlayerZFloor = 0f;
    private const float PlayerZCeil = AircraftControl.COURSE_METRES;

    private protected AircraftControl? _player;

    /// <summary>Called once, right after the overlay is spawned.</summary>
    public virtual void Init(AircraftControl player, SceneObject camera) => _player = player;

    private protected static float FadeAt(AircraftControl flyer) =>
        Maths.Lerp(ShaderFloor, ShaderCeil, Maths.InverseLerp(PlayerZFloor, PlayerZCeil, flyer.Owner.Position.Z));
}
