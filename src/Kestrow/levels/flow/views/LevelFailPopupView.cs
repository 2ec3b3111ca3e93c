using Kestrow.Levels.Flow.Model;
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

    private readonly StagedEntrance _entrance = new();
    private bool _remembered;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        if (!_remembered)
        {
            _entrance.Remember(Title, Subtitle, ContinueButton);
            _remembered = true;
        }
        if (Title is not null) Title.Text = RandomTitle.Pick(contexts, Localization.KeyLevelFailTitle);
    }

    /// <summary>The header from 0.3 s, the continue at 1.5 s, usable when the sequence ends at 2 s.</summary>
    public override void Show(Action<ModalEngineView>? onComplete)
    {
        base.Show(onComplete);
        var sequence = _entrance.Begin();
        FailPopupSteps.HideHeader(_entrance, Emoji, Title, Subtitle, ContinueButton);
        FailPopupSteps.BringInHeader(_entrance, Emoji, Title, Subtitle);
        FailPopupSteps.ContinueAt(_entrance, sequence, ContinueButton, 1.5f);
    }

    public void AddListeners() => ContinueButton?.AddClickListener(Continue);

    public void RemoveListeners() => ContinueButton?.RemoveAllClickListeners();

    /// <summary>Restarts the level once the interstitial has reported back.</summary>
    public void Continue(UiButtonBase button) =>
        LevelFlow.AfterInterstitial(new AdCallParameters("level", "level_fail"), button, () => FailPopupSteps.RestartLevel(CloseAtOnce));

    public override void Cleanup(bool isPooled)
    {
        _entrance.Kill();
        base.Cleanup(isPooled);
    }
}
