/*
 * Plays the tutorial from its first question to the closing fade. Take waits for the stages of the
 * lesson in order and notes their screens, while Follow, hooked to BeforeFrame, does the flying
 * underneath. The waits therefore only advance because Follow keeps answering the card or steering
 * for the next ring on each frame.
 */
namespace Varo.Playtest;

/// <summary>Takes the first flight: holds each pose that the cards ask for, then flies the rings.</summary>
internal sealed class TutorialLesson(Visitor visitor)
{
    private const float LIMIT_SECONDS = 500f;

    private readonly PlayedGame _game = visitor.Game;
    private readonly PilotControls _controls = new(visitor.Device);

    public void Take()
    {
        FlightTutorial tutorial = _game.UntilPresent<FlightTutorial>(limitSeconds: 70f);
        _game.Until("the first question", () => Visitor.Find("Regular") is not null);
        visitor.See("tutorial-welcome");
        visitor.Choose("Regular");

        void Fly() => Follow(tutorial);
        // Has to be hooked before the waits below, which depend on the poses being held.
        _game.BeforeFrame += Fly;
        _game.Until("the lesson on turning", () => tutorial.touchIntroText?.Text == "turn left", LIMIT_SECONDS);
        visitor.See("tutorial-turning");
        _game.Until("the first ring", () => tutorial.NextRing is not null, LIMIT_SECONDS);
        _game.Wait(5f);
        visitor.See("tutorial-rings");
        _game.Until("the lesson on boosting", () => tutorial.boostObject is { Active: true }, LIMIT_SECONDS);
        visitor.See("tutorial-boost");
        // Held for half a second and released, while Follow goes on steering through the same
        // controls.
        _controls.HoldBoost(true);
        _game.Wait(0.5f);
        _controls.HoldBoost(false);
        _game.Until("the end of the tutorial", () => StateMachine.IsFading, LIMIT_SECONDS);
        // Unhooked before letting go, or the next frame would steer again.
        _game.BeforeFrame -= Fly;
        _controls.LetGo();
    }

    private void Follow(FlightTutorial tutorial)
    {
        // A ring takes precedence over whatever the card still says.
        if (tutorial.NextRing is { } ring)
        {
            Autopilot.SteerToward(ring.Position, tutorial._player, _controls);
            return;
        }

        // X is left and right, Y is up and down, so "glide down" becomes (0, -1). Any other text,
        // or no card at all, centres the controls.
        Vector2 pose = tutorial.touchIntroText?.Text switch
        {
            "turn left" => -Vector2.UnitX,
            "turn right" => Vector2.UnitX,
            "glide up" => Vector2.UnitY,
            "glide down" => -Vector2.UnitY,
            _ => Vector2.Zero,
        };
        _controls.Steer(pose, felt: Vector2.Zero);
    }
}
