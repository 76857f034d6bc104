namespace Varo.Interaction;

/// <summary>The sound of a dart striking.</summary>
public sealed class DartAudio : Component
{
    public required SoundSource source;

    /// <summary>For a hit on a can.</summary>
    public string audioClip_01 = "";

    /// <summary>For any other hit.</summary>
    public string audioClip_02 = "";

    public void Play(bool alternateClip) => ToySounds.PlayImpact(source, alternateClip ? audioClip_01 : audioClip_02);

    protected override void OnCreate() => ToySounds.RouteToSpatialGroup(source);
}
