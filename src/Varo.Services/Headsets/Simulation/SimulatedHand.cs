namespace Varo.Services.Headsets;

/// <summary>One hand of the simulated player: where its stance has it, and the errand that draws it away from there.</summary>
internal sealed class SimulatedHand(bool isLeft)
{
    private const float REACH_SECONDS = 0.25f;

    private readonly Transition _transition = new(seconds: 0.35f);
    private Pose _errand = Pose.Identity;
    private bool _onErrand;
    private bool _gripped;
    private float _away;

    public bool IsLeft => isLeft;

    public HandController Controller => Hardware.Hand(isLeft);

    public bool Grips { get; set; }

    /// <summary>Pulls the trigger of its own accord, whatever the player presses.</summary>
    public bool Pinches { get; set; }

    /// <summary>Where its stance has it, errand or no errand.</summary>
    public Vector3 Home { get; private set; }

    public bool HasArrived => _away >= 1f;

    public void BeginTransition() => _transition.Begin();

    /// <summary>Draws the hand to a pose for this frame. Left alone, it goes back.</summary>
    public void Reach(Pose pose) => (_errand, _onErrand) = (pose, true);

    /// <summary>Puts the hand at a pose for this frame, without easing.</summary>
    public void Fling(Pose pose) => (_errand, _onErrand, _away) = (pose, true, 1f);

    public void Move(Pose stance)
    {
        // A full hand is held higher than an empty one.
        if (Grips != _gripped)
        {
            _gripped = Grips;
            BeginTransition();
        }

        _away = Maths.MoveTowards(_away, _onErrand ? 1f : 0f, Clock.Delta / REACH_SECONDS);
        _onErrand = false;
        Home = stance.Position;
        Controller.MoveTo(Pose.Lerp(_transition.Towards(stance), _errand, Maths.SmoothStep(0f, 1f, _away)));
    }
}
