/*
 * Checks that the flight settings read the right preference keys, fall back to the right defaults
 * and interpret stored numbers correctly. A table maps each key to the getter that should read it.
 * The test reads the default in one fresh state, then opens a second one inside it, stores a value
 * and reads again. A stored value has to differ from the default wherever the row is meant to
 * prove that the key is read.
 */
namespace Varo.Tests.Flight;

public sealed class FlightSettingsTests
{
    /// <summary>
    /// The getters are wrapped in functions so that nothing is read when the table is built. The
    /// read has to wait until the test has set up a headset and, in the second pass, stored the
    /// value.
    /// </summary>
    private static readonly Dictionary<string, Func<object>> Settings = new()
    {
        ["PP_ControlScheme"] = () => ControlScheme.Scheme,
        ["PP_LookControlSensitivity"] = () => ControlScheme.LookSensitivity,
        ["PP_TiltControlSensitivity"] = () => ControlScheme.TiltSensitivity,
        ["PP_ControlComfort"] = () => ControlScheme.Comfort,
        ["PP_HelmetEnabled"] = () => ControlScheme.Helmet,
        ["PP_GripMode"] = () => ControlScheme.GripMode,
        ["PP_TouchEnabled"] = () => ControlScheme.TouchWanted,
        ["PP_UseLeftHand"] = () => ControlScheme.UseLeftHand,
        ["PP_InvertFlight"] = () => ControlScheme.InvertFlight,
        ["PP_GuidelineEnabled"] = () => ControlScheme.GuidelineEnabled,
        ["PP_GuidelineTouched"] = () => ControlScheme.GuidelineTouched,
        ["PP_SeenBoostHelp"] = () => ControlScheme.BoostHelpSeen,
        ["PP_HapticsLevel"] = () => ControlScheme.HapticsLevel,
        ["PP_ReticleIndex"] = () => ControlScheme.Reticle,
        ["PP_GazeSelect"] = () => ControlScheme.GazeSelect,
        ["PP_SensitivityHoriz"] = () => ControlScheme.SensitivityHoriz,
        ["PP_SensitivityVert"] = () => ControlScheme.SensitivityVert,
        ["PP_InvertHoriz"] = () => ControlScheme.InvertHoriz,
        ["PP_AutoBoost"] = () => ControlScheme.AutoBoost,
    };

    // The keys and their defaults are those of the players' saves. Some switches are on for any positive number, and
    // others only for 1. With tracked hands, which hand steers is the player's choice.
    [Theory]
    [InlineData("PP_ControlScheme", 0, 3, 3)]
    [InlineData("PP_LookControlSensitivity", 1.06f, 1.5f, 1.5f)]
    [InlineData("PP_TiltControlSensitivity", 0.96f, 0.5f, 0.5f)]
    [InlineData("PP_ControlComfort", 0.92f, 1.2f, 1.2f)]
    [InlineData("PP_HelmetEnabled", true, 0, false)]
    [InlineData("PP_GripMode", 0, 2, 2)]
    [InlineData("PP_TouchEnabled", true, 0, false)]
    [InlineData("PP_UseLeftHand", false, 2, true)]
    [InlineData("PP_InvertFlight", true, 0, false)]
    [InlineData("PP_GuidelineEnabled", true, 0, false)]
    [InlineData("PP_GuidelineTouched", false, 2, false)]
    [InlineData("PP_SeenBoostHelp", false, 2, true)]
    [InlineData("PP_HapticsLevel", 1, 2, 2)]
    [InlineData("PP_ReticleIndex", 0, 2, 2)]
    [InlineData("PP_GazeSelect", false, 2, false)]
    [InlineData("PP_GazeSelect", false, 1, true)]
    [InlineData("PP_SensitivityHoriz", 3.4f, 2f, 2f)]
    [InlineData("PP_SensitivityVert", 1.5f, 2f, 2f)]
    [InlineData("PP_InvertHoriz", false, 2, false)]
    [InlineData("PP_AutoBoost", false, 1, true)]
    public void Each_setting_reads_its_own_key_and_has_its_default_in_a_new_record(
        string key, object fresh, object stored, object read) => Fresh.Run(() =>
    {
        Wearing.Headset();
        Assert.Equal(fresh, Settings[key]());

        // The nested run starts over, so the value is stored before the setting is first read
        // there. A setting that kept its first reading would otherwise still show the default.
        Fresh.Run(() =>
        {
            Wearing.Headset();
            // The boxed type of the row's value picks the kind of preference: 1.5f is stored as a
            // float and 2 as an int. The cast below unboxes, so a row with a bool or a long here
            // would throw.
            if (stored is float number)
            {
                UserAssistant.Prefs.SetFloat(key, number);
            }
            else
            {
                UserAssistant.Prefs.SetInt(key, (int)stored);
            }

            Assert.Equal(read, Settings[key]());
        });
    });
}
