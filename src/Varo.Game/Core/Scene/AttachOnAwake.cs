namespace Varo.Core;

/// <summary>Makes its object the child of a named one, where it stands.</summary>
public sealed class AttachOnAwake : Component
{
    public string _objectNameToAttachTo = "";

    protected override void OnCreate()
    {
        if (_objectNameToAttachTo.Length == 0)
        {
            return;
        }

        if (Scenes.Find(_objectNameToAttachTo) is { } parent)
        {
            Owner.SetParent(parent);
        }
        else
        {
            Log.Error("Can't find object " + _objectNameToAttachTo);
        }
    }
}
