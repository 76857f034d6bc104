/*
 * Dresses a finished map in one of two ways, chosen by the quality's lighting system. Both get the
 * floating air object, cloud heaps and tree wind; static lighting then takes the baked look and
 * stops, while dynamic lighting adds the running sky, rain response, optional grass and low-sun
 * tint.
 */
namespace Varo.Content.Look;

/// <summary>Puts sky, weather and grass over a map's scenery.</summary>
public static class MapLook
{
    private const float SOAKED_GROUND = 0.55f;

    /// <summary>Call it in a scene's build, once the plan's scenery stands.</summary>
    public static void Build(int map, SceneryPlan plan)
    {
        Climate climate = Climate.OfMaps[map];
        SceneryMaterials materials = plan.Design.Materials;
        SceneObject air = new SceneObject("Air").With(new FloatingObject());
        Atmosphere.Anchor = air;
        Clouds.Heaps(air, seed: map);
        air.Add(new TreeWindSetter { treeMat = materials.Foliage });

        if (QualityManager.Settings.lightingSystem == LightingSystem.Static)
        {
            BakedLook.Build(climate, plan);
            return;
        }

        Skies.OverCourse(climate, Catalogue.Info, map, (StateMachine.CurrentState as GameState)?.Course ?? 0);
        air.Add(new ValleyLakeLighter { _target = materials.Still });
        air.Add(new PbrRainResponse
        {
            mapMats = [.. materials.Ground],
            rainDrynessLevels = [SOAKED_GROUND, SOAKED_GROUND, SOAKED_GROUND],
        });
        // A separate list, so the blades can join the ground for the low-sun tint without entering
        // the materials' own collection.
        List<Material> ground = [.. materials.Ground];
        if (QualityManager.Settings.grass)
        {
            ground.Add(Grass.Field(plan.Ground));
            Grass.Camp(air, plan.Ground, materials.Foliage);
        }

        if (climate.LowSun is { } lowSun)
        {
            Gradient byHour = Daylight.LowSun(lowSun);
            ground.ForEach(material => air.Add(new TimeOfDayTint { mat = material, gradient = byHour }));
        }
    }
}
