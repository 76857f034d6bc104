namespace Varo.Interaction;

/// <summary>A trigger that reveals a prop of the group that its parent is named after.</summary>
public sealed class PropCollision : Component, ITriggerListener
{
    public string groupName = "";
    public PropManager? propManager;

    public void OnTriggerEnter(Collider other) => propManager.IfAlive()?.Collision(groupName);

    protected override void OnFirstFrame()
    {
        propManager = Scenes.Find<PropManager>();
        groupName = Owner.Parent?.Name ?? groupName;
    }
}
