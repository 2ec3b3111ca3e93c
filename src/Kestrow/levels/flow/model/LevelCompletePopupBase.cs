using System.Numerics;
using Kestrow.Levels.Service.Model;
using Kestrow.Views.Currency;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Levels.Flow.Model;

/// <summary>
/// What the level-complete popups share: a cheering emoji, a random title, a subtitle and the continue button,
/// revealed one after another; continue goes through <see cref="LevelCompleteHelper.Continue"/> (rating prompt or
/// interstitial) to the next level, and the popup's entity goes with it.
/// </summary>
public abstract class LevelCompletePopupBase : ModalUiPopup, IModalDelegate
{
    public UiImage? Emoji;
    public UiLabel? Title;
    public UiLabel? Subtitle;
    public UiButton? ContinueButton;

    private readonly StagedEntrance _entrance = new();
    private bool _remembered;

    /// <summary>The localisation key whose texts the title is picked from.</summary>
    protected abstract string TitleKey { get; }

    /// <summary>Whether an empty entry of the title list can be drawn (a blank title).</summary>
    protected virtual bool TitleKeepsEmptyEntries => false;

    protected StagedEntrance Entrance => _entrance;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        if (!_remembered)
        {
            _entrance.Remember(Title, Subtitle, ContinueButton);
            _remembered = true;
        }
        if (Title is not null) Title.Text = RandomTitle.Pick(contexts, TitleKey, TitleKeepsEmptyEntries);
    }

    /// <summary>Starts the entrance: everything hidden and lowered, then emoji, title and subtitle fade and rise in.</summary>
    protected Sequence BeginEntrance()
    {
        var sequence = _entrance.Begin();
        StagedEntrance.Hide(Emoji?.Image);
        _entrance.HideTitlesAndContinue(Title, Subtitle, ContinueButton);
        _entrance.FadeIn(0.3f, Emoji?.Image);
        _entrance.BringInTitles(Title, Subtitle);
        return sequence;
    }

    /// <summary>
    /// The continue button fades and rises in at <paramref name="at"/> seconds; it becomes usable as it starts, or
    /// once it has arrived when <paramref name="interactableAfterMove"/>.
    /// </summary>
    protected void RevealContinue(Sequence sequence, float at, bool interactableAfterMove = false)
    {
        _entrance.FadeIn(at, ContinueButton);
        _entrance.MoveBack(at, ContinueButton);
        sequence.InsertCallback(interactableAfterMove ? at + StagedEntrance.StepDuration : at, () =>
        {
            if (ContinueButton is not null) ContinueButton.IsInteractable = true;
        });
    }

    /// <summary>
    /// Inserts a coin row's arrival at <paramref name="at"/> seconds: it fades in over 0.25 s with a punch, and the
    /// level-end coin view's own show animation follows 0.4 s later.
    /// </summary>
    protected static void InsertCoinRowArrival(Sequence sequence, float at, SceneObject? row, BonusCurrencyView? reward)
    {
        if (row is null) return;
        sequence.Insert(at, row.GetOrAddComponent<CanvasGroup>().DOFade(1f, 0.25f));
        sequence.Insert(at, PunchScale.Play(row.Transform, new Vector3(0.1f, 0.1f, 0f), 0.5f, 7, 1f));
        if (reward is not null) sequence.InsertCallback(at + 0.4f, reward.ShowAnimation);
    }

    public void AddListeners() => ContinueButton?.AddClickListener(Continue);

    public abstract void RemoveListeners();

    public virtual void Continue(UiButtonBase button)
    {
        if (_contexts is { } contexts) LevelCompleteHelper.Continue(contexts, button, StartNextLevel);
    }

    public virtual void StartNextLevel()
    {
        LevelService.StartNextLevel();
        CloseAtOnce();
    }

    public override void Cleanup(bool isPooled)
    {
        _entrance.Kill();
        base.Cleanup(isPooled);
    }
}
