namespace PS4Bridge;

/// <summary>Records how a label reads on the console. No supported headset applies it.</summary>
public sealed class Ps4TextReplacement : Component
{
    public Label? _textToReplace;
    public string _replaceWith = "";
    public bool _changeSize;
    public int _changeSizeTo;
    public bool _changeFont;

    /// <summary>The name of a font family.</summary>
    public string _changeFontTo = "";
}
