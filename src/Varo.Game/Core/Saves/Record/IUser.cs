namespace Quor.DataStore.Core;

/// <summary>What the game keeps about a player between runs.</summary>
public interface IUser
{
    string? Username { get; set; }

    string? UserId { get; set; }

    List<MapData> Scores { get; set; }

    List<MapPoints> Points { get; set; }

    List<List<SkinData>> UnlockedSkins { get; set; }

    SkinPair SelectedSkin { get; set; }

    UserPrefs Prefs { get; set; }

    /// <summary>Whether the record differs from its last successful local write.</summary>
    bool IsChanged { get; set; }

    void AcceptChanges();

    void NewChanges();
}
