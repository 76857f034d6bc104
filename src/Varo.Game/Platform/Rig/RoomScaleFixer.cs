namespace Varo.Platform;

/// <summary>Lets the player walk on the platform before the launch, and puts body and camera into the aircraft for the flight.</summary>
public sealed class RoomScaleFixer : Component
{
    private const float SETTLE_SECONDS = 1f;
    private const float MESH_FORWARD_METRES = 0.1f;

    // How far the feet hang below the eyes under the parachute, as a share of the player's height.
    private const float SEATED_HANG = 0.75f;
    private const float STANDING_HANG = 0.8f;

    public required SceneObject gamePlayer;
    public required SceneObject headCam;
    public required SceneObject model;
    public required SceneObject modelParent;
    public required BodyIK bodyIk;
    public required VRParentCenterer centerer;

    /// <summary>Absent where the flyer has no seat to show.</summary>
    public SittingTracker? sittingTracker;

    /// <summary>Takes over from the body solver in flight, where only the arms move.</summary>
    public CheapArmIk? cheapFlyingIk;

    private SceneObject? _initCamParent;
    private Vector3 _initFloorPos;

    private SceneObject BodyMesh => field ??= bodyIk.Owner.Children[0];

    /// <summary>Leaves the floor, with the camera on it, standing in the scene while the aircraft follows the head.</summary>
    public void DetachCamera()
    {
        // A rig that already carries its camera on the floor goes back, at the launch, to where the floor hung.
        _initCamParent = headCam.Parent == Owner ? Owner.Parent : headCam.Parent;
        _initFloorPos = Owner.Position;
        Owner.SetParent(null);
        AdoptCamera();
    }

    public void OnGameStart()
    {
        Owner.SetParent(_initCamParent);
        centerer.Activate();
        model.SetParent(modelParent);
        bodyIk.SetLocomotion(0f);
        if (cheapFlyingIk is not null)
        {
            bodyIk.Enable(false);
        }

        StraightenBodyInstant(-VRMapping.PlayerHeight);
        Run(LowerBody());
        cheapFlyingIk?.Enable(true);
    }

    public void OnGameFinished(ScoreData score)
    {
        Run(StraightenBody(-(SittingTracker.LastReportedSittingState ? SEATED_HANG : STANDING_HANG) * VRMapping.PlayerHeight));
        if (cheapFlyingIk is not null)
        {
            UseBodySolver(cheapFlyingIk);
            Run(LowerBody());
        }
    }

    public void OnGameReset()
    {
        centerer.Enabled = false;
        if (cheapFlyingIk is not null)
        {
            UseBodySolver(cheapFlyingIk);
        }

        bodyIk.SetLocomotion(1f);
        Owner.SetParent(null);
        Owner.Pose = new Pose(_initFloorPos, Quaternion.Identity);
        model.SetParent(Owner);
        model.LocalPose = Pose.Identity;
        AdoptCamera();
        sittingTracker?.standingOverride = false;
        StopRoutines();
    }

    public void StraightenBodyInstant(float endY)
    {
        model.LocalPosition = new Vector3(model.LocalPosition.X, endY, 0f);
        BodyMesh.LocalPosition = BodyMesh.LocalPosition with { Z = 0f };
        sittingTracker?.standingOverride = true;
    }

    protected override void OnFirstFrame()
    {
        DetachCamera();
        Listen(() => GameEventMediator.OnLocalUserStart += OnGameStart, () => GameEventMediator.OnLocalUserStart -= OnGameStart);
        Listen(
            () => GameEventMediator.OnLocalUserFinished += OnGameFinished,
            () => GameEventMediator.OnLocalUserFinished -= OnGameFinished);
        Listen(() => GameEventMediator.OnGameReset += OnGameReset, () => GameEventMediator.OnGameReset -= OnGameReset);
    }

    protected override void OnFrame()
    {
        Vector3 eyes = headCam.Position;
        modelParent.Position = eyes;
        if (!GameEventMediator.PlayerLauched && !FallPastEdge.Falling)
        {
            gamePlayer.Position = eyes with { Z = gamePlayer.Position.Z };
        }
    }

    private static IEnumerator<Wait> Slide(SceneObject part, Vector3 from, Vector3 towards, Vector3 end)
    {
        for (float elapsed = 0f; elapsed < SETTLE_SECONDS; elapsed += Clock.Delta)
        {
            part.LocalPosition = Maths.Lerp(from, towards, elapsed / SETTLE_SECONDS);
            yield return Wait.Frame;
        }

        part.LocalPosition = end;
    }

    private IEnumerator<Wait> StraightenBody(float endY)
    {
        var end = new Vector3(model.LocalPosition.X, endY, 0f);
        return Slide(model, model.LocalPosition, end, end);
    }

    private IEnumerator<Wait> LowerBody()
    {
        Vector3 start = BodyMesh.LocalPosition with { Z = 0f };
        Vector3 forward = Vector3.Forward * MESH_FORWARD_METRES;
        return Slide(BodyMesh, start, start + forward, forward);
    }

    private void AdoptCamera() => headCam.SetParent(Owner, keepWorldPose: !VRMapping.HasRoomScale(true));

    private void UseBodySolver(CheapArmIk armSolver)
    {
        armSolver.Enable(false);
        bodyIk.Enable(true);
    }
}
