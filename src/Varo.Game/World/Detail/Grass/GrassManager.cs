/*
 * Setup reads the quality settings, files the child data blocks by ground tile and builds a fixed
 * pool of patches that share one mesh. OnFrame then lays the pool out around the target from time
 * to time, through Refresh and UpdateMeshData. Grid and tile sums use positions with the floating
 * origin's offset taken off, and the offset is added back when a patch is placed. Between
 * refreshes OnOriginMoved shifts the patches, so they stay on their ground.
 */
namespace Varo.World;

/// <summary>Keeps a grid of grass patches around the camera. It adds the origin's offset itself, so its object must not follow it.</summary>
public sealed class GrassManager : Component
{
    public const string PATCH_NAME = "GrassMesh_TypeA_64x64x4";

    private const int PATCH_SIZE = GrassPatch.PATCH_SIZE;
    private const int BLOCK_SIZE = GrassDataBlock.CHUNK_SIZE;
    private const int STEP_SIZE = BLOCK_SIZE / PATCH_SIZE;
    private const int UPDATE_RATE = 60;
    private const int TilesZBack = 2;
    private const int FULL_TILES_AHEAD = 16;
    private const int FULL_TILES_ASIDE = 14;
    private const float FULL_DISTANCE_METRES = 1000f;

    private static readonly Vector3 Parking = new(-40000f, -1000f, 0f);

    public Texture blackTex = Texture.Black;
    public required Material grassTestMat;
    public int blockArraySizeX = 6;
    public int blockArraySizeZ = 18;
    public int blockMinX = -3;
    public int blockMinZ = -1;
    public int TilesX = 8;
    public int TilesZFwd = 16;
    public SceneObject? targetTF;

    private int _densityLimit = GrassPatch.MAX_LAYERS;
    private bool _castShadows = true;
    private MeshRenderer[] _grassMeshMR = [];
    private GrassDataBlock?[] _blocks = [];
    private int _tick = 1;

    public void Setup()
    {
        QualityLevelPackage quality = QualityManager.Settings;
        // A limit of 0 still grows one layer, because GrassPatch clamps the count.
        _densityLimit = Maths.RoundToInt(quality.grassDensity * GrassPatch.MAX_LAYERS);
        _castShadows = quality.grassShadows;
        TilesZFwd = Maths.RoundToInt(quality.grassDistance * FULL_TILES_AHEAD);
        // These replace the tile counts set on the component. A grass distance of 0.5 gives 8 rows
        // ahead and 7 columns to each side, which makes 14 times 10, or 140 patches.
        TilesX = Maths.RoundToInt(quality.grassDistance * FULL_TILES_ASIDE);
        grassTestMat.Set("_Distance", quality.grassDistance * FULL_DISTANCE_METRES);
        GetDataBlocks();
        GenerateMeshInstances();
    }

    public void InitBlockArray() => _blocks = new GrassDataBlock?[blockArraySizeX * blockArraySizeZ];

    public void GetDataBlocks()
    {
        if (_blocks.Length == 0)
        {
            InitBlockArray();
        }

        int count = 0;
        foreach (GrassDataBlock block in Owner.Children.Select(child => child.Get<GrassDataBlock>()).OfType<GrassDataBlock>())
        {
            // Positions are read without removing an offset, which relies on the blocks not
            // following the origin. A block outside the array is skipped, and a second one on the
            // same tile replaces the first.
            if (BlockIndex(Tile(block.Owner.Position.X), Tile(block.Owner.Position.Z)) is { } index)
            {
                _blocks[index] = block;
                count++;
            }
        }

        Log.Info($"{count} data blocks added to manager");
    }

    public GrassDataBlock? GetDataBlockAtGridCoord(int bx, int by)
    {
        if (_blocks.Length == 0)
        {
            GetDataBlocks();
        }

        return BlockIndex(bx, by) is { } index ? _blocks[index] : null;
    }

    public Mesh GenerateBaseMesh() => GrassPatch.Generate(_densityLimit);

    public void GenerateMeshInstances()
    {
        // The old pool goes first, or a second Setup would leave its patches behind as children.
        Array.ForEach(_grassMeshMR, patch => patch.Owner.DestroyNow());
        Mesh mesh = GenerateBaseMesh();
        _grassMeshMR = new MeshRenderer[Math.Max(0, 2 * TilesX * (TilesZFwd + TilesZBack))];
        for (int i = 0; i < _grassMeshMR.Length; i++)
        {
            _grassMeshMR[i] = Owner.AddChild(PATCH_NAME).Add(new MeshRenderer
            {
                Mesh = mesh,
                Material = grassTestMat,
                Shadows = _castShadows ? ShadowCasting.TwoSided : ShadowCasting.Off,
                Properties = new ShaderProperties(),
            });
        }
    }

    /// <summary>Moves a patch onto a cell of the grid and hands it the maps of the ground there, or parks it if there are none.</summary>
    public void UpdateMeshData(int index, int gx, int gz)
    {
        MeshRenderer patch = _grassMeshMR[index];
        var corner = new Vector3(gx * PATCH_SIZE, 0f, gz * PATCH_SIZE);
        (int bx, int bz) = (Tile(corner.X), Tile(corner.Z));
        ShaderProperties maps = patch.Properties!;
        // The first two numbers are the patch's place within its tile, from 0 up to 1. Cell 11, -3
        // lies on tile 1, -1 at 0.375, 0.625.
        maps.Set("_ChunkOffset", new Vector4((float)gx / STEP_SIZE - bx, (float)gz / STEP_SIZE - bz, bx, bz));
        // A block without a colour map counts as no ground, so its patch is parked too.
        if (GetDataBlockAtGridCoord(bx, bz) is { colorMap: not null } block)
        {
            patch.Owner.Position = corner with { Y = block.GetHeight() } + FloatingOrigin.Offset;
            maps.Set("_ColorMap", block.colorMap)
                .Set("_NoiseMap", block.splatMap)
                .Set("_GroundHeightMap", block.groundHeightMap)
                .Set("_GroundNormalMap", block.groundNormalMap);
        }
        else
        {
            patch.Owner.Position = Parking with { Z = corner.Z };
            maps.Set("_NoiseMap", blackTex).Set("_GroundHeightMap", blackTex);
        }
    }

    public void Attach(SceneObject cameraTransform, SceneObject? parentTransform)
    {
        targetTF = cameraTransform;
        // Any other camera switches the whole object off, and with it the refreshing.
        Owner.Active = cameraTransform.Name == "Main Camera";
    }

    public void OnOriginMoved(Vector3 delta)
    {
        foreach (MeshRenderer patch in _grassMeshMR)
        {
            patch.Owner.Position += delta;
        }

        // The patches take the step, but the shader is given the whole offset.
        grassTestMat.Set("_FloatingOffset", new Vector4(FloatingOrigin.Offset, 0f));
    }

    protected override void OnCreate()
    {
        Listen(() => CameraManager.OnGameCameraEnable += Attach, () => CameraManager.OnGameCameraEnable -= Attach);
        Listen(
            () => FloatingOrigin.OnOriginMovedDelta += OnOriginMoved,
            () => FloatingOrigin.OnOriginMovedDelta -= OnOriginMoved);
        Setup();
    }

    protected override void OnFrame()
    {
        if (!targetTF.IsAlive())
        {
            return;
        }

        grassTestMat.Set("_PlayerWind", GameEventMediator.Paused ? 0f : 1f);
        // Counting runs from 1 to 60, so a refresh comes every 59 frames that have a live target.
        if (++_tick >= UPDATE_RATE)
        {
            _tick = 1;
            Refresh(targetTF.Position - FloatingOrigin.Offset);
        }
    }

    /// <summary>
    /// Rounds down rather than towards zero, so -1 metre falls on tile -1 and not on tile 0.
    /// </summary>
    private static int Tile(float metres) => Maths.FloorToInt(metres / BLOCK_SIZE);

    private static int NearestGridLine(float metres) => Maths.FloorToInt(metres / PATCH_SIZE + 0.5f);

    /// <summary>
    /// With the default sizes and minimums, tile 0, 0 becomes x 3 and z 1, hence index 3 + 1 * 6 =
    /// 9. Null means the tile lies outside the array.
    /// </summary>
    private int? BlockIndex(int bx, int bz) => (bx - blockMinX, bz - blockMinZ) is ( >= 0 and var x, >= 0 and var z)
        && x < blockArraySizeX && z < blockArraySizeZ ? x + z * blockArraySizeX : null;

    private void Refresh(Vector3 camera)
    {
        (int gx, int gz) = (NearestGridLine(camera.X), NearestGridLine(camera.Z));
        // Slots run row by row from two rows behind the camera. With TilesX at 14, slot 30 is row
        // 1, column 2, which is cell gx - 12, gz - 1. If TilesX is 0 the pool is empty, so the
        // division by it is not reached.
        for (int slot = 0; slot < _grassMeshMR.Length; slot++)
        {
            (int row, int column) = Math.DivRem(slot, 2 * TilesX);
            UpdateMeshData(slot, gx - TilesX + column, gz - TilesZBack + row);
        }
    }
}
