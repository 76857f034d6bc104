namespace Varo.Engine.Audio;

/// <summary>A tree of groups, with snapshots of their levels and levels that the game sets by name.</summary>
public sealed class SoundMixer
{
    private readonly List<MixerGroup> _groups = [];
    private readonly Dictionary<string, MixerGroup> _parameters = [];

    /// <param name="name">The name of the root group.</param>
    /// <param name="output">The group of another mixer that this one plays into; none for the device.</param>
    public SoundMixer(string name, MixerGroup? output = null)
    {
        Root = new MixerGroup(name, output);
        _groups.Add(Root);
    }

    public MixerGroup Root { get; }

    internal IReadOnlyList<MixerGroup> Groups => _groups;

    /// <summary>Adds a group under the root or another group, optionally exposing its level as a named parameter.</summary>
    public MixerGroup AddGroup(string name, MixerGroup? parent = null, string? parameter = null)
    {
        var group = new MixerGroup(name, parent ?? Root);
        _groups.Add(group);
        if (parameter is not null)
        {
            _parameters.Add(parameter, group);
        }

        return group;
    }

    public MixerGroup? FindGroup(string name) => _groups.Find(group => group.Name == name);

    /// <summary>Sets an exposed level, which snapshots leave alone from then on. An unknown name is ignored.</summary>
    public void SetDecibels(string parameter, float decibels) => _parameters.GetValueOrDefault(parameter)?.Level = decibels;

    /// <summary>Reads an exposed level; 0 for an unknown name.</summary>
    public float GetDecibels(string parameter) => _parameters.GetValueOrDefault(parameter)?.Level ?? 0f;
}
