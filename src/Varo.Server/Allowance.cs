namespace Varo.Server;

/// <summary>An amount that refills at a steady rate up to a burst.</summary>
internal sealed class Allowance(double perSecond, double burst)
{
    private double _spent;
    private double _lastTime;

    /// <summary>Returns false once more has been spent than has come in.</summary>
    public bool Spend(double amount, double time)
    {
        _spent = Math.Max(0, _spent - ((time - _lastTime) * perSecond)) + amount;
        _lastTime = time;
        return _spent <= burst;
    }
}
