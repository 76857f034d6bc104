/*
 * Checks how the game picks its platform package, device package and version record, and what
 * follows from that choice: input back ends, physics rate, scene names and which objects stay.
 * Tests that touch global state run inside Fresh.Run, put on a headset through Wearing.Headset or
 * register their own packages in Library, and only then read PlatformManager, VRMapping or
 * VersionAssistant. The order matters because those statics answer from whatever has been set up
 * by then. The older IPlatformTarget descriptors are checked at the end by calling them directly.
 */
using Varo.Content.Look;

namespace Varo.Tests.Platform;

public sealed class PackageTests
{
    /// <summary>
    /// A null in a row means that back end must be absent, not merely unnamed: Steam has no launch
    /// checker, and Gear, PSVR and the standard build have no hand haptics.
    /// </summary>
    [Theory]
    [InlineData(PlatformTarget.Oculus_PC, ActiveDevice.Rift, "BasicInputRift", "QuestHandHaptics", "OculusLaunchChecker", 90, "Valley")]
    [InlineData(PlatformTarget.Oculus_Standalone, ActiveDevice.Quest, "BasicInputRift", "QuestHandHaptics", "OculusLaunchChecker", 60, "Valley_Mobile_2")]
    [InlineData(PlatformTarget.Oculus_Mobile, ActiveDevice.Gear, "BasicInputGeneral", null, "OculusLaunchChecker", 60, "Valley_Mobile_2")]
    [InlineData(PlatformTarget.Steam, ActiveDevice.Vive, "BasicInputVive", "ViveHandHaptics", null, 90, "Valley")]
    [InlineData(PlatformTarget.Viveport, ActiveDevice.Vive, "BasicInputVive", "ViveHandHaptics", "ViveportLaunchChecker", 90, "Valley")]
    [InlineData(PlatformTarget.PS4, ActiveDevice.PSVR, "BasicInputGeneral", null, "PS4LaunchChecker", 60, "Valley")]
    [InlineData(PlatformTarget.Standard, ActiveDevice.None, "BasicInputGeneral", null, "MockLaunchChecker", 90, "Valley")]
    public void Each_build_and_headset_gets_its_own_back_ends(
        PlatformTarget target, ActiveDevice device, string mapper, string? haptics, string? launcher, int physicsHertz, string scene) =>
        Fresh.Run(() =>
        {
            Wearing.Headset(target, Devices.ProfileOf(device));
            PlatformPackage platform = PlatformManager.instance.activePlatform;

            Assert.Equal(device, platform.activeDevice.target);
            Assert.Equal(mapper, platform.activeDevice.basicInput.GetType().Name);
            Assert.Equal(haptics, Haptics.HandHaptics?.GetType().Name);
            Assert.Equal(launcher, platform.launchChecker?.GetType().Name);
            Assert.Equal(1f / physicsHertz, Clock.PhysicsStep);
            // The row's scene name holds only for a state with a version that does not come from a
            // scene. With version -1 and fromScene true, the plain name is expected on every
            // platform, mobile ones included.
            Assert.Equal(scene, new GameState("Valley", 0, 0, 0, version: 2, fromScene: false).SceneToLoad);
            Assert.Equal("Valley", new GameState("Valley", 0, 0, 0, version: -1, fromScene: true).SceneToLoad);

            VRMapping.ReducePhysicsStep(true);
            // The scene name doubles as the mark of a mobile build here. Quest and Gear load
            // Valley_Mobile_2 and must drop from 1/60 to 1/30 s, while PSVR also starts at 1/60
            // but loads Valley and must keep its step.
            Assert.Equal(scene == "Valley" ? 1f / physicsHertz : 1f / 30f, Clock.PhysicsStep);
        });

    /// <summary>
    /// One matching fragment is enough and case counts: "Galaxy Gear VR" holds "Gear", but "oculus
    /// quest" does not hold "Quest". The check needs only the settings object, so no headset is put
    /// on.
    /// </summary>
    [Theory]
    [InlineData("Oculus Quest 2", true)]
    [InlineData("Galaxy Gear VR", true)]
    [InlineData("oculus quest", false)]
    [InlineData("Vive", false)]
    public void Graphics_settings_suit_a_headset_whose_model_holds_one_of_their_fragments(string model, bool suits)
    {
        var settings = new Quor.Utilities.Platform.Core.QualityPackage { model = ["Quest", "Gear"] };
        Assert.Equal(suits, settings.CheckModel(model));
    }

    /// <summary>
    /// "Rift or Quest" holds the names of two families, and the later one, Quest, is expected even
    /// though the build is for Steam. A model that no family knows falls back to the Steam
    /// package's default, Vive.
    /// </summary>
    [Theory]
    [InlineData("Rift or Quest", ActiveDevice.Quest)]
    [InlineData("Something new", ActiveDevice.Vive)]
    public void The_last_family_that_knows_the_model_wins_or_else_the_default(string model, ActiveDevice expected) => Fresh.Run(() =>
    {
        Wearing.Headset(PlatformTarget.Steam, HeadsetProfile.Vive with { Model = model });
        Assert.Equal(expected, PlatformManager.instance.activePlatform.activeDevice.target);
    });

    /// <summary>
    /// The two lists are joined by "or". On an Oculus PC build with a Rift, naming Oculus_PC beside
    /// Vive keeps the object, and so does naming Rift beside Steam; only when neither fits does it
    /// go. Inverse flips that result, so Steam with Vive then shows it and Oculus_PC with Vive
    /// hides it.
    /// </summary>
    [Theory]
    [InlineData(PlatformTarget.Oculus_PC, ActiveDevice.Vive, false, true)]
    [InlineData(PlatformTarget.Steam, ActiveDevice.Rift, false, true)]
    [InlineData(PlatformTarget.Steam, ActiveDevice.Vive, false, false)]
    [InlineData(PlatformTarget.Steam, ActiveDevice.Vive, true, true)]
    [InlineData(PlatformTarget.Oculus_PC, ActiveDevice.Vive, true, false)]
    public void An_object_stays_where_its_platform_or_headset_is_named_or_with_inverse_only_elsewhere(
        PlatformTarget platform, ActiveDevice device, bool inverse, bool shown) => Fresh.Run(() =>
    {
        Wearing.Headset(PlatformTarget.Oculus_PC);
        var thing = new SceneObject("Thing");
        thing.Add(new PlatformEnable { platformsToEnable = [platform], deviceToEnable = [device], inverse = inverse });

        // The result is read straight after Add, with no frame in between, so the component has to
        // decide as it is added. The log line is expected in both cases, also when the object was
        // active and stays so.
        Assert.Equal(shown, thing.Active);
        Assert.Contains($"Setting: Thing to {(shown ? "True" : "False")}", Logged.Infos);
    });

    [Fact]
    public void A_missing_device_package_is_skipped_with_a_warning() => Fresh.Run(() =>
    {
        Library.Register(VersionAssistant.RECORD_NAME, () => """{"compact":"2.1","time":"9","mode":"Beta","platformTarget":3}""");
        Library.RegisterTemplate(PlatformManager.TEMPLATE_NAME, () => new SceneObject("").With(new PlatformManager()));
        Library.Register("DevicePackage_PSVR", () => new DevicePackage { target = ActiveDevice.PSVR, model = ["Station"] });
        // The default device targets None, so the true answer from IsPSVR below can only come from
        // the PSVR package, matched by the fragment "Station". That shows the search went on past
        // the families that have no package.
        Library.Register("PlatformPackage_Steam", () => new PlatformPackage
        {
            target = PlatformTarget.Steam,
            defaultDevice = new DevicePackage { target = ActiveDevice.None },
            defaultQuality = QualityPresets.Of(QualityLevel.Low),
        });
        Hardware.PlugIn(HeadsetProfile.PlayStationVR);

        Assert.True(VRMapping.IsPSVR(false));
        Assert.Contains(Logged.Warnings, warning => warning.Contains("No device package for Rift"));
        // The extended version joins the compact and time fields with a dot, so "2.1" and "9" give
        // "2.1.9", and the Beta mode shortens to "b".
        Assert.Equal(("2.1.9", "b"), (VersionAssistant.Version.extended, VersionAssistant.Version.GetMode()));
    });

    /// <summary>
    /// The null row registers no record at all, while the other registers text that is not valid
    /// JSON. Both must end in the same defaults instead of an exception.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{ not a record")]
    public void Without_a_usable_version_record_the_build_is_the_standard_one(string? text) => Fresh.Run(() =>
    {
        if (text is not null)
        {
            Library.Register(VersionAssistant.RECORD_NAME, () => text);
        }

        // The lone "." is what the join of compact and time leaves when both are empty.
        Assert.Equal((PlatformTarget.Standard, "."), (VersionAssistant.Version.platformTarget, VersionAssistant.Version.extended));
        // An error in the log is expected for the absent record only; for the broken text this
        // test says nothing about the log.
        if (text is null)
        {
            Logged.ExpectError("VersionInfo is null");
        }
    });

    /// <summary>
    /// Two of the three objects are active, so the gate needs two Receive calls. The inactive one
    /// is not counted; if it were, the second call would not reach the title scene.
    /// </summary>
    [Fact]
    public void The_gate_waits_for_every_start_up_object_that_is_active() => Fresh.Run(() =>
    {
        Scenes.Register(PlatformSetup.TITLE_SCENE, () => { });
        PlatformSetup gate = new SceneObject("Gate").Add(new PlatformSetup
        {
            platformsObjs = [new SceneObject("Early"), new SceneObject("Late"), new SceneObject("Unused") { Active = false }],
        });

        gate.Receive();
        // Five seconds after a single call the title must still not be loaded, which rules out a
        // timeout opening the gate.
        Frames.Seconds(5f);
        Assert.NotEqual("Title", Scenes.Active.Name);

        gate.Receive();
        Frames.Step();
        Assert.Equal("Title", Scenes.Active.Name);
    });
    [Theory]
    [InlineData("Rift", PlatformTarget.Oculus_PC, ActiveDevice.Rift, "PC", "Rift", "Oculus Rift CV1", "Lobby_PC")]
    [InlineData("Vive", PlatformTarget.Steam, ActiveDevice.Vive, "Vive", "PC", "HTC Vive", "Lobby_PC")]
    [InlineData("Gear", PlatformTarget.Oculus_Mobile, ActiveDevice.Gear, "GearGo", "Gear", "Samsung Galaxy S8", "Lobby_GO")]
    [InlineData("Go", PlatformTarget.Oculus_Mobile, ActiveDevice.Go, "GearGo", "Go", "Oculus Go", "Lobby_GO")]
    public void An_older_platform_descriptor_knows_its_device_tags_and_scenes(
        string kind, PlatformTarget target, ActiveDevice device, string title, string shortName, string model, string lobby) => Fresh.Run(() =>
    {
        IPlatformTarget platform = kind switch
        {
            "Rift" => new RiftPlatform(),
            "Vive" => new VivePlatform(),
            "Gear" => new GearPlatform(),
            _ => new GoPlatform(),
        };
        // Rift and Vive have two hands and a head, Gear and Go a single nub. This one flag
        // therefore gives the expected value for the friend tag, the group mode and all the
        // inputs.
        bool hands = device is ActiveDevice.Rift or ActiveDevice.Vive;
        platform.GetInputs(out IVRHand? left, out IVRHand? right, out IVRHead? head);
        platform.GetInputs(out IVRNub? nub);

        Assert.Equal((target, device, title, shortName), (platform.GetPlatformTarget(), platform.GetDevice(), platform.GetTitleTag(), platform.GetShortString()));
        // The map and lobby tags are the GO ones for all four descriptors; only the friend tag
        // follows the kind of headset.
        Assert.Equal(("_GO", "GO", hands ? "PC" : "GO"), (platform.GetMapTag(), platform.GetLobbyTag(), platform.FriendTag()));
        Assert.Equal((hands, !hands, hands, true), (platform.HandsSupported(), platform.NubSupported(), platform.UseGroupMode(), platform.IsConnected(model)));
        // The left hand is asked for its side as well, so a descriptor that swapped its two hands
        // would fail here. The others are only checked for being there.
        Assert.Equal((hands, hands, hands, !hands), (left?.IsLeft ?? false, right is not null, head is not null, nub is not null));
        Assert.Contains(lobby, platform.GetSceneList());
        Assert.False(platform.IsConnected("Something else"));
    });

    [Fact]
    public void The_empty_descriptor_has_a_target_and_one_empty_scene_and_refuses_the_rest()
    {
        var empty = new EmptyPlatform();

        Assert.Equal(PlatformTarget.Standard, empty.GetPlatformTarget());
        Assert.Equal([""], empty.GetSceneList());
        Assert.Throws<NotImplementedException>(() => empty.GetDevice());
        Assert.Throws<NotImplementedException>(() => empty.IsConnected("Oculus Go"));
        // The typed discard picks the nub overload of GetInputs; without the type the call could
        // not be told apart from one meant for another overload.
        Assert.Throws<NotImplementedException>(() => empty.GetInputs(out IVRNub? _));
    }
}
