/*
 * Turns the scores of a race into ranked rows and records what the player's place earns. Each
 * score becomes row data with its total checked for plausibility, a spawned row shows that data,
 * and the rows are then sorted and rearranged on screen. The sort reads the data held by the rows,
 * so a row has to be filled before ordering. A full refresh and a single late result go through
 * the same two steps, adding and ordering, so the player's place and medal follow each change.
 */
namespace Varo.UI;

public sealed partial class ResultsPanel
{
    private const int STANDARD_RACERS = 4;
    private const int MID_RACERS = 8;

    /// <summary>Times are shown without hours.</summary>
    private const float LONGEST_TIME_SECONDS = 3600f;

    /// <summary>
    /// Stays below int.MaxValue, about 2.1e9, so that a rounded score fits an int and can be
    /// negated for sorting.
    /// </summary>
    private const float LARGEST_SCORE = 1e9f;

    public required Template _slideTemplate;
    public required SceneObject _slideParent;

    /// <summary>The player's emblem by place, from the first.</summary>
    public required SceneObject[] _medalObjects;

    public required SceneObject _crashedObject;

    private List<ResultsSlide> _slides = [];
    private int _position = -1;

    public static ResultsSlideData FormateSlideData(ScoreData score)
    {
        bool isTime = IsTimed();
        float total = score.breakdown.GetTotalScore();
        // A time of 3600 s fails, as does a negative one, while a negative score can pass. NaN
        // fails both tests.
        bool plausible = isTime ? total is >= 0f and < LONGEST_TIME_SECONDS : MathF.Abs(total) < LARGEST_SCORE;
        return new ResultsSlideData
        {
            crashed = score.crashed,
            dqed = score.disqualified,
            implausible = !plausible,
            name = score.user.name,
            color = score.user.GetColor(),
            id = score.user.id,
            isMe = score.user.IsMe(),
            isTime = isTime,
            showChecks = isTime,
            time = isTime && plausible ? Clock.Span(total) : TimeSpan.Zero,
            score = !isTime && plausible ? Maths.RoundToInt(total) : 0,
            totalChecks = GameEventMediator.CheckpointAmount,
            gotChecks = score.breakdown.clearedCheckpoints,
            penalty = score.breakdown.totalPenilisation,
        };
    }

    /// <summary>Finishers come first, best first; then those who crashed; then the disqualified.</summary>
    public static int ScoreCompare(ResultsSlide a, ResultsSlide b, bool isTimed)
    {
        // Tuples compare item by item and false sorts before true. An implausible row therefore
        // comes last, even after the disqualified, though its zero time would otherwise win.
        // Scores are negated to put the highest first: 500 and 300 compare as -500 and -300.
        return Rank(a.Data).CompareTo(Rank(b.Data));

        (bool, bool, bool, long) Rank(ResultsSlideData row) =>
            (row.implausible, row.dqed, row.crashed, isTimed ? row.time.Ticks : -row.score);
    }

    public void ClearSlides()
    {
        Log.Info("Clearing slides");
        PlayersFinished = 0;
        _slides.ForEach(slide => slide.Owner.Destroy());
        _slides.Clear();
    }

    /// <summary>Adds a row for every result so far.</summary>
    public void UpdateSlides()
    {
        Log.Info("Updating all slides");
        int racers = GameEventMediator.PlayersInRace;
        // Set before any row is added, because AddSlide copies the sizes to each new row. Four
        // racers give standard rows, five to eight mid, nine or more slim.
        SetSlim(racers > STANDARD_RACERS, racers is > STANDARD_RACERS and <= MID_RACERS);
        foreach (ScoreData score in GameEventMediator.Scores)
        {
            AddSlide(score);
        }

        OrderSlides();
    }

    public void UpdateSlides(ScoreData score)
    {
        Log.Info("Updating slide");
        AddSlide(score);
        OrderSlides();
    }

    public void OnFinished(ScoreData score)
    {
        // A second row for the same racer would also count that person twice in PlayersFinished.
        if (!_slides.Exists(slide => slide.Data.id == score.user.id))
        {
            UpdateSlides(score);
        }
    }

    public ResultsSlide SpawnNewSlide() => _slideTemplate.Spawn(_slideParent).Require<ResultsSlide>();

    /// <summary>Ranks the rows, of equal results the earlier first, and records the player's place so far.</summary>
    public void OrderSlides()
    {
        bool isTimed = IsTimed();
        // Order is a stable sort, which List.Sort is not, so equal results keep the order they
        // had.
        _slides = [.. _slides.Order(Comparer<ResultsSlide>.Create((a, b) => ScoreCompare(a, b, isTimed)))];
        for (int place = 0; place < _slides.Count; place++)
        {
            _slides[place].Owner.SiblingIndex = place;
            _slides[place].SetPlace(place);
        }

        // If several rows are marked as the player's, the lowest on the board counts; with none
        // the result is -1.
        _position = _slides.FindLastIndex(slide => slide.Data.isMe);
        if (_position >= 0)
        {
            ResultsSlideData mine = _slides[_position].Data;
            UpdateModel(_position, mine.crashed, !mine.Finished);
            RecordPlace(mine.Finished);
        }

        UserAssistant.Save(false);
    }

    public void UpdateModel(int position, bool crashed, bool dqed)
    {
        _crashedObject.Active = crashed;
        for (int place = 0; place < _medalObjects.Length; place++)
        {
            _medalObjects[place].Active = place == position && !crashed && !dqed;
        }
    }

    private void AddSlide(ScoreData score)
    {
        PlayersFinished += score.user.isBot ? 0 : 1;
        ResultsSlide slide = SpawnNewSlide();
        slide.SetInfo(FormateSlideData(score));
        slide.SetSlim(_isSlim, _isMid);
        _slides.Add(slide);
    }

    private void RecordPlace(bool finished)
    {
        bool won = finished && _position == 0;
        if (Game is { IsRaceMode: true } race)
        {
            // First place gives GOLD and each later place one less, with NO_MEDAL as the floor.
            int medal = finished ? Math.Max(MapPoints.GOLD - _position, MapPoints.NO_MEDAL) : MapPoints.NEVER_FINISHED;
            GameStateAssistant.UpdateUserPoints(race.MapIndex, race.Course, medal);
            if (won)
            {
                AchievementTrigger.FirstPlace();
            }
        }
        else if (Game is { IsTimeMode: true } && won && _slides.Count > 1)
        {
            // Needs a second row, since a flight alone has beaten nobody.
            AchievementTrigger.BeatGhost();
        }
    }
}
