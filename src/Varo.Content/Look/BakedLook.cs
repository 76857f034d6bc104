/*
 * Gives a map a fixed sky whose ground shadows are traced once, while the scene is built. Build
 * copies the terrain material, bakes a light map into the copy, puts it on the terrain's tiles and
 * then hands it to a MobileWeather that holds the fair and rainy values. The copy and the sky
 * box's material are the shared state: MatchingAir reads both in each late frame and passes their
 * haze, tint and brightness on to Atmosphere and the sun.
 */
namespace Varo.Content.Look;

/// <summary>A map for devices without the running sky: one afternoon's shadows baked into a light map, fair or rainy.</summary>
internal static class BakedLook
{
    /// <summary>Ground samples to one texel of the light map, along each side.</summary>
    private const int STRIDE = 2;
    /// <summary>
    /// The last step is 59, so a ridge more than 59 * 16 = 944 metres along the ray casts no
    /// shadow.
    /// </summary>
    private const int SHADOW_STEPS = 60;
    private const float SHADOW_STEP_METRES = 16f;
    /// <summary>
    /// Width of the soft edge for each metre between the ground and what shades it.
    /// </summary>
    private const float PENUMBRA_SLOPE = 0.06f;

    /// <summary>
    /// The bake and both weathers' light directions use this one rotation, so shading on objects
    /// agrees with the shadows in the light map.
    /// </summary>
    private static readonly Quaternion SunRotation = Quaternion.FromAngles(36f, 105f, 0f);

    public static void Build(Climate climate, SceneryPlan plan)
    {
        Material terrain = LightMapped(plan);
        // Tiles are recognised by the plan's own material, which stays as it was because only its
        // copy is changed.
        foreach (Renderer tile in Scenes.FindAll<Renderer>(includeInactive: true).Where(found => found.Material == plan.Design.Materials.Terrain))
        {
            tile.Material = terrain;
        }

        var root = new SceneObject("Sky");
        Light sun = root.AddChild("Sun").Add(new Light { Colour = Colour.Hex(0xFFEBC8), CastsShadows = false });
        // The box draws just before the sky's place in the queue and the clouds just after it, so
        // the clouds blend over the box.
        Material box = SkyLayer("BakedSky", BlendMode.Opaque, RenderQueue.Sky - 1);
        Material cloud = SkyLayer("Overcast", BlendMode.Alpha, RenderQueue.Sky + 1).Set("_CloudCover", 0.85f);
        root.Add(new MobileWeather
        {
            skybox = box,
            mapMats = [terrain],
            skySphere = root.AddChild("SkySphere").With(new MeshRenderer { Mesh = Mesh.Cube, Material = box }),
            cloudSphere = root.AddChild("CloudSphere").With(new MeshRenderer { Mesh = Mesh.Cube, Material = cloud }),
            dirLight = sun,
            data = Looks(climate, terrain, cloud),
        });
        root.Add(new MatchingAir { terrain = terrain, box = box, sun = sun });
        Atmosphere.DepthTint = climate.Depths;
    }

    private static MobileWeatherData Looks(Climate climate, Material terrain, Material cloud) => new()
    {
        stndSkyTint = climate.Zenith,
        stndFogColor = climate.Haze,
        stndLightBoost = [1f],
        stndLightRot = SunRotation,
        stndFlare = new LensFlare(SkyPictures.Sun, Colour.Hex(0xFFF4D8), size: 0.35f),
        rainyLightBoost = 0.72f,
        rainySkyTint = Colour.Hex(0x4A6080),
        rainyFogColor = Colour.Hex(0x808E9E),
        rainySaturation = 0.6f,
        rainyLMSoften = 0.6f,
        cloudColor = Colour.Hex(0x8A96A6),
        rainyLightRot = SunRotation,
        matsToBlur = [terrain],
        blurMatAmounts = [2f],
        cloudMat = cloud,
    };

    /// <summary>
    /// The viewer is inside these cubes, so the front faces are culled and the inner ones remain.
    /// </summary>
    private static Material SkyLayer(string shader, BlendMode blend, int queue) =>
        new Material(shader) { Blend = blend, Cull = CullMode.Front, Queue = queue }.Set("_Tex", SkyPictures.CloudSheet);

    private static Material LightMapped(SceneryPlan plan)
    {
        // A copy, because the shader and light map set here must not reach others that use the
        // design's material.
        Material terrain = plan.Design.Materials.Terrain.Copy();
        terrain.Shader = MobileWeather.ENVIRONMENT_SHADER + "Fog";
        return terrain
            .Set("_LightMap", Bake(plan.Ground))
            .Set("_LightMapArea", new Vector4(Ground.Area.Min, Ground.Area.Width, Ground.Area.Height));
    }

    private static Texture Bake(Ground ground)
    {
        var map = new Texture(Ground.COLUMNS / STRIDE, Ground.ROWS / STRIDE) { IsData = true, Wrap = TextureWrap.Clamp };
        // Rows can run in parallel because each writes only its own texels.
        Parallel.For(0, map.Height, row =>
        {
            for (int column = 0; column < map.Width; column++)
            {
                // The odd sample lies in the middle of a texel's stretch: texel 10 spans samples
                // 20 to 22 and reads 21.
                map[column, row] = Colour.White.Shaded(Sunlight(ground, ground.Sample(column * STRIDE + 1, row * STRIDE + 1)));
            }
        });
        return map;
    }

    /// <summary>Walks towards the sun and keeps the narrowest gap above the ground, which gives soft edges.</summary>
    private static float Sunlight(Ground ground, Vector3 point)
    {
        Vector3 toSun = SunRotation * Vector3.Back;
        float light = 1f;
        // Starting at 32 metres keeps the ground right beside a point from shading it. Light can
        // only fall, so the walk ends once it reaches zero.
        for (int step = 2; step < SHADOW_STEPS && light > 0f; step++)
        {
            float metres = step * SHADOW_STEP_METRES;
            Vector3 probe = point + toSun * metres;
            Vector3 cell = (probe - Ground.Corner) / Ground.CELL;
            float gap = probe.Y - ground.Sample(Maths.RoundToInt(cell.X), Maths.RoundToInt(cell.Z)).Y;
            // At step 10, 160 metres out, the soft edge is 9.6 metres wide: a gap of 2.4 gives
            // 0.75, grazing the ground gives 0.5, and 4.8 below it gives full shadow.
            light = MathF.Min(light, 0.5f + gap / (metres * PENUMBRA_SLOPE));
        }

        return Maths.Clamp01(light);
    }

    /// <summary>Gives trees, racers and the far ranges the haze and the light of the look that the terrain was given.</summary>
    private sealed class MatchingAir : Component
    {
        public required Material terrain;
        public required Material box;
        public required Light sun;

        protected override void OnLateFrame()
        {
            // The material keeps its fog factor with the opposite sign to Atmosphere's density,
            // hence the minus below.
            Atmosphere.FogColour = terrain.GetColour("_HazeCol");
            Atmosphere.FogDensity = -terrain.GetFloat("_FogMultiply");
            Atmosphere.Zenith = box.GetColour("_Tint");
            Atmosphere.AmbientIntensity = Maths.Lerp(0.6f, 1f, terrain.GetFloat("_LightBoost"));
            // Softening dims direct light as well: a boost of 0.72 with a softening of 0.6 leaves
            // 0.288.
            sun.Intensity = terrain.GetFloat("_LightBoost") * (1f - terrain.GetFloat("_LightSoften"));
        }
    }
}
