namespace Varo.Content.Maps;

/// <summary>A map's scenery, worked out but not yet in a scene. Making one is the slow part of a load, and needs no main thread.</summary>
public sealed class SceneryPlan
{
    private static SceneryPlan? _latest;

    private readonly HeightField _field;
    private readonly Stand[] _stands;
    private readonly TerrainPatch[] _tiles;
    private readonly TerrainPatch[] _backdrop;
    private readonly TerrainPatch[] _horizon;

    private SceneryPlan(MapDesign design, Action<float> progress)
    {
        Design = design;
        var landform = new Landform(design);
        Ground = new Ground(landform);
        _field = new HeightField(Ground.COLUMNS, Ground.ROWS, Ground.CELL, Ground.Heights);
        progress(0.45f);

        _tiles = TerrainMeshes.Tiles(Ground);
        _backdrop = TerrainMeshes.Backdrop(landform, Ground);
        _horizon = TerrainMeshes.Horizon(landform, Ground);
        if (Drawing.Device is not null)
        {
            TerrainPatch.MakeAhead([.. _backdrop, .. _horizon]);
            TerrainPatch.MakeAhead(_tiles);
        }

        _stands = [.. design.Habitats().Select((habitat, i) => new Stand(habitat, landform, Ground, design.Noise.Variant(50 + i)))];
        progress(0.9f);

        Site = new Site(design, Ground);
        Waterways.Lay(Site, landform);
        StartPlatform.Raise(Site);
        design.Furnish(Site);
        foreach (Gully gully in design.Net.Gullies)
        {
            design.Furnish(Site, gully);
            Thermal.RaiseOverVillage(Site, gully);
        }
    }

    public MapDesign Design { get; }

    public Ground Ground { get; }

    public Site Site { get; }

    /// <summary>Only the latest plan is kept, since each takes tens of megabytes.</summary>
    public static SceneryPlan Of(MapDesign design, Action<float>? progress = null)
    {
        if (_latest?.Design != design)
        {
            _latest = null;
            _latest = new SceneryPlan(design, progress ?? (_ => { }));
        }

        return _latest;
    }

    /// <summary>Puts the scenery into the scene, under one root at the authored origin.</summary>
    public SceneObject Build()
    {
        // A map's materials outlive its scenes: the tint that a race's hour left on them would stay on in the next scene that
        // shows the map and tints it by no hour of its own, such as the lobby.
        Array.ForEach(Design.Materials.Ground, material => material.Colour = Colour.White);

        var root = new SceneObject("Scenery") { Layer = Layers.Ground };
        root.AddChild("Ground", Ground.Corner).Add(new HeightFieldCollider { Field = _field });

        var grid = new ShaderProperties().Set("_CellMetres", Ground.CELL);
        TerrainPatch.Show(root.AddChild("Terrain"), _tiles, Design.Materials.Terrain, grid);
        if (Design.Tablelands)
        {
            TerrainPatch.ShowAfar(root.AddChild("Far ground"), _tiles, Design.Materials.FarGround, grid);
        }

        TerrainPatch.Show(root.AddChild("Backdrop"), _backdrop, Design.Materials.Backdrop);
        TerrainPatch.Show(root.AddChild("Horizon"), _horizon, Design.Materials.Backdrop, Design.Materials.Horizon);
        Array.ForEach(_stands, stand => stand.Build(root));
        Site.Build(root);
        return root;
    }
}
