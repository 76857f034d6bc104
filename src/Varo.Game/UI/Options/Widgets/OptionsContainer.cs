namespace Options;

/// <summary>The options of one page, which are refreshed together.</summary>
public sealed class OptionsContainer : Component
{
    public List<Option> _options = [];

    public void RefreshOptions() => _options.ForEach(option => option.RefreshOption());
}
