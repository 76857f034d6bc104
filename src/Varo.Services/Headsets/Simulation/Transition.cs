namespace Varo.Services.Headsets;

/// <summary>Eases a pose from where it was when the stance changed into where the new stance has it, and then follows exactly.</summary>
internal sealed class Transition(float seconds)
{
    private Pose _from = Pose.Identity;
    private Pose _last = Pose.Identity;
    private float _progress = 1f;

    public void Begin() => (_from, _progress) = (_last, 0f);

    public void Skip() => _progress = 1f;

    public Pose Towards(Pose target)
    {
        _progress = Maths.MoveTowards(_progress, 1f, Clock.Delta / seconds);
        return _last = _progress < 1f ? Pose.Lerp(_from, target, Maths.SmoothStep(0f, 1f, _progress)) : target;
    }
}
