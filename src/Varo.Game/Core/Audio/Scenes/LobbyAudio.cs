/*
 * Starts the lobby's music through the audio manager, then the ambience, and plays an effect at
 * random intervals. The inherited creation step calls Init, whose base part collects the sources
 * and gives each the clip GetAudio names; only then can sources be found by mixer group.
 */
namespace Quor.Audio;

/// <summary>The lobby's music, its ambience, and a rattle now and then.</summary>
public sealed class LobbyAudio : StateAudio
{
    internal const string MUSIC = "Music_Lobby";
    internal const float MUSIC_FADE_SECONDS = 0.001f;

    private const string AMBIENCE_GROUP = "Environment";
    private const string EFFECT_GROUP = "FX";

    /// <summary>The least number of seconds between two effects.</summary>
    public float ambiantFXCooldown = 15f;

    /// <summary>Up to this many seconds are added to the cooldown at random.</summary>
    public float ambiantFXMultiplier = 100f;

    private SoundSource? fxSource;

    public SoundSource? Ambiance => GetSource(AMBIENCE_GROUP);

    public override void Init()
    {
        base.Init();
        AudioManager.Instance.ChangeMusic(MUSIC, play: true, MusicSnapshots.Lobby, MUSIC_FADE_SECONDS);
        // Not entered while the ambience plays, so a repeated Init then starts no second effect
        // routine.
        if (Ambiance is { IsPlaying: false } ambience)
        {
            ambience.Clip = GetAudio(AMBIENCE_GROUP);
            ambience.Play();
            Run(PlayOccasionalEffect());
        }
    }

    /// <summary>
    /// The base Init assigns this result to each source, so one in any other group is left without
    /// a clip.
    /// </summary>
    public override SoundClip? GetAudio(string audioGroup) => audioGroup switch
    {
        AMBIENCE_GROUP => FindClip("Ambiance_Lobby"),
        EFFECT_GROUP => FindClip("Sound_Metal_Rattle"),
        _ => null,
    };

    private static SoundClip? FindClip(string name)
    {
        SoundClip? clip = AudioManager.Instance.GetClip(name);
        if (clip is null)
        {
            Log.Warning("Clip Null : " + name);
        }

        return clip;
    }

    private IEnumerator<Wait> PlayOccasionalEffect()
    {
        fxSource = GetSource(EFFECT_GROUP);
        while (fxSource is not null)
        {
            // With the defaults, 15 to 115 seconds, drawn anew each round; a source still playing
            // then skips its turn.
            yield return Wait.Seconds(Rng.Shared.Range(0f, ambiantFXMultiplier) + ambiantFXCooldown);
            if (!fxSource.IsPlaying)
            {
                fxSource.Clip ??= GetAudio(EFFECT_GROUP);
                fxSource.Play();
            }
        }
    }
}
