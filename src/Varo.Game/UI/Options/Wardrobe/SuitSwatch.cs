namespace Varo.UI;

/// <summary>One colourway of a suit design, and what unlocks it.</summary>
public record struct SuitSwatch()
{
    /// <summary>The design's name is used when this is empty.</summary>
    public string name = "";

    public Colour upperColor;
    public Colour lowerColor;
    public int pointsRequired;

    /// <summary>Mode, map and the progress required there; all zero for no such condition.</summary>
    public Vector3 progressLock;

    public SwatchSpecialLock specialLock;

    /// <summary>Replaces the derived lock text. Needed for any condition but points and medals on every course.</summary>
    public string customUnlockText = "";

    public readonly bool HasLock() => pointsRequired > 0 || specialLock != SwatchSpecialLock.None || progressLock != Vector3.Zero;

    public readonly bool IsUnlocked() => SwatchInfo.CheckLock(pointsRequired, specialLock, progressLock);

    /// <summary>Whether the player has earned this and not tried it on yet.</summary>
    public readonly bool IsNew(int suit, int swatch) =>
        HasLock() && IsUnlocked() && !GameStateAssistant.GetSkinData(suit, swatch).seen;

    public readonly string GetLockedMessage() =>
        customUnlockText.Length > 0 ? customUnlockText : SwatchInfo.GetLockMessage(pointsRequired, specialLock);
}
