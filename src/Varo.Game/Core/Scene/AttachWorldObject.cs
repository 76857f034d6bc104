namespace Varo.Core;

/// <summary>Takes an object of the scene as its child, found by tag or else by name.</summary>
public sealed class AttachWorldObject : Component
{
    public string tagOfObject = "";
    public string nameOfObject = "";
    public bool zeroPosition;
    public bool zeroRotation;

    protected override void OnFirstFrame()
    {
        SceneObject? found = tagOfObject.Length > 0 ? Scenes.FindTagged(tagOfObject).FirstOrDefault() : Scenes.Find(nameOfObject);
        if (found is null)
        {
            return;
        }

        found.SetParent(Owner);
        if (zeroPosition)
        {
            found.LocalPosition = Vector3.Zero;
        }

        if (zeroRotation)
        {
            found.Rotation = Owner.Rotation;
        }
    }
}
