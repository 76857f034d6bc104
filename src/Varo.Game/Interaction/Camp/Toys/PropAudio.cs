namespace Varo.Interaction;

/// <summary>A trigger that sounds when something enters it.</summary>
public sealed class PropAudio : Component, ITriggerListener
{
    public SoundSource? source;
    public string audioClip = "";

    public void OnTriggerEnter(Collider other)
    {
        if (source.IsAlive())
        {
            ToySounds.PlayImpact(source, audioClip);
        }
    }
}
