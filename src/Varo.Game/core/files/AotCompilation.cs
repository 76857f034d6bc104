namespace Quor.Utilities;

/// <summary>Names every type that the game reads from JSON, for builds that are compiled ahead of time.</summary>
public static class AotCompilation
{
    /// <summary>Never called; it only has to be compiled.</summary>
    public static void AotCompilationRequired()
    {
        var codec = new JsonCodecWrapper();
        byte[] bytes = [];
        codec.Deserialize<string>(bytes);
        codec.Deserialize<Vector2>(bytes);
        codec.Deserialize<LocalUser>(bytes);
        codec.Deserialize<InstantiationData>(bytes);
        codec.Deserialize<BotTimePair>(bytes);
        codec.Deserialize<ScoreBreakdown>(bytes);
        codec.Deserialize<SkinPair>(bytes);
        codec.Deserialize<QualityLevelPackage>("");
        codec.Deserialize<VREditorOptions>("");
        codec.Deserialize<VersionInfo>("");
    }
}
