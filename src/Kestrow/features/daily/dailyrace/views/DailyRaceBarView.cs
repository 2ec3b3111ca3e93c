/*
 * Shows and hides the race bar and passes changes in the standings on to its DailyRaceBar. Link
 * wires the button, registers for the standings event and does the first layout; from then on the
 * event leads to UpdateRank, while UpdateVisible turns IsVisible into a fade.
 */
using Kestrow.Features.Daily.DailyRace.Model;
using Kestrow.Views;
using Kestrow.Views.GameUi;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.Daily.DailyRace.Views;

/// <summary>The race bar over the level: shown while a race runs or awaits its end popup; a tap opens the standings.</summary>
public sealed class DailyRaceBarView : DefaultGameUiView, IAnyDailyRaceNeedUpdateListener
{
    public DailyRaceBar? DailyRaceBar;
    public CanvasGroup? CanvasGroup;
    public UiButtonBase? Button;
    public UiLabel? YouLabel;

    public override bool IsVisible => base.IsVisible && _contexts is { } contexts && global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.Status(contexts) is DailyRaceStatus.Activated or DailyRaceStatus.RewardReady;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        // Cleared first, so linking the same view again doesn't stack a second handler that would
        // open two popups per tap.
        Button?.RemoveAllClickListeners();
        Button?.AddClickListener(_ => OnBarClicked());
        base.Link(contexts, entity);
        entity.AddAnyDailyRaceNeedUpdateListener(this);
        DailyRaceBar?.OnLink(contexts);
    }

    public override void UpdateVisible()
    {
        if (CanvasGroup is null)
        {
            base.UpdateVisible();
            return;
        }
        // A fade still running would pull against the new one. Raycasts and the button switch at
        // once below, so a bar that is fading out no longer takes presses.
        CanvasGroup.KillTweens();
        var visible = IsVisible;
        CanvasGroup.DOFade(visible ? 1 : 0, 0.5f).SetTarget(CanvasGroup);
        CanvasGroup.BlocksRaycasts = visible;
        if (Button is not null) Button.IsInteractable = visible;
    }

    public void OnAnyDailyRaceNeedUpdate(GameEntity entity) => DailyRaceBar?.UpdateRank();

    public void OnBarClicked() => _contexts?.game.CreateGamePopup(global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.DetailPopup, false);
}
