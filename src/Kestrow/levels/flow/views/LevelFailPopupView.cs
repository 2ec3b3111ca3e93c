using Kestrow.Levels.Flow.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Services.Texts;
using Kestrow.Views.Modal;
using Kestrow.Views.Ui;

namespace Kestrow.Levels.Flow.Views;

/// <summary>
/// The plain level-fail popup: a sad emoji, a random title from "LevelFail.Title", a subtitle and the continue
/// button, usable once the entrance ends (2 s). Continue restarts the level behind an interstitial.
/// </summary>
public class LevelFailPopupView : ModalUiPopup, IModalDelegate
{
    public UiImage? Emoji;
    public UiLabel? Title;
    public UiLabel? Subtitle;
    public UiButton? ContinueButton;

    protected readonly StagedEntrance Entrance = new();
    private bool _remembered;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        if (!_remembered)
        {
            RememberPositions();
            _remembered = true;
        }
        SetLabelText(contexts);
    }

    public override void Show(Action<ModalEngineView>? onComplete)
    {
        base.Show(onComplete);
        var sequence = Entrance.Begin();
        PrepareEntrance();
        Entrance.FadeIn(0.3f, Emoji?.Image);
        Entrance.FadeIn(0.4f, Title?.Label);
        Entrance.MoveBack(0.4f, Title);
        Entrance.FadeIn(0.5f, Subtitle?.Label);
        Entrance.MoveBack(0.5f, Subtitle);
        PlayButtons(sequence);
    }

    public virtual void AddListeners() => ContinueButton?.AddClickListener(Continue);

    public virtual void RemoveListeners() => ContinueButton?.RemoveAllClickListeners();

    /// <summary>Restarts the level once the interstitial has reported back.</summary>
    public virtual void Continue(UiButtonBase button) =>
        LevelFlow.AfterInterstitial(new AdCallParameters("level", "level_fail"), button, RestartLevel);

    public override void Cleanup(bool isPooled)
    {
        Entrance.Kill();
        base.Cleanup(isPooled);
    }

    protected virtual void RememberPositions() => Entrance.Remember(Title, Subtitle, ContinueButton);

    protected virtual void SetLabelText(Contexts contexts)
    {
        if (Title is not null) Title.Text = RandomTitle.Pick(contexts, Localization.KeyLevelFailTitle);
    }

    protected virtual void PrepareEntrance()
    {
        StagedEntrance.Hide(Emoji?.Image);
        Entrance.HideTitlesAndContinue(Title, Subtitle, ContinueButton);
    }

    /// <summary>The continue button comes in at 1.5 s and is usable when the sequence ends at 2 s.</summary>
    protected virtual void PlayButtons(Platform.Tweens.Sequence sequence) => ContinueAt(sequence, 1.5f);

    protected void ContinueAt(Platform.Tweens.Sequence sequence, float at)
    {
        Entrance.FadeIn(at, ContinueButton);
        Entrance.MoveBack(at, ContinueButton);
        sequence.InsertCallback(at + StagedEntrance.StepDuration, () =>
        {
            if (ContinueButton is not null) ContinueButton.IsInteractable = true;
        });
    }

    protected void RestartLevel()
    {
        LevelService.StartCurrentLevel();
        CloseAtOnce();
    }
}
