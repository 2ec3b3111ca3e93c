/// <summary>
/// The plain level-complete popup: a cheering emoji, a random title from "LevelComplete.Title", a subtitle and
/// the continue button, which appear one after another and become usable after 1.5 s. Continue goes through
/// <see cref="LevelCompleteHelper.Continue"/> (rating prompt or interstitial) to the next level.
/// </summary>
public sealed class LevelCompletePopupView : ModalUiPopup, IModalDelegate
{
    public UiImage? Emoji;
    public UiLabel? Title;
    public UiLabel? Subtitle;
    public UiButton? ContinueButton;

    private readonly StagedEntrance _entrance = new();
    /// <summary>
    /// Set by the first Link, so a view that is linked again keeps the layout recorded then instead
    /// of one an entrance may have left lowered.
    /// </summary>
    private bool _remembered;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        if (!_remembered)
        {
            _entrance.Remember(Title, Subtitle, ContinueButton);
            _remembered = true;
        }
        // Outside the guard above, so each Link draws a new title.
        if (Title is not null) Title.Text = RandomTitle.Pick(contexts, "LevelComplete.Title");
    }

    public override void Show(Action<ModalEngineView>? onComplete)
    {
        base.Show(onComplete);
        var sequence = _entrance.Begin();
        StagedEntrance.Hide(Emoji?.Image);
        StagedEntrance.Hide(Title?.Label);
        StagedEntrance.Hide(Subtitle?.Label);
        StagedEntrance.Hide(ContinueButton?.Label?.Label);
        _entrance.Lower(Title);
        _entrance.Lower(Subtitle);
        _entrance.Lower(ContinueButton);
        // Stays off until the callback at 1.5 s; if the sequence is killed before that, the button
        // remains unusable until a later Show runs through.
        if (ContinueButton is not null) ContinueButton.IsInteractable = false;
        _entrance.FadeIn(0.3f, Emoji?.Image);
        _entrance.FadeIn(0.4f, Title?.Label);
        _entrance.MoveBack(0.4f, Title);
        _entrance.FadeIn(0.5f, Subtitle?.Label);
        _entrance.MoveBack(0.5f, Subtitle);
        _entrance.FadeIn(1.5f, ContinueButton?.Label?.Label);
        _entrance.MoveBack(1.5f, ContinueButton);
        // Fires as the button starts to fade in, not once it has arrived.
        sequence.InsertCallback(1.5f, () =>
        {
            if (ContinueButton is not null) ContinueButton.IsInteractable = true;
        });
    }

    public void AddListeners() => ContinueButton?.AddClickListener(Continue);

    /// <summary>
    /// Drops every click listener on the button, including any added outside AddListeners.
    /// </summary>
    public void RemoveListeners() => ContinueButton?.RemoveAllClickListeners();

    public void Continue(UiButtonBase button)
    {
        // Does nothing while no contexts are linked; StartNextLevel is handed over as the
        // continuation, so the level changes only after the prompt or ad step.
        if (_contexts is { } contexts) LevelCompleteHelper.Continue(contexts, button, StartNextLevel);
    }

    public void StartNextLevel()
    {
        LevelService.StartNextLevel();
        // The continuation can run late, so an entity that is gone or already disabled is left
        // alone.
        if (_linkedEntity is { isEnabled: true } entity) entity.isDestroyed = true;
    }

    public override void Cleanup(bool isPooled)
    {
        // Stops the entrance before the base cleanup, so its tweens and the 1.5 s callback cannot
        // act on a released view.
        _entrance.Kill();
        base.Cleanup(isPooled);
    }
}
