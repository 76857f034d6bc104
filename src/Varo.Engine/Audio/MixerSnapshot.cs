namespace Varo.Engine.Audio;

/// <summary>A level in decibels for every group of one mixer. Groups that it does not name stand at 0.</summary>
public sealed class MixerSnapshot
{
    private readonly SoundMixer _mixer;
    private readonly Dictionary<MixerGroup, float> _levels;

    public MixerSnapshot(SoundMixer mixer, params (string Group, float Decibels)[] levels)
    {
        _mixer = mixer;
        _levels = levels.ToDictionary(
            level => mixer.FindGroup(level.Group) ?? throw new ArgumentException($"No mixer group \"{level.Group}\""),
            level => level.Decibels);
    }

    /// <summary>Fades the mixer to these levels from wherever it stands now.</summary>
    public void Enter(float seconds)
    {
        for (int i = 0; i < _mixer.Groups.Count; i++)
        {
            MixerGroup group = _mixer.Groups[i];
            group.FadeTo(_levels.GetValueOrDefault(group), seconds);
        }
    }
}
