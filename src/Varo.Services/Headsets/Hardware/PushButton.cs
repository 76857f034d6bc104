namespace Varo.Services.Headsets;

/// <summary>A button that remembers in which frame it last moved.</summary>
public sealed class PushButton
{
    private int _movedInFrame = -1;

    public bool Held { get; private set; }

    public bool Pressed => Held && _movedInFrame == Clock.Frame;

    public bool Released => !Held && _movedInFrame == Clock.Frame;

    public void Set(bool held)
    {
        if (held != Held)
        {
            Held = held;
            _movedInFrame = Clock.Frame;
        }
    }
}
