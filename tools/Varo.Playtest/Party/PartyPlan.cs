namespace Varo.Playtest;

/// <summary>The points of an evening together that all players pass, in order.</summary>
internal enum Stage
{
    Start,
    Arrived,
    Lobby,
    Talking,
    Heard,
    Muted,
    Silent,
    Load,
    Race,
    Results,
    Holding,
    Seen,
    Vote,
    Done,
}

/// <summary>Who goes away in the middle of things.</summary>
internal enum Leaver
{
    Nobody,
    Host,
    Guest,
    Server,
}

/// <summary>What a party playtest is to play, and over what kind of line.</summary>
internal sealed record PartyPlan(int Players, bool Friends, int LossPercent, int DelayMs, Leaver Leaver, Stage LeavesAt);
