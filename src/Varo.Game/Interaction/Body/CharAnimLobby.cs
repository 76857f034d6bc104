namespace Varo.Interaction;

/// <summary>A seated lobby avatar that taps its feet now and then and signals when its player is ready.</summary>
public sealed class CharAnimLobby : CharacterAnimation
{
    private const int MIN_TAP_SECONDS = 2;
    private const int MAX_TAP_SECONDS = 7;

    public override void Setup()
    {
        if (_anim.IsAlive())
        {
            SetAnimBool("Sitting", true);
            Run(TapFeet(_anim));
        }
    }

    public void ReadyUp() => SetAnimTrigger("Ready");

    /// <summary>Called after a change of suit, which this avatar shows without a gesture.</summary>
    public void ChangeSkin() { }

    private static IEnumerator<Wait> TapFeet(Animator animator)
    {
        while (true)
        {
            yield return Wait.Seconds(Rng.Shared.Range(MIN_TAP_SECONDS, MAX_TAP_SECONDS + 1));
            if (animator.IsIn("SittingIdle"))
            {
                animator.SetTrigger("FeetTap");
            }
        }
    }
}
