namespace Quor.DataStore.Core.Local;

/// <summary>How much a record holds of what a player earns, so that a copy that lost some is never taken for the newer.</summary>
/// <param name="Medals">The medal entries added up, so that a gold counts for more than a bronze.</param>
/// <param name="Points">The record's point total.</param>
/// <param name="Collectables">Collectables ever gathered, over every map.</param>
/// <param name="Suits">Unlocked swatches, over every suit.</param>
/// <param name="Ghosts">Recorded flights.</param>
public readonly record struct SavedProgress(int Medals, int Points, int Collectables, int Suits, int Ghosts)
{
    /// <summary>Reads a validated record.</summary>
    public static SavedProgress Of(LocalUser record) => new(
        record.Points.Sum(map => map.course.Sum(entry => Math.Max(entry, MapPoints.NO_MEDAL))),
        record.TotalPoints,
        record.Collectables.Sum(map => map.collectables.Count(gathered => gathered)),
        record.UnlockedSkins.Sum(suit => suit.Count(swatch => swatch.unlocked)),
        record.Prefs.CountBytes(GhostMediator.FILE_PREFIX));

    /// <summary>Whether this holds at least as much of each as the other.</summary>
    public bool Covers(SavedProgress other) =>
        Medals >= other.Medals && Points >= other.Points && Collectables >= other.Collectables && Suits >= other.Suits
        && Ghosts >= other.Ghosts;
}
