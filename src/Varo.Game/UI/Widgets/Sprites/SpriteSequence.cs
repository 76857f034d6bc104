/*
 * Counts time in OnFrame and moves one sprite ahead whenever more than _delay seconds have
 * gathered. Show wraps the index by the current sprite count and gives all images the same sprite,
 * so SetSprites may change the count at any time; the new set appears at the next Show.
 */
namespace Varo.UI;

/// <summary>A flip-book that shows its frames in turn on one or more images.</summary>
public sealed class SpriteSequence : Component
{
    public Image[] _images = [];
    public Sprite?[] _sprites = [];

    /// <summary>Seconds for each frame.</summary>
    public float _delay = 1f;

    private int _index;
    private float _ticker;

    public bool Pause { get; set; }

    public void SetSprites(IEnumerable<Sprite?> sprites) => _sprites = [.. sprites];

    public void SetDelay(float seconds) => _delay = seconds;

    public void ResetIndex()
    {
        if (_sprites.Length > 0)
        {
            _ticker = 0f;
            Show(0);
        }
    }

    protected override void OnFirstFrame()
    {
        Show(0);
        if (VRMapping.Is3Dof())
        {
            HideIdleHand();
        }
    }

    protected override void OnFrame()
    {
        if (Pause)
        {
            return;
        }

        _ticker += Clock.Delta;
        if (_ticker > _delay)
        {
            Show(_index + 1);
        }

        // A long frame still advances one sprite, and the whole delays it covered are dropped:
        // 0.35 s at a delay of 0.1 leaves about 0.05. The second test prevents an endless loop at
        // a delay of zero.
        while (_ticker > _delay && _delay > 0f)
        {
            _ticker -= _delay;
        }
    }

    private void Show(int index)
    {
        if (_sprites.Length == 0)
        {
            return;
        }

        _index = index % _sprites.Length;
        foreach (Image image in _images)
        {
            image.Sprite = _sprites[_index];
        }
    }

    private void HideIdleHand()
    {
        // The match is case-sensitive and looks anywhere in the object's name, so image names
        // decide what is hidden.
        char idleHand = ControlScheme.UseLeftHand ? 'R' : 'L';
        foreach (Image image in _images.Where(image => image.Owner.Name.Contains(idleHand)))
        {
            image.Enabled = false;
        }
    }
}
