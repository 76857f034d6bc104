namespace Quor.Utilities;

/// <summary>Names every type that the game reads from JSON, for builds that are compiled ahead of time.</summary>
public static class AotCompilation
{
    /// <summary>Never called by the game; it only has to be compiled.</summary>
    public static void AotCompilationRequired()
    {
        var codec = new JsonCodecWrapper();
        ReadBytes<string>(codec);
        ReadBytes<Vector2>(codec);
        ReadBytes<LocalUser>(codec);
        ReadBytes<InstantiationData>(codec);
        ReadBytes<BotTimePair>(codec);
        ReadBytes<ScoreBreakdown>(codec);
        ReadBytes<SkinPair>(codec);
        ReadText<QualityLevelPackage>(codec);
        ReadText<VREditorOptions>(codec);
        ReadText<VersionInfo>(codec);
    }

    private static void ReadBytes<T>(JsonCodecWrapper codec) => codec.Deserialize<T>(codec.SerializeToBytes(default(T)));

    private static void ReadText<T>(JsonCodecWrapper codec) => codec.Deserialize<T>(codec.SerializeToString(default(T)));
}
