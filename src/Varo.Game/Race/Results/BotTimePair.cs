namespace Varo.Race;

/// <summary>A bot's result as the host sends it. The fields' names and order are its form on the wire.</summary>
public struct BotTimePair
{
    public int botId;
    public float time;
    public bool crashed;
    public int checkpoints;
}
