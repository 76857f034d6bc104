namespace Varo.Race;

/// <summary>Plays a splat whenever its object is shown again.</summary>
public sealed class PlaySplatOnEnable : Component
{
    public TextSplatter? _splat;
    public bool _ignoreFirst = true;

    protected override void OnEnable()
    {
        if (_ignoreFirst)
        {
            _ignoreFirst = false;
        }
        else
        {
            _splat?.Play();
        }
    }
}
