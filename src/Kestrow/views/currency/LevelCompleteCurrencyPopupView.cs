using System.Numerics;
using Platform.Tweens;
using Platform.UI;

/// <summary>
/// The level-complete popup with the level-end coin row: a random title, the coins with their video bonus, the
/// coin counter and the continue button, revealed one after another. Continuing goes through the rating prompt
/// or an interstitial to the next level; closing disables the coin row, which pays the plain coins unless the
/// bonus was taken.
/// </summary>
public sealed class LevelCompleteCurrencyPopupView : ModalUiPopup, IModalDelegate
{
    public const string TemplateName = "Kestrow LevelCompleteCurrencyPopup";

    public UiImage? Emoji;
    public UiLabel? Title;
    public UiLabel? Subtitle;
    public BonusCurrencyView? CurrencyReward;
    public UiButton? ContinueButton;
    public CurrencyUiView? CurrencyUiView;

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
        if (Title is not null) Title.Text = RandomTitle.Pick(contexts, CurrencyTexts.LevelCompleteTitleKey);
        CurrencyReward?.Setup(contexts);
    }

    public override void Show(Action<ModalEngineView>? onComplete)
    {
        base.Show(onComplete);
        var sequence = _entrance.Begin();
        CurrencyUiView?.Hide(0, 0);
        StagedEntrance.Hide(Emoji?.Image);
        StagedEntrance.Hide(Title?.Label);
        StagedEntrance.Hide(Subtitle?.Label);
        StagedEntrance.Hide(ContinueButton?.Label?.Label);
        var reward = RewardGroup;
        if (reward is not null) reward.Alpha = 0f;
        _entrance.Lower(Title);
        _entrance.Lower(Subtitle);
        _entrance.Lower(ContinueButton);
        if (ContinueButton is not null) ContinueButton.IsInteractable = false;

        _entrance.FadeIn(0.3f, Emoji?.Image);
        _entrance.FadeIn(0.4f, Title?.Label);
        _entrance.MoveBack(0.4f, Title);
        _entrance.FadeIn(0.5f, Subtitle?.Label);
        _entrance.MoveBack(0.5f, Subtitle);
        if (reward is not null)
        {
            sequence.Insert(1.0f, reward.DOFade(1f, 0.25f));
            sequence.Insert(1.0f, PunchScale.Play(CurrencyReward!.Transform, new Vector3(0.1f, 0.1f, 0f), 0.5f, 7, 1f));
        }
        sequence.InsertCallback(1.4f, () => CurrencyReward?.ShowAnimation());
        _entrance.FadeIn(1.6f, ContinueButton?.Label?.Label);
        _entrance.MoveBack(1.6f, ContinueButton);
        sequence.InsertCallback(1.6f, () =>
        {
            if (ContinueButton is not null) ContinueButton.IsInteractable = true;
        });
    }

    public void AddListeners() => ContinueButton?.AddClickListener(Continue);

    public void RemoveListeners() => ContinueButton?.RemoveClickListener(Continue);

    public void Continue(UiButtonBase button)
    {
        if (_contexts is { } contexts) LevelCompleteHelper.Continue(contexts, button, StartNextLevel);
    }

    /// <summary>The next level, then the popup closes, which lets the coin row pay what it has not paid.</summary>
    public void StartNextLevel()
    {
        LevelService.StartNextLevel();
        if (_linkedEntity is { isEnabled: true } entity) entity.isDestroyed = true;
    }

    public override void Cleanup(bool isPooled)
    {
        _entrance.Kill();
        base.Cleanup(isPooled);
    }

    private CanvasGroup? RewardGroup => CurrencyReward?.SceneObject.GetOrAddComponent<CanvasGroup>();
}
