namespace Varo.Services.Online;

/// <summary>Follows the server's clock by asking for it once a second.</summary>
internal sealed class RoomClock
{
    private const double SECONDS_BETWEEN_QUESTIONS = 1;

    // An answer that was resent spent most of its trip going one way, so halving the trip would mislead.
    private const double SLOW_TRIP_FACTOR = 2;
    private const double SLOW_TRIP_MARGIN_SECONDS = 0.03;

    private double _offset;
    private double _nextQuestion;
    private double _usualTrip;

    public double Now => Clock.RealTime + _offset;

    public void Start(double serverTime)
    {
        _offset = serverTime - Clock.RealTime;
        _nextQuestion = 0;
        _usualTrip = double.PositiveInfinity;
    }

    public bool TakeTurnToAsk()
    {
        bool isDue = Clock.RealTime >= _nextQuestion;
        if (isDue)
        {
            _nextQuestion = Clock.RealTime + SECONDS_BETWEEN_QUESTIONS;
        }

        return isDue;
    }

    public void Correct(TimeTold told)
    {
        double trip = Math.Max(0, Clock.RealTime - told.AskedAt);
        double slowTrip = (_usualTrip * SLOW_TRIP_FACTOR) + SLOW_TRIP_MARGIN_SECONDS;
        _usualTrip = Math.Min(trip, slowTrip);
        if (trip <= slowTrip)
        {
            _offset = told.Time + (trip / 2) - Clock.RealTime;
        }
    }
}
