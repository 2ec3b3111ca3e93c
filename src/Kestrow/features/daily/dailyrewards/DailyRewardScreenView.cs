using Kestrow.Levels.Lifecycle.Model;
using Kestrow.Services.Texts;
using Kestrow.Views.Modal;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.Tweens;
using Vexmoor.Ostrane.DailyRewards.Systems;

namespace Kestrow;

/// <summary>
/// The calendar popup ("DailyRewardScreenView"): the days and one claim button that collects every collectible day;
/// 1.5 s later it goes to the main menu (or the empty tab) and closes. The game is paused while it is open.
/// </summary>
public sealed class DailyRewardScreenView : ModalUiPopup, IModalDelegate, IModalGoBack, IFrameUpdatable
{
    public const string TemplateName = DailyRewardSystem.Screen;

    public DailyRewardsView? DailyRewardsView;
    public UiButtonBase? ClaimButton;

    private Sequence? _closeCall;
    private bool? _claimable;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        DailyRewardsView?.Generate(contexts);
        _claimable = null;
    }

    /// <summary>
    /// The button claims while a day can be claimed; with today's day claimed already it says Close, and closes as
    /// after any claim (it read Claim and pulsed as a reward button over a claimed day).
    /// </summary>
    public void FrameUpdate(FrameTime time)
    {
        if (DailyRewardsView is null || ClaimButton is not UiButton button) return;
        var claimable = DailyRewardsView.AnyCollectible();
        if (claimable == _claimable) return;
        _claimable = claimable;
        button.LocalizeTextKey = claimable ? Localization.KeyDailyRewardClaim : Localization.KeyDailyRewardClose;
        button.Style = claimable ? UiButtonStyle.Reward : UiButtonStyle.Subtle;
    }

    public override void Show(Action<ModalEngineView>? onComplete)
    {
        base.Show(onComplete);
        ClaimButton?.SceneObject.SetActive(true);
        if (_contexts is not { } contexts) return;
        contexts.gameState.isPause = true;
        UiTweens.Manager.DelayedCall(0.1f, () => contexts.game.CreateEntity().isIdleCloseWorld = true).SetTarget(this);
    }

    public void AddListeners() => ClaimButton?.AddClickListener(Claim);

    public void RemoveListeners() => ClaimButton?.RemoveAllClickListeners();

    public void Claim(UiButtonBase button)
    {
        DailyRewardsView?.Claim();
        ClaimButton?.SceneObject.SetActive(false);
        UiTweens.KillAndClear(ref _closeCall);
        _closeCall = UiTweens.Manager.DelayedCall(1.5f, Leave);
        _closeCall.SetTarget(this);
    }

    /// <summary>Closed unclaimed, it leaves for where a claim leads.</summary>
    public void GoBack()
    {
        UiTweens.KillAndClear(ref _closeCall);
        Leave();
    }

    /// <summary>
    /// Over the level the calendar gives the level its bar (the main menu or the empty tab); over a tab's place (the
    /// main menu's daily button) the place resumes and lights its tab: lighting none closed it, and the player was
    /// back at the level.
    /// </summary>
    private void Leave()
    {
        if (_contexts is not { } contexts || _linkedEntity is not { isEnabled: true } linked) return;
        if (!global::Kestrow.Views.Menus.MenuBarOwnership.AnyTabPlaceOpen(contexts)) LevelStartMenus.Apply(contexts);
        linked.isDestroyed = true;
    }

    public override void OnDestroyed(GameEntity entity)
    {
        UiTweens.KillAndClear(ref _closeCall);
        DailyRewardsView?.Clear();
        base.OnDestroyed(entity);
        if (_contexts is not { } contexts) return;
        contexts.game.isDailyRewardClaimed = true;
        contexts.gameState.isPause = false;
    }
}
