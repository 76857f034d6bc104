namespace Varo.Playtest;

/// <summary>One player of a party playtest: their game, their hands on it, and their way of waiting for the others.</summary>
internal sealed class PartySeat(int number, PlayedGame game, SharedClock clock, Report report)
{
    private const float PATIENCE_SECONDS = 200f;

    public int Number => number;

    public PlayedGame Game => game;

    public Report Report => report;

    public Visitor Visitor { get; } = new(game, PilotDevice.Keys);

    /// <summary>The avatars of the other people that can be seen.</summary>
    public static List<Player> Others => Scenes.FindAll<Player>().FindAll(avatar => avatar.User is { isBot: false } user && !user.IsMe());

    public void Reach(Stage stage) => clock.Reach(number, stage);

    public void Meet(Stage stage)
    {
        Reach(stage);
        game.Until($"everyone to reach {stage}", () => clock.HaveAllReached(stage), PATIENCE_SECONDS);
    }

    /// <summary>Turns the head with the keys until something is in the middle of the view, takes a picture, and turns back.</summary>
    public void LookAt(SceneObject target, string shot)
    {
        Vector3 ahead = Camera.Main!.Owner.Forward;
        Turn(() => target.Position - Camera.Main.Owner.Position);
        game.Shot(shot);
        Turn(() => ahead);
    }

    private void Turn(Func<Vector3> direction)
    {
        Key key = Miss() > 0f ? Key.D : Key.A;
        Keyboard.Keys.Set(key, true);
        game.TryUntil(() => MathF.Abs(Miss()) < 8f, limitSeconds: 4f);
        Keyboard.Keys.Set(key, false);
        game.Wait(0.4f);

        float Miss() => Vector3.SignedAngle(Camera.Main!.Owner.Forward with { Y = 0f }, direction() with { Y = 0f }, Vector3.Up);
    }
}
