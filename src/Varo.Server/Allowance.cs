namespace Varo.Server;

/// <summary>An amount that refills at a steady rate up to a burst.</summary>
internal sealed class Allowance(double perSecond, double burst)
{
    private double _spent;
    private double _lastTime;

    /// <summary>Returns false, and spends nothing, when the amount is more than is left.</summary>
    public bool Spend(double amount, double time)
    {
        _spent = Math.Max(0, _spent - ((time - _lastTime) * perSecond));
        _lastTime = time;
        bool isCovered = _spent + amount <= burst;
        _spent += isCovered ? amount : 0;
        return isCovered;
    }
}
