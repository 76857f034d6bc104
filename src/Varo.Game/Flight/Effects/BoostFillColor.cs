namespace Varo.Flight;

/// <summary>Colours the boost gauge's bar by how full it is.</summary>
public sealed class BoostFillColor : Component
{
    public Image? _image;

    /// <summary>One more than there are intervals.</summary>
    public required Colour[] _colors;

    /// <summary>The fills at which the next colour begins, ascending.</summary>
    public required float[] _intervals;

    private int _lastIndex = -1;

    protected override void OnFrame()
    {
        if (_image is null)
        {
            return;
        }

        int index = 0;
        while (index < _intervals.Length && _image.Fill >= _intervals[index])
        {
            index++;
        }

        if (index != _lastIndex)
        {
            _lastIndex = index;
            _image.Colour = _colors[index];
        }
    }
}
