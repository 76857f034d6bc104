namespace Varo.Platform;

/// <summary>The colour grading that a camera uses on one platform.</summary>
public sealed class PlatformPostProcess
{
    public required GradingProfile profile;
    public PlatformTarget platform;
}
