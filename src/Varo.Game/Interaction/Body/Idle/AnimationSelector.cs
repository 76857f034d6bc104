/*
 * Collects weighted copies of clips and draws from them by walking a running sum; totalFreq must
 * stay the sum of their frequencies.
 */
namespace Varo.Interaction;

/// <summary>Draws clips at random, each as often as its frequency says.</summary>
public sealed class AnimationSelector
{
    public readonly List<PoolableAnim> anims = [];
    public float totalFreq;

    public void AddAnimations(List<PoolableAnim> list, float weight)
    {
        foreach (PoolableAnim anim in list)
        {
            anims.Add(anim.CloneWithFreq(anim.frequency * weight));
            totalFreq += anim.frequency * weight;
        }
    }

    public PoolableAnim SelectAnim()
    {
        // With frequencies 1 and 3, a draw of 2.5 leaves 1.5 after the first clip and -1.5 after
        // the second, which is returned.
        float remaining = Rng.Shared.Range(0f, totalFreq);
        foreach (PoolableAnim anim in anims)
        {
            remaining -= anim.frequency;
            if (remaining < 0f)
            {
                return anim;
            }
        }

        // Catches a draw that rounding leaves at zero or above. The list must not be empty.
        return anims[^1];
    }
}
