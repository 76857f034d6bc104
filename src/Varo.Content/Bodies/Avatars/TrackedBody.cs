namespace Varo.Content.Bodies;

/// <summary>A humanoid that follows a tracked head and hands, sized to its player.</summary>
internal sealed record TrackedBody(Humanoid Figure, FullBodyIkWrapper Ik, HandAnimator Hands)
{
    /// <summary>Adds one to the floor that the targets are tracked over.</summary>
    public static TrackedBody Build(SceneObject floor, IKRig targets, AnimatorGraph graph)
    {
        Humanoid figure = Avatars.Figure(floor, graph);
        BodySolver solver = figure.Root.Add(new BodySolver { Bones = figure.Skeleton.ForSolver, StanceWidth = 1.7f });
        FullBodyIkWrapper ik = figure.Root.Add(new FullBodyIkWrapper { bodySolver = solver, rig = targets });
        figure.Root.Add(new IkCrawlFixer { ik = ik });
        return new TrackedBody(figure, ik, figure.Skeleton.Root.Add(new HandAnimator { animator = figure.Animator }));
    }

    public VRSizeTracker SizeTo(Player player) => Figure.Root.Add(new VRSizeTracker
    {
        player = player,
        sizer = Figure.Root.Add(new VRModelSizer { modelEyeHeight = Skeleton.HEIGHT, calibrateOnStart = false }),
        armScaler = Figure.Root.Add(new ModelArmScaler { bodyIk = Ik, modelSpan = Skeleton.SPAN }),
    });

    /// <summary>The stool that appears under a player who sits down, with the places of the hips and feet on it.</summary>
    public SittingTracker AddSeat(IKRig targets, VRSizeTracker size)
    {
        const float SEAT_HEIGHT = 0.42f;

        SceneObject seat = targets.Owner.AddChild("Seat");
        SceneObject top = seat.AddChild("Top", Vector3.Up * SEAT_HEIGHT);
        Chair chair = Stool.Add(seat, SEAT_HEIGHT).Add(new Chair { top = top });
        chair.Owner.Active = false;
        targets.outputPelvisHint = top.AddChild("Hips", new Vector3(0f, 0.14f, -0.1f));
        targets.outputLeftFoot = seat.AddChild("LeftFoot", new Vector3(-0.16f, 0.085f, 0.35f));
        targets.outputRightFoot = seat.AddChild("RightFoot", new Vector3(0.16f, 0.085f, 0.35f));
        return seat.Add(new SittingTracker { chair = chair, body = Ik, ikRig = targets, sizeTracker = size });
    }

    /// <summary>The local player's fingers follow the controllers, and the helmet is kept out of the camera.</summary>
    public TrackedBody AsOwn()
    {
        Figure.Root.Add(new HandInputAnimMapper { handAnimater = Hands });
        Figure.Root.Add(new HeadShrink { head = Figure.Head, size = 0.01f });
        return this;
    }
}
