namespace Varo.World;

/// <summary>Sends the scenery train on its way when someone flies near.</summary>
public sealed class TrainTrigger : Component, ITriggerListener
{
    private const string RUN_CLIP = "Take 001";

    public ClipPlayer? trainAnimation;

    public void OnTriggerEnter(Collider other)
    {
        if (trainAnimation.IsAlive() && trainAnimation is not { IsPlaying: true, Clip.Name: RUN_CLIP })
        {
            trainAnimation.Play();
        }
    }
}
