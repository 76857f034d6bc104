/*
 * Sets the Oculus runtime's CPU and GPU levels, touching just the processors whose flag is true.
 */
namespace Varo.Core;

/// <summary>Raises and lowers the headset's processor levels.</summary>
public static class Performance
{
    public const int StandardCPU = 2;
    public const int StandardGPU = 2;
    public const int HighCPU = 4;
    public const int HighGPU = 4;

    public static void SetHighPerformance(bool cpu, bool gpu) => SetLevels(cpu ? HighCPU : null, gpu ? HighGPU : null);

    public static void SetStandardPerformance(bool cpu, bool gpu) => SetLevels(cpu ? StandardCPU : null, gpu ? StandardGPU : null);

    /// <summary>
    /// Falls back to the standard levels, not to those set before the call, and only for the
    /// processors it raised. The delay runs on the Coroutiner.
    /// </summary>
    public static void SetHighPerformanceTimed(float duration, bool cpu, bool gpu)
    {
        SetHighPerformance(cpu, gpu);
        Coroutiner.WaitTimeThenAction(() => SetStandardPerformance(cpu, gpu), duration);
    }

    /// <summary>
    /// Null keeps a processor's level by writing its current value back.
    /// </summary>
    private static void SetLevels(int? cpu, int? gpu)
    {
        OculusRuntime.CpuLevel = cpu ?? OculusRuntime.CpuLevel;
        OculusRuntime.GpuLevel = gpu ?? OculusRuntime.GpuLevel;
    }
}
