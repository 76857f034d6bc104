/*
 * Turns ring types into scene objects for one map. Rings and arrows both go through Spawn, which
 * picks a template by type, but rings are then given the map's material, loaded when the kit is
 * made. Lights come from a separate call, so a caller that wants a lit ring must ask for both.
 * Every light made is kept in one list, which lets SetLights switch them together.
 */
namespace Varo.Race;

/// <summary>Makes a course's rings, signs and lights from their templates and the map's ring material.</summary>
public sealed class RingKit(int mapIndex)
{
    private const float ARROW_LIGHT_HEIGHT_METRES = 1.5f;

    private static readonly Colour _scoreLight = new(1f, 0.7f, 0.2f);

    /// <summary>
    /// May be null; SetMaterials then returns at once and rings keep the materials of their
    /// template.
    /// </summary>
    private readonly Material? _loadedMaterial = Library.Load<Material>(MaterialName(mapIndex));
    private readonly List<Light> pathLights = [];

    /// <summary>Mobile headsets cannot afford a light at every ring.</summary>
    private static bool UsesLights =>
        PlatformManager.instance.activePlatform.target
            is not (PlatformTarget.Oculus_Mobile or PlatformTarget.Oculus_Standalone or PlatformTarget.Xiaomi);

    public static string MaterialName(int mapIndex) => $"RingMaterial_Map{mapIndex}";

    /// <summary>
    /// The three arrow types have no case of their own and share the last arm, as would a number
    /// outside the enum.
    /// </summary>
    public static string TemplateName(RingType type) => type switch
    {
        RingType.Checkpoint => "RingPrefab_Checkpoint",
        RingType.PathMarker => "RingPrefab_PathMarker",
        RingType.Finish => "RingPrefab_FinishLine",
        RingType.Bullseye => "RingPrefab_Score_Bullseye",
        RingType.Small => "RingPrefab_Score_Small",
        RingType.Hole => "RingPrefab_Score_Hole",
        RingType.Trio => "RingPrefab_Score_Trio",
        RingType.TrioReversed => "RingPrefab_Score_Trio_rev",
        RingType.Compound => "RingPrefab_Score_Compound",
        RingType.CompoundReversed => "RingPrefab_Score_Compound_rev",
        _ => "RingPrefab_ArrowSign",
    };

    public SceneObject CreateRing(RingType type, Vector3 position, Quaternion rotation)
    {
        SceneObject ring = Spawn(type, position, rotation);
        ring.Require<RingBuilder>().SetMaterials(_loadedMaterial);
        return ring;
    }

    /// <summary>An arrow keeps its own material.</summary>
    public void CreateArrow(Vector3 position, Quaternion rotation) => Spawn(RingType.OneArrow, position, rotation);

    /// <summary>Lights the ground near a ring or an arrow, where its type and the platform call for that.</summary>
    public void AddLight(RingType type, Vector3 position)
    {
        // A null from LightOf fails the pattern too, so types without a light leave here.
        if (!UsesLights || LightOf(type) is not var (name, colour, range, intensity))
        {
            return;
        }

        // Raised along the world's up axis, however the arrow itself is turned.
        Vector3 lift = type.IsSign() ? Vector3.Up * ARROW_LIGHT_HEIGHT_METRES : Vector3.Zero;
        var holder = new SceneObject($"Point light - {name}") { Position = position + lift };
        pathLights.Add(holder.Add(new Light { Type = LightType.Point, Colour = colour, Range = range, Intensity = intensity }));
        holder.Add(new FloatingObject());
    }

    public void SetLights(bool on) => pathLights.ForEach(light => light.Enabled = on);

    /// <summary>
    /// Small and Hole must stay above the IsScoreRing arm, which would match them as well and give
    /// both 1.75 intensity. PathMarker and ThreeArrows reach the last arm and get no light.
    /// </summary>
    private static (string Name, Colour Colour, float Range, float Intensity)? LightOf(RingType type) => type switch
    {
        RingType.Checkpoint => ("checkpoint", Colour.White, 80f, 1.5f),
        RingType.Finish => ("finish line", Colour.White, 120f, 2f),
        RingType.FourArrows or RingType.OneArrow => ("arrow", Colour.White, 80f, 1.5f),
        RingType.Small => ("score ring", _scoreLight, 80f, 1.5f),
        RingType.Hole => ("score ring", _scoreLight, 120f, 1.5f),
        _ when type.IsScoreRing() => ("score ring", _scoreLight, 120f, 1.75f),
        _ => null,
    };

    private static SceneObject Spawn(RingType type, Vector3 position, Quaternion rotation)
    {
        // A missing template stops the build here, whereas a missing ring material is tolerated.
        Template template = Library.Load<Template>(TemplateName(type))
            ?? throw new InvalidOperationException($"There is no template for a {type} ring.");
        SceneObject made = template.Spawn(position, rotation);
        made.Active = true;
        return made;
    }
}
