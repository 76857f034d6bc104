/*
 * Fills and sizes a single row: name, time or score, checkpoints and emblem. SetInfo has to come
 * first, as it stores the data that SetPlace and the ranking read. SetPlace then adds the medal
 * once the order is known, and can run again when the order changes, while SetSlim fits the row to
 * the size of the field.
 */
namespace Varo.UI;

/// <summary>One racer's row of the results.</summary>
public sealed class ResultsSlide : Component
{
    public required Label _nameText;
    public required Label _scoreText;
    public required Label _checkpointText;

    /// <summary>By place, from the first.</summary>
    public required Sprite[] _medalSprites;

    public required Sprite _crashedSprite;
    public required Image _flairImage;
    public required SceneObject _flairObject;
    public required SceneObject _flairTransform;
    public required SceneObject _timeObject;

    /// <summary>Stands in for the time of a racer who did not finish.</summary>
    public required Label _genericTxt;

    public required LayoutItem _layoutElement;

    /// <summary>The colour of penalties.</summary>
    public string _colorCode = "#E93055FF";

    public float _standardHeight = 50f;
    public float _slimHeight = 30f;
    public float _midHeight = 45f;
    public float _standardFlair = 1f;
    public float _slimFlair = 0.75f;
    public float _midFlair = 0.9f;

    public ResultsSlideData Data { get; set; }

    public void SetInfo(ResultsSlideData data)
    {
        Data = data;
        _nameText.Text = data.name;
        _timeObject.Active = data.Finished;
        _genericTxt.Owner.Active = !data.Finished;
        // A crash takes precedence over a disqualification, and a row unfinished for another
        // reason stays blank.
        _genericTxt.Text = data.crashed ? "CRASHED" : data.dqed ? "DQ" : "";
        ShowEmblem(data.crashed ? _crashedSprite : null);

        // Scores have their penalties taken off already and show no checkpoints, so only times carry the suffix.
        string suffix = data.Finished && !Maths.Approximately(data.penalty, 0f)
            ? $" <color={_colorCode}>({(data.isTime ? "+" : "")}{Maths.RoundToInt(data.penalty)})</color>"
            : "";
        _checkpointText.Owner.Active = data.showChecks;
        // A time with 7 of 9 checkpoints and a penalty of 5 reads "7/9 (+5)", with the bracket in
        // the penalty colour.
        _checkpointText.Text = $"{data.gotChecks}/{data.totalChecks}{suffix}";
        _scoreText.Text = data.isTime ? RaceTime.Format(data.time) + suffix : $"{data.score}";
    }

    public void SetPlace(int posIndex)
    {
        // Those who did not finish keep what SetInfo gave them, the crash mark or no emblem.
        if (Data.Finished)
        {
            // A place past the last sprite gives null and hides the emblem: with three sprites,
            // index 3 shows none.
            ShowEmblem(_medalSprites.ElementAtOrDefault(posIndex));
        }
    }

    /// <summary>
    /// The mid flag counts only together with slim; without slim the row is standard whatever its
    /// value.
    /// </summary>
    public void SetSlim(bool isSlim, bool isMid)
    {
        (float height, float flair) = !isSlim ? (_standardHeight, _standardFlair)
            : isMid ? (_midHeight, _midFlair)
            : (_slimHeight, _slimFlair);
        _layoutElement.PreferredHeight = height;
        _flairTransform.LocalScale = new Vector3(flair);
    }

    public void MakeStandard() => SetSlim(false, false);

    public void MakeSlim() => SetSlim(true, false);

    public void MakeMid() => SetSlim(true, true);

    private void ShowEmblem(Sprite? emblem)
    {
        _flairObject.Active = emblem is not null;
        _flairImage.Sprite = emblem;
        // Has to follow the assignment above, because the size comes from the sprite now set.
        _flairImage.UseSpriteSize();
    }
}
