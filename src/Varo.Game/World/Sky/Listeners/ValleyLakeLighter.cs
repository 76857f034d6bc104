/*
 * Hands SkyManager.skyAverage to one material each frame; the material keeps its last colour while
 * no sky is alive.
 */
namespace Varo.World;

/// <summary>Gives shallow water the sky's colour.</summary>
public sealed class ValleyLakeLighter : Component
{
    public Material? _target;

    protected override void OnFrame()
    {
        if (SkyManager.Instance is { } sky)
        {
            _target?.Set("_ShalowColor", sky.skyAverage);
        }
    }
}
