using Kestrow;
using Kestrow.Views.GameUi;
using Kestrow.Views.Navigation;
using Kestrow.Views.Ui;
using Platform.Tweens;
using Platform.UI;

namespace Vexmoor.Ostrane.TrafficPuzzle.Ui;

/// <summary>
/// The root of the mode's game interface: it fades in when made, and its back button (and the back key) leaves the
/// mode unless the level is won or lost (its popup then decides what comes next, and leaving under it would tear
/// the mode down while the popup still pays or restarts).
/// </summary>
public sealed class TrafficPuzzleGameUiView : GameUiView
{
    public const float FadeInDuration = 0.25f;

    public CanvasGroup? CanvasGroup;
    public UiButton? BackButton;

    private Action? _goBack;

    /// <summary>
    /// The interface stays up under the mode's popups: they stand in front of it, and the counters under them show
    /// what the popups pay.
    /// </summary>
    public override bool IsVisible => true;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        if (CanvasGroup is not null)
        {
            CanvasGroup.Alpha = 0;
            CanvasGroup.DOFade(1, FadeInDuration).SetTarget(this);
        }
        SceneObject.GetComponent<TrafficPuzzleHud>()?.Link(contexts);
        BackButton?.AddClickListener(_ => OnBackButtonClicked());
        // The back key leaves as the button does (the mode's popups over the interface take the key first).
        _goBack ??= OnBackButtonClicked;
        GoBackList.Current?.Add(_goBack);
    }

    public void OnBackButtonClicked()
    {
        var game = Contexts.sharedInstance.game;
        if (game.isLevelComplete || game.isLevelFailed) return;
        TrafficPuzzleGameService.Instance?.ExitToMainLevels();
    }

    public override void OnDestroyed(GameEntity entity)
    {
        base.OnDestroyed(entity);
        if (_goBack is not null) GoBackList.Current?.Remove(_goBack);
        BackButton?.RemoveAllClickListeners();
        this.KillTweens();
    }
}
