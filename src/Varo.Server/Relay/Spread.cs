namespace Varo.Server.Relay;

/// <summary>How many copies of messages, and how many bytes in all, the relay may send out on someone's behalf.</summary>
internal sealed class Spread(double copiesPerSecond, double bytesPerSecond, double burstSeconds)
{
    private readonly Allowance _copies = new(copiesPerSecond, copiesPerSecond * burstSeconds);
    private readonly Allowance _bytes = new(bytesPerSecond, bytesPerSecond * burstSeconds);

    public bool Spend(int copies, long bytes, double time) => _copies.Spend(copies, time) && _bytes.Spend(bytes, time);
}
