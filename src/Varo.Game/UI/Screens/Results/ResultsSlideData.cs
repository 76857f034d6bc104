namespace Varo.UI;

/// <summary>What one row of the results shows.</summary>
public record struct ResultsSlideData
{
    /// <summary>Left at 0: a row's place is where it stands among the others, and changes as results arrive.</summary>
    public int position;

    public bool crashed;
    public bool dqed;

    /// <summary>The racer's game sent a total that no flight can have.</summary>
    public bool implausible;

    public string name;
    public Colour color;
    public bool isTime;
    public int score;
    public TimeSpan time;

    /// <summary>The racer's party id.</summary>
    public int id;

    public int totalChecks;
    public int gotChecks;
    public float penalty;
    public bool showChecks;
    public bool isMe;

    /// <summary>Whether the row has a time or a score, and so can earn a medal.</summary>
    public readonly bool Finished => !crashed && !dqed && !implausible;
}
