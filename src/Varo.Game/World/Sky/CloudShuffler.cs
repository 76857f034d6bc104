/*
 * Init scatters the clouds around its owner as children of the spinner and has to run before
 * tracking can do anything. While TrackPlayer is false, OnFrame only turns the spinner. Once it is
 * true, the first tracked frame picks the clouds ahead, and Track then fades out each one that the
 * player nears and has Recycle put it far in front again, where FadeCloudIn brings it back. The
 * arrays _clouds and _cloudMats share their indices and are replaced together.
 */
namespace Varo.World;

/// <summary>Fills the sky around a player with clouds, and keeps moving those left behind to the front.</summary>
public sealed class CloudShuffler : Component
{
    public const int TotalClouds = 40;

    private const string ALPHA = "_Alpha";
    private const float CLEARING_METRES = 600f;
    private const int SCATTER_METRES = 2400;
    private const float SPIN_DEGREES_PER_SECOND = 0.4f;
    private const float AHEAD_DEGREES = 110f;
    private const float FADE_OUT_METRES = 40f;
    private const float RETURN_AHEAD_METRES = 1000f;
    private const float RETURN_CLEARING_METRES = 150f;
    private const float RETURN_SCATTER_METRES = 600f;
    private const float FADE_IN_SECONDS = 2f;
    private const float FULL_ALPHA = 0.8f;

    public required Template cloud;
    public required SceneObject spinner;

    private readonly List<SceneObject> _allClouds = [];
    private SceneObject? _player;
    private SceneObject[] _clouds = [];
    private Material[] _cloudMats = [];
    private bool _setup;

    /// <summary>False lets the clouds circle slowly.</summary>
    public bool TrackPlayer { get; set; }

    public void Init(SceneObject player)
    {
        _player = player;
        for (int i = 0; i < TotalClouds; i++)
        {
            SceneObject made = cloud.Spawn(spinner);
            made.Active = true;
            _allClouds.Add(made);

            Vector3 direction = Rng.Shared.InUnitSphere();
            // Keeps clouds mostly level with the owner or below: at the full 2400 metres they lie
            // from 1920 below to 240 above.
            direction.Y = Math.Clamp(direction.Y, -0.8f, 0.1f);
            // Pushes the cloud 600 metres outwards on both x and z, which leaves the middle empty.
            // A direction of (0.5, 0.1, -0.5) at 1000 metres gives an offset of (1100, 100,
            // -1100).
            Vector3 corner = new Vector3(Maths.Sign(direction.X), 0f, Maths.Sign(direction.Z)) * CLEARING_METRES;
            Place(made, Owner.Position + corner + direction * Rng.Shared.Range(0, SCATTER_METRES), player);
            made.LocalScale *= Rng.Shared.Range(0.6f, 2f);
        }
    }

    /// <summary>Follows a jump of the player by minus this offset.</summary>
    public void ResetPosition(Vector3 offset)
    {
        // Only the picked clouds move; before the first pick the array is empty and nothing
        // happens.
        foreach (SceneObject moved in _clouds)
        {
            moved.Position -= offset;
        }
    }

    /// <summary>Picks the clouds that will keep coming: those that face the player from somewhere ahead.</summary>
    public void SetupFwdClouds()
    {
        if (_player.IfAlive() is { } player)
        {
            // The angle compares whole rotations: for a level player and cloud it is 90 degrees
            // dead ahead and 180 dead behind, so the limit keeps clouds up to about 72 degrees to
            // either side.
            _clouds = [.. _allClouds.Where(candidate => Quaternion.Angle(player.Rotation, TurnedAway(candidate)) < AHEAD_DEGREES)];
            _cloudMats = Array.ConvertAll(_clouds, chosen => chosen.Require<Renderer>().OwnMaterial);
        }
    }

    public IEnumerator<Wait> FadeCloudIn(Material cloudMat)
    {
        float start = Clock.Time;
        while (Clock.Time - start < FADE_IN_SECONDS)
        {
            // Rises linearly from 0, for example to 0.4 after one second.
            cloudMat.Set(ALPHA, FULL_ALPHA * (Clock.Time - start) / FADE_IN_SECONDS);
            yield return Wait.Frame;
        }
    }

    protected override void OnFrame()
    {
        if (Keyboard.Keys.WasReleased(Key.G))
        {
            SetupFwdClouds();
        }

        if (!TrackPlayer)
        {
            spinner.Turn(Vector3.Up * SPIN_DEGREES_PER_SECOND * Clock.Delta);
        }
        else if (_player.IsAlive())
        {
            Track(_player);
        }
    }

    /// <summary>A cloud lies in its xz plane, so its up axis is what faces the player.</summary>
    private static void Place(SceneObject placed, Vector3 position, SceneObject player) =>
        placed.Pose = new Pose(position, Quaternion.Facing(player.Position - position) * Quaternion.FromAngles(90f, 0f, 0f));

    private static Quaternion TurnedAway(SceneObject candidate) => Quaternion.AroundAxis(candidate.Up, 180f) * candidate.Rotation;

    private void Track(SceneObject player)
    {
        if (!_setup)
        {
            SetupFwdClouds();
            _setup = true;
        }

        for (int i = 0; i < _clouds.Length; i++)
        {
            float ahead = player.ToLocalPoint(_clouds[i].Position).Z;
            // Fades over the last 40 metres, so a cloud 10 metres ahead has alpha 0.25 and is
            // invisible by the time it is moved.
            if (ahead <= FADE_OUT_METRES)
            {
                _cloudMats[i].Set(ALPHA, Maths.Clamp01(ahead / FADE_OUT_METRES));
            }

            if (ahead <= 0f)
            {
                Recycle(i, player);
            }
        }
    }

    private void Recycle(int index, SceneObject player)
    {
        var spread = new Vector3(Rng.Shared.InUnitCircle(), 0f);
        // The cloud lands 150 to 750 metres off the line of flight, so the player does not head
        // straight into it: a spread of length 0.5 gives 150 + 300 = 450.
        Vector3 aside = Quaternion.FromTo(Vector3.Forward, player.Forward)
            * (spread.Normalised * RETURN_CLEARING_METRES + spread * RETURN_SCATTER_METRES);
        Place(_clouds[index], player.Position + player.Forward * RETURN_AHEAD_METRES + aside, player);
        Run(FadeCloudIn(_cloudMats[index]));
    }
}
