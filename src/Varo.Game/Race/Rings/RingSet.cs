namespace Varo.Race;

/// <summary>A few rings of the tutorial: which is next, whether it has been flown through, and their fading.</summary>
public sealed class RingSet : Component
{
    private const float FADE_SECONDS = 1f;
    private const float REST_SECONDS = 1f;

    /// <summary>In flying order; each is flown through along its forward axis.</summary>
    public required SceneObject[] rings;

    /// <summary>For each ring, the greatest distance from its centre that counts as inside.</summary>
    public required float[] ringDiameters;

    public FadeObject[] elements = [];

    private SceneObject? _player;
    private int _ringIndex;
    private Vector3 _lastRel;

    public int RingAmount => rings.Length;

    public bool PassedAllRings => _ringIndex == rings.Length;

    public void Init(SceneObject player)
    {
        _player = player;
        foreach (FadeObject element in elements)
        {
            element.Init(player);
        }
    }

    /// <summary>Puts the set somewhere, with level rings, and starts it again.</summary>
    public void SetPosition(Vector3 pos, Quaternion rot)
    {
        Owner.Pose = new Pose(pos, rot);
        _ringIndex = 0;
        foreach (FadeObject element in elements)
        {
            element.AutomaticFade = true;
        }

        foreach (SceneObject ring in rings)
        {
            ring.Angles = ring.Angles with { Z = 0f };
        }
    }

    public SceneObject? GetCurrentTransform() => _ringIndex < rings.Length ? rings[_ringIndex] : null;

    /// <summary>True once the player is beyond the current ring, inside it or not; the next ring then becomes current.</summary>
    public bool PassedRing(out bool inside)
    {
        inside = false;
        if (_player is null)
        {
            return false;
        }

        Vector3 rel = rings[_ringIndex].ToLocalPoint(_player.Position);
        if (rel.Z <= 0f)
        {
            _lastRel = rel;
            return false;
        }

        Vector3 crossing = Maths.Lerp(_lastRel, rel, Maths.InverseLerp(_lastRel.Z, rel.Z, 0f));
        inside = crossing.Length() <= ringDiameters[_ringIndex];
        _ringIndex++;
        return true;
    }

    public void FadeOut() => FadeOut(() => Owner.Active = false);

    public void FadeOut(Action? callback) => Run(FadeAway(callback));

    public void FadeOutInstant()
    {
        foreach (FadeObject element in elements)
        {
            element.SetFade(0f);
        }
    }

    private IEnumerator<Wait> FadeAway(Action? callback)
    {
        float[] from = [.. elements.Select(element => element.Fade)];
        foreach (FadeObject element in elements)
        {
            element.AutomaticFade = false;
            element.Fade = 0f;
        }

        for (float elapsed = 0f; elapsed < FADE_SECONDS;)
        {
            elapsed += Clock.Delta;
            for (int i = 0; i < elements.Length; i++)
            {
                elements[i].SetFade(Maths.Lerp(from[i], 0f, elapsed / FADE_SECONDS));
            }

            yield return Wait.Frame;
        }

        yield return Wait.Seconds(REST_SECONDS);
        callback?.Invoke();
    }
}
