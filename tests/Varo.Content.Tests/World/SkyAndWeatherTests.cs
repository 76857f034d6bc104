/*
 * Checks the sun, fog, storm light, lightning and rain that follow from the hour, the cloud cover
 * and the weather of a course. Tests of the sky alone build one with Skies.Fixed and step frames
 * until its light and the shared Atmosphere values are set. Tests of rain go through
 * WeatherManager, which sets the fog and drives particles, sounds and wet materials; those without
 * a full game call StartSound first. The rest load a real map, and there the course's weather is
 * written before the load.
 */
namespace Varo.Tests.World;

public sealed class SkyAndWeatherTests
{
    /// <summary>
    /// Noon has the small sun and the hours near dawn and dusk the large one. Strength also depends
    /// on the cloud given in the row, so the three strengths cannot be compared by hour alone.
    /// </summary>
    [Theory]
    [InlineData(12f, 0.25f, 0.25f, 0.75f)]
    [InlineData(5.1f, 0f, 0.65f, 2f)]
    [InlineData(18.9f, 0.5f, 0.65f, 0.8f)]
    public void The_sun_is_up_with_the_size_and_strength_of_its_hour(float hour, float cloud, float size, float strength) => Fresh.Run(() =>
    {
        SkyManager sky = Skies.Fixed(hour, cloud);
        Frames.Step(2);

        Assert.Equal(size, sky.skySunTF.LocalScale.X, precision: 3);
        Assert.Equal(strength, sky.skySunLight.Intensity, precision: 3);
        // The sun's transform faces up towards the sun, and its light faces exactly the other way,
        // down to the land.
        Assert.True(sky.skySunTF.Forward.Y > 0f);
        Near.Equal(-sky.skySunTF.Forward, sky.skySunLight.Owner.Forward);
    });

    [Fact]
    public void Materials_told_of_the_sky_take_its_cube_once_and_its_colours_as_they_change() => Fresh.Run(() =>
    {
        SkyManager sky = Skies.Fixed(12f);
        var own = new Material(Shaders.Lit);
        // This material is reached through the renderer beside the component, while those below
        // are reached through lists.
        new SceneObject("Lake").Add(new MeshRenderer { Material = own }).Owner.Add<DynamicMaterialUpdate>();
        Material[] listed = [new Material(Shaders.Lit), new Material(Shaders.Lit)];
        // The null entry stands for an empty list, which must not keep the other list from being
        // updated.
        new SceneObject("Suits").Add(new DynamicMassMaterial { _materialLists = [new MassMaterialList { materials = listed }, null] });
        Frames.Step(2);

        Assert.All(listed.Append(own), material =>
        {
            Assert.Same(sky.skyboxMat.GetTexture("_Tex"), material.GetTexture("_SkyCube"));
            Assert.Equal(sky.skyAverage, material.GetColour("_AmbtAvgCol"));
        });
    });

    [Fact]
    public void Full_cloud_puts_out_the_sun_and_greys_the_fog() => Fresh.Run(() =>
    {
        SkyManager sky = Skies.Fixed(12f, cloudCover: 1f);
        Frames.Step();

        Assert.Equal(0f, sky.skySunLight.Intensity);
        Near.Equal(new Vector3(0.12f, 0.12f, 0.13f), Atmosphere.FogColour.ToVector().AsVector3());
    });

    /// <summary>
    /// Grey is the share of white mixed into the valley's own colour: none at a cloud cover of
    /// 0.12, half at 0.65 and all of it at 0.95.
    /// </summary>
    [Theory]
    [InlineData(0.12f, 0f)]
    [InlineData(0.65f, 0.5f)]
    [InlineData(0.95f, 1f)]
    public void Thin_haze_keeps_the_blue_of_the_air_under_broken_cloud_and_turns_grey_under_a_storm(float cloud, float grey) =>
        Fresh.Run(() =>
        {
            Skies.Fixed(12f, cloud);
            Frames.Step();

            Near.Equal(Maths.Lerp(Climate.Valley.Depths, Colour.White, grey).ToVector().AsVector3(), Atmosphere.DepthTint.ToVector().AsVector3());
        });

    /// <summary>
    /// The two denser values are among those that the weather types set further down; there the
    /// map's clear air must make no difference.
    /// </summary>
    [Theory]
    [InlineData(WeatherManager.CLEAR_FOG_DENSITY, 5f)]
    [InlineData(0.00082f, 1f)]
    [InlineData(0.00092f, 1f)]
    public void Clear_air_stays_clear_farther_on_its_map_in_fair_weather_and_thickens_as_anywhere_in_fog(float density, float times) =>
        Fresh.Run(() =>
        {
            SkyManager sky = Skies.Fixed(12f, cloudCover: 0f);
            Atmosphere.FogDensity = density;
            Frames.Step();
            // The same sky is measured before and after clearAir is set, so the ratio shows the
            // effect of that value alone.
            float elsewhere = Atmosphere.ClearNear;
            sky.Owner.Get<SkyAmbience>()!.clearAir = 5f;
            Frames.Step();

            Assert.Equal(times, Atmosphere.ClearNear / elsewhere, precision: 3);
        });

    [Theory]
    [InlineData(13f)]
    [InlineData(20.25f)]
    public void Under_a_storm_the_light_falls_from_above_and_slopes_that_face_down_stay_darker(float hour) => Fresh.Run(() =>
    {
        SkyManager sky = Skies.Fixed(hour, cloudCover: 0.95f);
        Frames.Step();

        Light overcast = sky.Owner.Find("Overcast")!.Get<Light>()!;
        // A forward direction below -0.5 means that the light falls at more than 30 degrees under
        // the horizontal.
        Assert.True(overcast.Owner.Forward.Y < -0.5f);
        Assert.True(Atmosphere.AmbientGround.Luminance < 0.6f * Atmosphere.AmbientSky.Luminance);
    });

    [Fact]
    public void A_night_storm_lights_the_land_from_above_at_least_half_as_well_as_a_clear_night_s_moon() => Fresh.Run(() =>
    {
        SkyManager sky = Skies.Fixed(20.25f, cloudCover: 0f);
        Frames.Step();
        // The moon has to be read under the clear sky, before the cloud cover of this same sky is
        // raised.
        float moonlight = sky.Owner.FindDeep("Moon Light")!.Get<Light>()!.Intensity;
        sky.cloudCover = 0.95f;
        Frames.Step();

        Assert.True(sky.Owner.Find("Overcast")!.Get<Light>()!.Intensity >= 0.5f * moonlight);
    });

    [Fact]
    public void Lightning_first_strikes_after_ten_seconds_never_repeats_a_bolt_and_gives_the_sun_back() => Fresh.Run(() =>
    {
        StartSound();
        SkyManager sky = Skies.Fixed(12f);
        sky.lightningIntensity = 1f;
        // Kept for the end, because strikes turn this light away from the sun.
        Vector3 sunlight = sky.skySunLight.Owner.Forward;
        float start = Clock.Time;
        // A flash is under way as long as the skybox has a lightning intensity above zero.
        bool Flashing() => sky.skyboxMat.GetFloat("_LightningIntensity") > 0f;

        Frames.Until(Flashing);
        Assert.Equal(10f, Clock.Time - start, tolerance: 0.05f);

        // So fast that strikes cut into one another.
        sky.lightningIntensity = 60f;
        HashSet<Vector4> bolts = [];
        for (int strike = 0; strike < 40; strike++)
        {
            (float bearing, Vector4 bolt) = (sky.skyboxMat.GetFloat("_LightningRotation"), sky.skyboxMat.GetVector("_LightningMask"));
            // A new bearing marks the next strike. The mask is compared with the one before it, so
            // a bolt repeated in succession fails here.
            Frames.Until(() => sky.skyboxMat.GetFloat("_LightningRotation") != bearing);
            Assert.NotEqual(bolt, sky.skyboxMat.GetVector("_LightningMask"));
            bolts.Add(bolt);
        }

        // Ends the storm and leaves a second for the last strike to run out before the light's
        // direction is compared.
        sky.lightningIntensity = 0f;
        Frames.Seconds(1f);
        // Forty strikes have to show four different bolts, no more and no fewer.
        Assert.Equal(4, bolts.Count);
        Near.Equal(sunlight, sky.skySunLight.Owner.Forward);
    });

    [Fact]
    public void The_sky_follows_the_course_as_far_as_the_player_has_flown() => Fresh.Run(() =>
    {
        OpenAirRace.Boot();
        CourseWeatherTime course = LevelData.Info.GetMap(0).GetDynamicWeather(0);
        course.weather = WeatherType.HeavyRain;
        // The hour runs on past midnight: halfway from 20 to 40 is 30, which is 6 in the morning.
        course.time = new WeatherValue { type = WeatherValue.WeatherValueType.Easing, easingFrom = 20f, easingTo = 40f };
        // easingFrom is left at its default, and the rain starts from none. Half of 1.4 is 0.7,
        // which makes light rain in this type of weather.
        course.intensity = new WeatherValue { type = WeatherValue.WeatherValueType.Easing, easingTo = 1.4f };
        course.cloudCover = new WeatherValue();
        // Creates the sky as the scene loads and gives it the level data, without which it would
        // have no course to follow.
        Scenes.Loaded += _ => Skies.Fixed(12f).levelInfo = LevelData.Info;
        OpenAirRace.Load(GameMode.Race);
        OpenAirRace.Jump();
        SkyManager sky = SkyManager.Instance!;
        Assert.Equal((0.55f, RainIntensity.None), (sky.cloudCover, WeatherManager.Instance.rainIntensity));

        // A place about halfway down the course. The offset turns it into a position in the
        // shifted world.
        OpenAirRace.Flyer.Owner.Position = new Vector3(0f, 3000f, 3650f) + FloatingOrigin.Offset;
        Frames.Step(2);

        Assert.Equal(6f, sky.timeOfDay, tolerance: 0.01f);
        Assert.Equal(RainIntensity.Light, WeatherManager.Instance.rainIntensity);
    });

    /// <summary>
    /// Some rows sit close to a step: heavy rain at 0.29 yields nothing but light rain at 0.3
    /// yields 500, and snow changes from nothing at 0.54 to 2000 at 0.55. The fog follows the type
    /// of weather even when nothing falls, and snow leaves the goggles dry.
    /// </summary>
    [Theory]
    [InlineData(WeatherType.HeavyRain, 0.29f, 0f, 0f, 0.00092f)]
    [InlineData(WeatherType.LightRain, 0.3f, 500f, 0.25f, 0.00082f)]
    [InlineData(WeatherType.StaticRain, 0.66f, 1000f, 0.45f, 0.00072f)]
    [InlineData(WeatherType.Thunderstorm, 0.9f, 1000f, 1f, 0.00092f)]
    [InlineData(WeatherType.Thunder, 1f, 0f, 0f, 0.00082f)]
    [InlineData(WeatherType.Fog, 1f, 0f, 0f, 0.00092f)]
    [InlineData(WeatherType.LightSnow, 0.54f, 0f, 0f, 0.00072f)]
    [InlineData(WeatherType.Thundersnow, 0.55f, 2000f, 0f, 0.00082f)]
    public void Weather_falls_around_the_camera_as_hard_as_its_intensity_says(
        WeatherType weather, float intensity, float rate, float goggles, float fog) => Fresh.Run(() =>
    {
        StartSound();
        var camera = new SceneObject("Main Camera");
        // The rain point is added before the camera is announced and the weather begins, so that
        // the emitters have a place on this camera.
        CameraLook.RainPoint(camera);
        CameraManager.GameCameraEnabled(camera, null);

        WeatherManager.Instance.Initialize(weather, intensity);
        Frames.Until(() => WeatherManager.Instance.initialized);

        // The rates are added up over the emitters, so a row holds however the fall is divided
        // among them.
        Assert.Equal(rate, camera.GetAllInChildren<ParticleEmitter>().Sum(emitter => emitter.Rate.Max));
        Assert.Equal((goggles, fog), (WeatherManager.Instance.rainLevel, Atmosphere.FogDensity));
    });

    [Fact]
    public void When_a_downpour_ends_only_the_rain_itself_falls_silent() => Fresh.Run(() =>
    {
        StartSound();
        WeatherManager weather = WeatherManager.Instance;
        List<string> Playing() =>
            [.. Scenes.Find<RainEffectsHandler>()!.Owner.GetAll<SoundSource>().Where(source => source.IsPlaying).Select(source => source.Clip!.Name)];

        weather.Initialize(WeatherType.HeavyRain, 1f);
        Assert.Equal(["RAIN-HEAVY", "RAIN-BASECAMP", "Ambiance_Storm_Wind_Heavy"], Playing());
        Assert.Equal(5f, AudioManager.Instance.StateMixer!.GetDecibels("weatherVolume"));

        // NaN has to be passed over and leave the rain heavy, while the 0 that follows does end
        // it.
        weather.UpdateIntensity(float.NaN);
        Assert.Equal(RainIntensity.Heavy, weather.rainIntensity);
        weather.UpdateIntensity(0f);
        // The storm's wind and the camp's rain sound go on; RAIN-HEAVY alone stops, and at once,
        // since no frame is stepped.
        Assert.Equal(["RAIN-BASECAMP", "Ambiance_Storm_Wind_Heavy"], Playing());
    });

    [Fact]
    public void Rain_follows_the_player_to_the_base_camp_and_into_a_retry() => Fresh.Run(() =>
    {
        OpenAirRace.Enter(GameMode.TimeAttack);
        // Rain is started this once, so both checks below see the same rain carried along to
        // another camera.
        WeatherManager.Instance.Initialize(WeatherType.StaticRain, 0.66f);
        OpenAirRace.Jump();
        OpenAirRace.Finish();

        OpenAirRace.SkipToBaseCamp();
        AssertRainsOnTheCamera();

        GameEventMediator.SelectedRetry();
        // Waits until the retry has cleared the finish, then gives the rain three frames to reach
        // the camera again.
        Frames.Until(() => !GameEventMediator.Finished);
        Frames.Step(3);
        AssertRainsOnTheCamera();
    });

    [Fact]
    public void Rain_soaks_the_ground_over_four_seconds_and_it_dries_at_once() => Fresh.Run(() =>
    {
        StartSound();
        var ground = new Material(Shaders.Terrain);
        new SceneObject("Air").Add(new PbrRainResponse { mapMats = [ground], rainDrynessLevels = [0.2f] });
        Frames.Step();

        WeatherManager.Instance.Initialize(WeatherType.LightRain, 0.3f);
        Frames.Seconds(2f);
        // Two of the four seconds have passed, so dryness is halfway from 1 to the level 0.2: 1 -
        // 0.8 / 2 = 0.6.
        Assert.Equal(0.6f, ground.GetFloat("_Dryness"), tolerance: 0.01f);

        // Drying has no such passage: one frame later the value is back at 1.
        WeatherManager.Instance.UpdateIntensity(0f);
        Frames.Step();
        Assert.Equal(1f, ground.GetFloat("_Dryness"));
    });

    /// <summary>
    /// Fog does not count as rainy, whereas thunder and light snow do. The boost is then the
    /// standard 2 times the rainy 0.5, which gives 1.
    /// </summary>
    [Theory]
    [InlineData(WeatherType.Fog, false, 2f)]
    [InlineData(WeatherType.Thunder, true, 1f)]
    [InlineData(WeatherType.LightSnow, true, 1f)]
    public void A_baked_map_looks_rainy_in_rain_and_snow_and_keeps_its_sky_round_the_camera(
        WeatherType weather, bool rainy, float lightBoost) => Fresh.Run(() =>
    {
        OpenAirRace.Boot();
        LevelData.Info.GetMap(0).GetDynamicWeather(0).weather = weather;
        OpenAirRace.Load(GameMode.TimeAttack);
        // Written straight into the settings in use, before the object that is being tested
        // exists.
        QualityManager.Settings.viewDistance = ViewDistanceLevel.Lower;
        var land = new Material(Shaders.Terrain);
        var root = new SceneObject("Sky");
        MobileWeather look = root.Add(new MobileWeather
        {
            skybox = new Material(Shaders.Sky),
            mapMats = [land],
            cloudSphere = root.AddChild("Clouds").With(new MeshRenderer()),
            skySphere = root.AddChild("Sphere"),
            dirLight = root.Add<Light>(),
            data = new MobileWeatherData { stndLightBoost = [2f], rainyLightBoost = 0.5f, cloudMat = new Material(Shaders.Sky) },
        });
        SceneObject puddles = new SceneObject("Puddles").With(new MobileRainEnabler());
        // Waits out the fade, so that the main camera compared below is that of the loaded map.
        Frames.Until(() => !StateMachine.IsFading);

        Assert.Equal((rainy, rainy, lightBoost), (look.cloudSphere.Active, puddles.Active, land.GetFloat("_LightBoost")));
        Assert.Equal(-0.00083f, land.GetFloat("_FogMultiply"), tolerance: 1e-7f);
        Near.Equal(Camera.Main!.Owner.Position, look.skySphere.Position, 0.01f);
    });

    /// <summary>
    /// Holds if the rain stands within 2 units of the current main camera and its particles, its
    /// sound and the wind are all playing.
    /// </summary>
    private static void AssertRainsOnTheCamera()
    {
        RainEffectsHandler rain = Scenes.Find<RainEffectsHandler>()!;
        Assert.InRange(Vector3.Distance(rain.Owner.Position, Camera.Main!.Owner.Position), 0f, 2f);
        Assert.True(rain.rain!.IsPlaying);
        Assert.True(rain.rainSource!.IsPlaying && rain.windSource!.IsPlaying);
    }

    /// <summary>
    /// Prepares sound without starting the whole game: content and a user first, then the flight
    /// audio and the game's sound package, with half a second for the change to take effect.
    /// </summary>
    private static void StartSound()
    {
        GameContent.Register();
        UserAssistant.Login(null);
        SoundContent.FlightAudio();
        SoundPackageManager.StateChange(SoundPackageType.Game);
        Frames.Seconds(0.5f);
    }
}
