namespace Quor.Audio;

/// <summary>Whose sounds a package holds.</summary>
public enum SoundPackageType
{
    Global,
    Title,
    Lobby,
    Game,
    Tutorial,
    None,
}

/// <summary>Variants of one sound under a name of their own.</summary>
public sealed record AudioGroup(string name, SoundClip[] audio)
{
    public SoundClip? GetClip(string clip) => Array.Find(audio, variant => variant.Name == clip);
}

/// <summary>The clips and music of one game state, or those of all states.</summary>
public sealed class SoundPackage
{
    public required SoundPackageType type;

    /// <summary>Spawned when this becomes the state's package.</summary>
    public Template? sceneObject;

    public SoundClip[] music = [];
    public SoundClip[] clips = [];
    public AudioGroup[] groups = [];

    private Dictionary<string, SoundClip> MusicByName => field ??= music.ToDictionary(piece => piece.Name);

    private Dictionary<string, SoundClip> ClipsByName => field ??= clips.ToDictionary(clip => clip.Name);

    private Dictionary<string, AudioGroup> GroupsByName => field ??= groups.ToDictionary(group => group.name);

    private Dictionary<string, SoundClip> VariantsByName =>
        field ??= groups.SelectMany(group => group.audio).DistinctBy(clip => clip.Name).ToDictionary(clip => clip.Name);

    /// <summary>The clip of that name; else a random one of the group of that name; else the variant of that name.</summary>
    public SoundClip? GetClip(string clip) =>
        ClipsByName.GetValueOrDefault(clip)
        ?? (GroupsByName.TryGetValue(clip, out AudioGroup? group) ? Rng.Shared.Pick(group.audio) : null)
        ?? VariantsByName.GetValueOrDefault(clip);

    public SoundClip? GetMusic(string clip) => MusicByName.GetValueOrDefault(clip);
}
