namespace Quor.Audio.Public.Triggers;

/// <summary>A sound in a trigger volume. Flying through one that marks a narrow gap earns an achievement.</summary>
public sealed class CapsuleTrigger : AudioTrigger, ITriggerListener
{
    public const string NARROW_GAP_CLIP = "FLY-BY";

    public void OnTriggerEnter(Collider other)
    {
        if (audioClip == NARROW_GAP_CLIP)
        {
            AchievementTrigger.ThreadTheNeedle();
        }
    }
}
