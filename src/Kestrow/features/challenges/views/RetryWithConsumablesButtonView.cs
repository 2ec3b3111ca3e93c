using Kestrow.Features.Challenges.Model;
using Kestrow.Levels.Flow.Views;
using Kestrow.Services.Texts;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.Challenges.Views;

/// <summary>
/// The fail popup's button that spends one unit of what ran out (moves, else time) to go on with the failed level:
/// the unit's moves or seconds are added, the level's end and first move are cleared, the retry is reported by the
/// level's type, the lot is reset, and <see cref="OnLevelReset"/> tells the popup to close.
/// </summary>
public class RetryWithConsumablesButtonView : SceneComponent
{
    public const string OutOfMovesTrackingString = "_retry_move";
    public const string OutOfTimeTrackingString = "_retry_time";

    public SceneObject? movesIcon;
    public SceneObject? timeIcon;
    public UiLabel? textLabel;
    public UiButton? button;
    public CanvasGroup? canvasGroup;
    public UiScaleBounce? scaleBounce;

    /// <summary>Raised after the level was reset; the fail popup closes on it.</summary>
    public event Action? OnLevelReset;

    private bool _outOfMoves;
    private bool _outOfTime;
    private string _trackingLocation = string.Empty;

    public RectTransform RectTransform => SceneObject.RectTransform();

    public CanvasGroup? CanvasGroup => canvasGroup;

    /// <summary>The button's call for attention, once the popup has brought it in.</summary>
    public void PlayBounceAnimation() => scaleBounce?.Play();

    /// <summary>What ran out, and where a spent unit is reported.</summary>
    public void Setup(string trackingLocation, bool outOfMoves, bool outOfTime)
    {
        (_trackingLocation, _outOfMoves, _outOfTime) = (trackingLocation, outOfMoves, outOfTime);
        timeIcon?.SetActive(outOfTime);
        movesIcon?.SetActive(outOfMoves);
        var texts = Contexts.sharedInstance.app.Texts();
        if (textLabel is not null && (outOfMoves || outOfTime)) textLabel.Text = texts[outOfMoves ? "Challenge.FailPopup.ReviveMoves" : "Challenge.FailPopup.ReviveTime"];
    }

    /// <summary>Takes the button's taps (once its fade-in has shown it).</summary>
    public void SubscribeButton()
    {
        button?.RemoveAllClickListeners();
        button?.AddClickListener(_ => OnClick());
    }

    public void UnsubscribeButton() => button?.RemoveAllClickListeners();

    private void OnClick()
    {
        if (_outOfMoves) UseUnit(ChallengeConsumablesHelper.ExtraMoves);
        else if (_outOfTime) UseUnit(ChallengeConsumablesHelper.ExtraTime);
    }

    /// <summary>A unit spent (nothing without one: a free go-on is no unit's to give) goes onto the level, which goes on.</summary>
    private void UseUnit(string id)
    {
        var contexts = Contexts.sharedInstance;
        if (!ChallengeConsumablesHelper.Use(contexts, id, _trackingLocation)) return;
        ResetGame(contexts);
        OnLevelReset?.Invoke();
    }

    /// <summary>Clears the level's end and first move, reports the retry by the level's type and resets the lot.</summary>
    public virtual void ResetGame(Contexts contexts) => ChallengeFailRules.ContinueAfterConsumable(contexts);
}
