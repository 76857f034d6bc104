/*
 * Checks how the graphics level is chosen, customised, stored and temporarily overridden. Boot
 * names a graphics device, launches the game and waits for settings; the tests then change options
 * through QualityManager and read the outcome from its settings, GraphicsSettings and the saved
 * preferences. QualityOverrides puts the lobby's values in force with Initiate and takes them off
 * with Reset, and the player's own choice has to come through that pair intact. Tests of a restart
 * call Fresh.Run twice over one folder, so that files are all that passes from the first run to
 * the second.
 */
namespace Varo.Tests.World;

public sealed class QualityTests
{
    private const string SOFTWARE = "llvmpipe (256 bits)";

    private static QualityManager Manager => QualityManager.Instance;

    /// <summary>
    /// Null tells that no level was ever stored, which the default of 0 alone could not be told
    /// apart from a stored 0.
    /// </summary>
    private static int? Selected =>
        UserAssistant.Prefs.ContainsKey("SelectedQualityLevel") ? UserAssistant.Prefs.GetInt("SelectedQualityLevel", 0) : null;

    private static string CustomFile => Path.Combine(App.DataFolder, "QualityLevelPackage_Custom");

    [Theory]
    [InlineData("A fine graphics card", "QualityLevelPackage_High", QualityLevel.High)]
    [InlineData(SOFTWARE, "Low_llvmpipe", QualityLevel.Low)]
    public void A_first_run_takes_the_devices_default_and_the_lobby_leaves_it_so(string device, string package, QualityLevel level) =>
        Fresh.Run(() =>
        {
            Boot(device);
            // Taken before the override, to compare with the samples once it is lifted.
            int samples = GraphicsSettings.Multisamples;

            QualityOverrides.Initiate("Lobby");
            Assert.Equal(8, GraphicsSettings.Multisamples);
            QualityOverrides.Reset();
            // The name is given in lower case here, and the samples must stay those of the boot,
            // not the lobby's 8.
            QualityOverrides.Initiate("lobby");

            Assert.Equal((package, level, samples), (QualityManager.Settings.name, Manager.GetQualityLevel(), GraphicsSettings.Multisamples));
            // The device's default is in use but is not recorded as a choice of the player.
            Assert.Null(Selected);

            // The platform's own default, which a device's profile does not change.
            Assert.Equal(QualityLevel.High, QualityConstants.DEFAULT_QUALITY_LEVEL);
            Assert.Contains("\"qualityLevel\":\"Custom\"", File.ReadAllText(CustomFile));
        });

    [Fact]
    public void A_changed_option_makes_a_custom_level_that_survives_a_restart()
    {
        using var folder = new TemporaryFolder();
        Fresh.Run(() =>
        {
            Boot();
            Manager.SetGrassDensity(0f);
            Manager.SetShadowQuality(ShadowQualityLevel.Medium, checkLobby: true);
            // The change must go into a copy: the shared High preset keeps its grass.
            Assert.True(QualityPresets.Of(QualityLevel.High).grass);
            UserAssistant.Save(backupData: false);
        }, folder.Path);
        // The same folder with a fresh game stands for a restart. Stored level 5 is Custom, and
        // what was not changed, such as the view distance, still comes from High.
        Fresh.Run(() =>
        {
            Boot();
            Assert.Equal((QualityLevel.Custom, 5, false), (Manager.GetQualityLevel(), Selected, QualityManager.Settings.grass));
            Assert.Equal((600f, 1), (GraphicsSettings.ShadowDistance, GraphicsSettings.CascadeSplits.Count));
            Assert.Equal(ViewDistanceLevel.High, QualityManager.Settings.viewDistance);
        }, folder.Path);
    }

    /// <summary>
    /// The rows stand for an old version number, a number where a name belongs, a missing entry and
    /// text that is no longer JSON.
    /// </summary>
    [Theory]
    [InlineData("\"versionNumber\":1", "\"versionNumber\":0")]
    [InlineData("\"viewDistance\":\"Ultra\"", "\"viewDistance\":0")]
    [InlineData("\"shadowPreset\":", "\"lost\":")]
    [InlineData("{", "<")]
    public void An_outdated_or_damaged_custom_file_gives_way_to_the_default(string sound, string damaged)
    {
        using var folder = new TemporaryFolder();
        Fresh.Run(() =>
        {
            Boot();
            // Makes the level custom and also puts the word Ultra into the file, which the second
            // row needs to find.
            Manager.SetViewDistance(ViewDistanceLevel.Ultra);
            UserAssistant.Save(backupData: false);
            // Replace changes nothing if the text is not found; the file would then load as Custom
            // and the check for the High preset would fail.
            File.WriteAllText(CustomFile, File.ReadAllText(CustomFile).Replace(sound, damaged));
        }, folder.Path);
        Fresh.Run(() =>
        {
            Boot();
            Assert.Same(QualityPresets.Of(QualityLevel.High), QualityManager.Settings);
        }, folder.Path);
    }

    [Fact]
    public void A_level_picked_in_the_lobby_is_the_one_that_races() => Fresh.Run(() =>
    {
        Boot();
        QualityOverrides.Initiate("Lobby");
        // Picked while the override is in force, so it has to replace the level that Reset goes
        // back to.
        Manager.SetQualityLevel(QualityLevel.Medium);
        LeaveLobbyForMap();

        Assert.Same(QualityPresets.Of(QualityLevel.Medium), QualityManager.Settings);
        Assert.Equal((2, 2), (Selected, GraphicsSettings.Multisamples));
    });

    /// <summary>
    /// With null the test passes Override, which stands for keeping the lobby's settings, so the
    /// custom level has to build on the stored Low. With Medium picked it has to build on Medium.
    /// </summary>
    [Theory]
    [InlineData(null, QualityLevel.Low)]
    [InlineData(QualityLevel.Medium, QualityLevel.Medium)]
    public void An_option_changed_in_the_lobby_joins_the_players_level_and_no_preset(QualityLevel? picked, QualityLevel basis) => Fresh.Run(() =>
    {
        Boot();
        Manager.SetQualityLevel(QualityLevel.Low);
        QualityOverrides.Initiate("Lobby");
        Manager.SetQualityLevel(picked ?? QualityLevel.Override);

        Manager.SetPlayerTrails(false);
        // With the file gone, the custom settings seen after the lobby can come only from memory.
        File.Delete(CustomFile);
        LeaveLobbyForMap();

        (QualityLevelPackage custom, QualityLevelPackage preset) = (QualityManager.Settings, QualityPresets.Of(basis));
        Assert.Equal((QualityLevel.Custom, 5, false), (custom.qualityLevel, Selected, custom.playerTrails));
        Assert.Equal((preset.viewDistance, preset.antiAliasing), (custom.viewDistance, custom.antiAliasing));
        // The preset that served as the basis must not have taken on the change.
        Assert.True(preset.playerTrails);
    });

    [Fact]
    public void Trying_a_preset_in_the_lobby_does_not_cost_the_player_the_custom_level() => Fresh.Run(() =>
    {
        Boot();
        // Turning anti-aliasing off creates the custom level, recognisable later by its 0 samples.
        Manager.SetAntiAliasingLevel(AntiAliasingLevel.Disabled);
        QualityOverrides.Initiate("Lobby");

        Manager.SetQualityLevel(QualityLevel.Ultra);
        // Asks for the earlier custom level back after Ultra, instead of a custom level made from
        // Ultra.
        Manager.SetQualityLevel(QualityLevel.Custom, attemptCustomRevert: true);
        LeaveLobbyForMap();

        Assert.Equal((QualityLevel.Custom, 0), (Manager.GetQualityLevel(), GraphicsSettings.Multisamples));
    });

    [Fact]
    public void Little_memory_halves_the_textures_of_a_preset_but_not_of_ultra_or_by_the_players_choice() => Fresh.Run(() =>
    {
        Boot();
        // Set after the boot, so it takes effect with the next level that is set. A limit of 1
        // means halved textures and 0 full ones.
        Manager.lowMemDevice = true;

        Manager.SetQualityLevel(QualityLevel.Ultra);
        Assert.Equal(0, GraphicsSettings.TextureMipLimit);
        Manager.SetQualityLevel(QualityLevel.Medium);
        Assert.Equal(1, GraphicsSettings.TextureMipLimit);
        Manager.SetTextureResolution(TextureResolution.Full);
        Assert.Equal(0, GraphicsSettings.TextureMipLimit);
    });

    [Fact]
    public void A_scene_keeps_its_own_shadows_and_hands_back_those_chosen_meanwhile() => Fresh.Run(() =>
    {
        Boot();
        ShadowSceneOverride forced = new SceneObject("Room").Add(new ShadowSceneOverride { _shadowQualityLevel = ShadowQualityLevel.Off });
        Frames.Step();

        // The choice is remembered while the scene's override still rules, and comes into force
        // when that is disabled: Low gives HardOnly.
        Manager.SetShadowQuality(ShadowQualityLevel.Low, checkLobby: true);
        Assert.Equal(ShadowQuality.Disable, GraphicsSettings.Shadows);
        forced.Enabled = false;
        Assert.Equal(ShadowQuality.HardOnly, GraphicsSettings.Shadows);
    });

    [Fact]
    public void The_lobby_draws_its_own_short_shadows_and_the_next_map_the_players() => Fresh.Run(() =>
    {
        OpenAirRace.Boot();
        Manager.SetShadowQuality(ShadowQualityLevel.Off, checkLobby: true);
        OpenAirRace.LoadLobby();
        // The player has shadows off, yet the lobby draws them all, out to 30.
        Assert.Equal((ShadowQuality.All, 30f), (GraphicsSettings.Shadows, GraphicsSettings.ShadowDistance));

        // A choice made in the lobby's options is the one the map gets.
        Manager.SetShadowQuality(ShadowQualityLevel.Low, checkLobby: true);
        Assert.Equal(30f, GraphicsSettings.ShadowDistance);
        Assert.Equal(ShadowQualityLevel.Low, Scenes.Find<ShadowSceneOverride>()!.CachedShadowLevel);

        OpenAirRace.Load(GameMode.Race);
        // The map's shadows are read once the fade between the scenes is over.
        Frames.Until(() => !StateMachine.IsFading);
        Assert.Equal((ShadowQuality.HardOnly, 250f), (GraphicsSettings.Shadows, GraphicsSettings.ShadowDistance));
    });

    [Fact]
    public void The_screen_offers_each_size_once_for_each_rate_and_follows_a_new_size() => Fresh.Run(() =>
    {
        Boot();
        // The second entry repeats the first in size and rate and is dropped. The one at 144
        // stays, so the same text appears twice, and IsSameAs treats the two as one size.
        Display.Resolutions = [new(1920, 1080, 60), new(1920, 1080, 60), new(1920, 1080, 144), new(1280, 720, 60)];
        Assert.Equal(
            ["1920 x 1080", "1920 x 1080", "1280 x 720"], Manager.SupportedResolutions.Select(resolution => resolution.ToString()));
        Assert.True(Manager.SupportedResolutions[0].IsSameAs(Manager.SupportedResolutions[1]));

        Manager.CurrentResolution = Manager.SupportedResolutions[2];
        Manager.SetFullScreen(true);
        Assert.Equal((1280, 720, true), (Display.Width, Display.Height, Manager.GetIsFullScreen()));
        Assert.Equal(new SupportedResolution(1280, 720), Manager.GetScreenResolution());
    });

    private static void Boot(string device = "A fine graphics card")
    {
        // The device must be in place before the launch, since the first run picks its default by
        // the device's name.
        Drawing.Device = new NamedDevice(device);
        Launch.Start();
        Frames.Until(() => QualityManager.HasSettings);
    }

    /// <summary>
    /// Goes through the same two steps as a change of scene: the lobby's override ends and the
    /// map's name is handed in.
    /// </summary>
    private static void LeaveLobbyForMap()
    {
        QualityOverrides.Reset();
        QualityOverrides.Initiate("Valley");
    }

    /// <summary>
    /// Supplies a name and a memory size for choosing a level. Its drawing methods throw, so it
    /// serves for tests that draw nothing.
    /// </summary>
    private sealed record NamedDevice(string Name, int MemoryMb = 8192) : IGraphicsDevice
    {
        public void Draw(CameraFrame frame) => throw new NotSupportedException();

        public void DrawOver(in DrawItem item) => throw new NotSupportedException();

        public void ReadBack(RenderTarget target) => throw new NotSupportedException();
    }
}
