namespace Varo.Platform;

/// <summary>Brings up the devices in the title scene and spawns the rig for the headset's family.</summary>
public sealed class VRInitialiser : Component
{
    public required Template oculusRig;
    public required Template viveRig;

    protected override void OnCreate()
    {
        if (!VRMapping.IsInitialised)
        {
            VRMapping.Init();
        }

        if (VRMapping.IsRift(true) || VRMapping.IsGear(true) || VRMapping.IsGo(true) || VRMapping.IsQuest(true))
        {
            oculusRig.Spawn();
        }

        if (VRMapping.IsVive(true))
        {
            viveRig.Spawn();
        }
    }
}
