namespace Varo.Interaction;

/// <summary>The base of the components through which the race and the lobby animate an avatar.</summary>
public abstract class CharacterAnimation : Component
{
    public Animator? _anim;

    public virtual void Setup() { }

    public void SetAnimTrigger(string name) => _anim.IfAlive()?.SetTrigger(name);

    public void SetAnimBool(string name, bool value) => _anim.IfAlive()?.SetBool(name, value);

    protected override void OnFirstFrame() => Setup();

    /// <summary>From a random point, so that a row of avatars does not sway in step.</summary>
    protected void PlayIdle() => _anim.IfAlive()?.Play("Idle", 0, Rng.Shared.Value());
}
