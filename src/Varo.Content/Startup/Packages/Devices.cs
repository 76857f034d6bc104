/*
 * Registers a DevicePackage for each ActiveDevice under a prefixed name, and maps the same devices
 * to simulated headset profiles. Platforms loads the packages by that name, and Launch asks for
 * the profile when it starts the simulated player. The two switches are independent, so a new
 * device needs an arm in both.
 */
namespace Varo.Content.Startup;

/// <summary>The package of every family of headsets, and the simulated headset that poses as it.</summary>
public static class Devices
{
    public static void Register()
    {
        foreach (ActiveDevice device in Enum.GetValues<ActiveDevice>())
        {
            // The loop variable is new in each round, so every factory keeps its own device.
            Library.Register(DevicePackage.NAME_PREFIX + device, () => Package(device));
        }
    }

    public static HeadsetProfile ProfileOf(ActiveDevice device) => device switch
    {
        ActiveDevice.Gear => HeadsetProfile.Gear,
        ActiveDevice.Go => HeadsetProfile.Go,
        ActiveDevice.Rift => HeadsetProfile.Rift,
        ActiveDevice.Vive => HeadsetProfile.Vive,
        ActiveDevice.PSVR => HeadsetProfile.PlayStationVR,
        ActiveDevice.Quest => HeadsetProfile.Quest,
        _ => HeadsetProfile.None,
    };

    /// <summary>
    /// A device without an arm still gets a package, with nothing but its target set.
    /// </summary>
    private static DevicePackage Package(ActiveDevice device) => device switch
    {
        ActiveDevice.Gear => new() { target = device, model = ["Galaxy", "Gear"], nubSupported = true },
        ActiveDevice.Go => new() { target = device, model = ["Oculus Go"], nubSupported = true },
        ActiveDevice.Rift => new() { target = device, model = ["Rift"], handsSupported = true },
        ActiveDevice.Vive => new() { target = device, model = ["Vive"], handsSupported = true, basicInputType = BasicInputType.Vive },
        ActiveDevice.PSVR => new() { target = device, model = ["PlayStation"] },
        ActiveDevice.Quest => new() { target = device, model = ["Quest"], handsSupported = true },
        _ => new() { target = device },
    };
}
