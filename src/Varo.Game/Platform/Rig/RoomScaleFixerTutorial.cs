namespace Varo.Platform;

/// <summary>Starts keeping the aircraft under the camera once the tutorial's flight begins.</summary>
public sealed class RoomScaleFixerTutorial : Component
{
    public required VRParentCenterer centerer;

    protected override void OnFirstFrame() => Run(CentreWhenFlying());

    private IEnumerator<Wait> CentreWhenFlying()
    {
        while (!FlightTutorial.startedFlying)
        {
            yield return Wait.Frame;
        }

        centerer.camera.SetParent(centerer.counter);
        centerer.Enabled = true;
    }
}
