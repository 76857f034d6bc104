namespace Varo.Content.Camp;

/// <summary>Where the toys lie. Nobody walks in the camp, so all are raised, and in sight of every slot.</summary>
internal static class ToyLayouts
{
    private const float CAN_PITCH = 2.2f * SodaCan.RADIUS;

    public static Vector3 LeftTable => new(-1.9f, 0f, 1.3f);

    public static Vector3 RightTable => new(1.9f, 0f, 1.3f);

    public static Vector3 CrateSize => new(0.9f, 0.7f, 0.6f);

    public static Vector3 BallCrate => new(-3.9f, 0f, 2.3f);

    public static Vector3 PyramidCrate => new(3.9f, 0f, 2.3f);

    public static Vector3 Target => new(6.3f, 0f, 2.9f);

    public static Pose HoopStand => new(new Vector3(-5.9f, 0f, 2.4f), Quaternion.FromAngles(0f, -48f, 0f));

    /// <summary>The same toys in the same order, so their view ids do not depend on the layout.</summary>
    public static InteractableLayout All { get; } = new()
    {
        _layouts = [new("CansOnTheLeft", () => Build(LeftTable, RightTable)), new("CansOnTheRight", () => Build(RightTable, LeftTable))],
    };

    private static SceneObject Build(Vector3 canTable, Vector3 gunTable)
    {
        var layout = new SceneObject("Toys");
        canTable.Y = gunTable.Y = Campsite.TABLE_HEIGHT;
        Stack(layout, canTable + Vector3.Left * 0.45f, rows: 3);
        for (int can = 0; can < 4; can++)
        {
            Place(layout, SodaCan.Build(can), canTable + new Vector3(0.15f + 0.24f * can, SodaCan.HEIGHT / 2f, -0.2f));
        }

        foreach (float x in (float[])[-0.6f, 0.1f])
        {
            Place(layout, DartGun.Build(), gunTable + new Vector3(x, DartGun.HEIGHT, -0.15f)).LocalAngles = Vector3.Up * 80f;
        }

        Place(layout, Balls.BeachBall(), gunTable + new Vector3(0.8f, Balls.BEACH_BALL_RADIUS, 0.05f));
        foreach (float x in (float[])[-0.29f, 0f, 0.29f])
        {
            Place(layout, Balls.Basketball(), BallCrate + new Vector3(x, CrateSize.Y + Balls.BASKETBALL_RADIUS, 0f));
        }

        SharedObjects.ShareChildren(layout);
        Stack(layout.AddChild("Pyramid").With(new PyramidDisabler()), PyramidCrate + Vector3.Up * CrateSize.Y, rows: 6);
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
