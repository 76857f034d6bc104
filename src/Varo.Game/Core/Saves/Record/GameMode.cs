namespace Quor.DataStore;

/// <summary>The ways to fly a map. The names are stored in saves; the numbers travel between peers.</summary>
public enum GameMode
{
    Race,
    TimeAttack,
    ScoreChallenge,

    /// <summary>Free flight.</summary>
    Adventure,
}
