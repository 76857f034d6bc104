namespace Varo.Content.Sound;

/// <summary>
/// The baked sounds. Each package is a folder of clips; its "Music" folder holds its pieces, and any other folder holds the
/// variants of the sound that it is named after.
/// </summary>
public static class SoundFiles
{
    public const string MUSIC_FOLDER = "Music";
    public const string EXTENSION = ".ogg";

    public static string Root => Path.Combine(App.AssetFolder, "sounds");

    public static string FolderOf(SoundPackageType type) => Path.Combine(Root, type.ToString());

    /// <summary>A clip of the global package, for a source that is given its clip by the scene.</summary>
    public static SoundClip Clip(string name) =>
        Library.Load<SoundPackage>(SoundPackageManager.AssetName(SoundPackageType.Global))?.GetClip(name)
        ?? throw new FileNotFoundException($"No baked sound is named \"{name}\"");

    internal static SoundPackage Package(SoundPackageType type, Template? sceneObject = null)
    {
        string folder = FolderOf(type);
        return new SoundPackage
        {
            type = type,
            sceneObject = sceneObject,
            clips = ClipsIn(folder),
            music = ClipsIn(Path.Combine(folder, MUSIC_FOLDER)),
            groups =
            [
                .. from variants in new DirectoryInfo(folder).EnumerateDirectories()
                   where variants.Name != MUSIC_FOLDER
                   select new AudioGroup(variants.Name, ClipsIn(variants.FullName)),
            ],
        };
    }

    private static SoundClip[] ClipsIn(string folder) =>
    [
        .. (Directory.Exists(folder) ? Directory.GetFiles(folder, "*" + EXTENSION) : [])
            .Order(StringComparer.Ordinal)
            .Select(path => SoundClip.FromFile(Path.GetFileNameWithoutExtension(path), path)),
    ];
}
