namespace Varo.Content.Camp;

/// <summary>Where the toys lie. Nobody walks in the camp, so all are raised, and in sight of every slot.</summary>
internal static class ToyLayouts
{
    private const float CAN_PITCH = 2.2f * SodaCan.RADIUS;
    private const string CAN_HINTS = "Open a can: F / X     Drink: R / LB\nChange hands: Q / Y";
    private const string THROW_HINTS = "Grab or drop: right click / RB\nHold and let go to throw";

    public static Vector3 LeftTable => new(-1.75f, 0f, -0.35f);

    public static Vector3 RightTable => new(1.75f, 0f, -0.35f);

    public static Vector3 CrateSize => new(1.05f, 1f, 0.6f);

    public static Pose BallCrate => Facing(-4.3f, 1.5f);

    public static Pose PyramidCrate => Facing(6.6f, 0.6f);

    public static Pose Target => Facing(6.1f, 3.3f);

    public static Pose HoopStand => Facing(-5.7f, 2.7f);

    /// <summary>The same toys in the same order, so their view ids do not depend on the layout.</summary>
    public static InteractableLayout All { get; } = new()
    {
        _layouts = [new("CansOnTheLeft", () => Build(LeftTable, RightTable)), new("CansOnTheRight", () => Build(RightTable, LeftTable))],
    };

    /// <summary>A place on the floor, with its -z toward the middle of the slots.</summary>
    private static Pose Facing(float x, float z) => new(new Vector3(x, 0f, z), Quaternion.Facing(new Vector3(x, 0f, z + 3.5f)));

    private static SceneObject Build(Vector3 canTable, Vector3 gunTable)
    {
        var layout = new SceneObject("Toys");
        canTable.Y = gunTable.Y = Campsite.TABLE_HEIGHT;

        // The tall things go toward the fire, where they hide none of the results' buttons.
        float inward = -MathF.Sign(canTable.X);
        Stack(layout, canTable + Vector3.Right * (0.5f * inward), rows: 3);
        for (int can = 0; can < 4; can++)
        {
            Place(layout, SodaCan.Build(can), canTable + new Vector3((-0.05f - 0.22f * can) * inward, SodaCan.HEIGHT / 2f, -0.2f));
        }

        foreach (float x in (float[])[0.65f, 0.05f])
        {
            Place(layout, DartGun.Build(), gunTable + new Vector3(x * inward, DartGun.HEIGHT, -0.15f)).LocalAngles = Vector3.Up * 80f;
        }

        Place(layout, Balls.BeachBall(), gunTable + new Vector3(-0.65f * inward, Balls.BEACH_BALL_RADIUS, 0.05f));
        foreach (float x in (float[])[-0.36f, 0f, 0.36f])
        {
            Place(layout, Balls.Basketball(), BallCrate * new Vector3(x, CrateSize.Y + Balls.BASKETBALL_RADIUS, 0f));
        }

        SharedObjects.ShareChildren(layout);

        // The hints go with the toys, and after them: only what moves is shared.
        Campsite.Instructions(layout, canTable, CAN_HINTS);
        Campsite.Instructions(layout, gunTable, THROW_HINTS);
        SceneObject pyramid = layout.AddChild("Pyramid").With(new PyramidDisabler());
        pyramid.LocalPose = PyramidCrate;
        Stack(pyramid, Vector3.Up * CrateSize.Y, rows: 5);
        layout.Add(new MassPhysicsSleep()).FindChildRigidbodies();
        return layout;
    }

    private static void Stack(SceneObject parent, Vector3 foot, int rows)
    {
        for (int row = 0; row < rows; row++)
        {
            for (int can = 0; can < rows - row; can++)
            {
                Place(parent, SodaCan.Build(row), foot + new Vector3((can - (rows - row - 1) / 2f) * CAN_PITCH, (row + 0.5f) * SodaCan.HEIGHT, 0f));
            }
        }
    }

    private static SceneObject Place(SceneObject parent, SceneObject toy, Vector3 position)
    {
        toy.LocalPosition = position;
        return parent.AddChild(toy);
    }
}
