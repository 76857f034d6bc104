namespace Varo.Multiplayer;

/// <summary>What every avatar spawn carries: the player's suit, and their height and arm span in metres.</summary>
public record struct InstantiationData
{
    public SkinPair skin;
    public float height;
    public float armSpan;
}
