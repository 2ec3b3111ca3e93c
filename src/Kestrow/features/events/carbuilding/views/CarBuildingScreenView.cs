/*
 * Drives the event screen from the counts and times on the game context. Link subscribes to
 * progress, storage and level completion and applies the current values, while AddListeners ties
 * the buttons to their actions. A part goes from storage into progress through a timed install or
 * a video, or straight into progress when bought; at the full count the skin can be taken. The
 * actions write the context and UpdateButtons works out visibility from it again, so no button
 * keeps a state of its own. Close only marks the linked entity destroyed, and OnDestroyed clears
 * what the screen left on the context.
 */
using System.Globalization;
using System.Numerics;
using Kestrow.App;
using Kestrow.Features.Events.CarBuilding.Model;
using Kestrow.Features.Events.CarBuilding.Systems;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Monetization.Ads.Model;
using Kestrow.Services.Analytics;
using Kestrow.UserData.Currency;
using Kestrow.Views;
using Kestrow.Views.Modal;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Varnix.CodeGeneration;

namespace Kestrow.Features.Events.CarBuilding.Views;

/// <summary>
/// The event screen over the car model: the progress, the time left, and the buttons that install, buy and finish
/// parts or take the reward skin. A completed level closes it.
/// </summary>
public sealed partial class CarBuildingScreenView : ModalUiScreen, IModalDelegate, IFrameUpdatable, IAnyCarBuildingProgressListener, IAnyCarBuildingStorageListener, IAnyLevelCompleteListener
{
    public const string TemplateName = "CarBuildingScreen";
    public const string Feature = "car_building";

    public UiImage? ProgressFill;
    public UiImage? ProgressFake;
    public UiLabel? ProgressText;
    public UiLabel? Timer;
    public UiLabel? InstallTimer;
    public UiLabel? InstallCount;
    public UiButtonBase? PlayButton;
    public UiButtonBase? SkinButton;
    public UiButtonBase? OvertimeButton;
    public UiButtonBase? InstallButton;
    public UiButtonBase? FinishInstallButton;
    public UiButtonBase? InstallRvButton;
    public SceneObject? Glint;

    private Tween? _installLoop;

    /// <summary>The most recently linked screen; the car model fills its bar.</summary>
    [ProcessStatic] public static partial CarBuildingScreenView? Instance { get; private set; }

    public override void Show(Action<ModalEngineView>? onComplete)
    {
        base.Show(onComplete);
        if (_contexts is { } contexts) contexts.game.isCarBuildingScreenOpen = true;
    }

    public override void Hide(Action<ModalEngineView>? onComplete)
    {
        base.Hide(onComplete);
        if (_contexts is { } contexts) contexts.game.isCarBuildingScreenOpen = false;
    }

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        entity.AddAnyCarBuildingProgressListener(this);
        entity.AddAnyCarBuildingStorageListener(this);
        entity.AddAnyLevelCompleteListener(this);
        // The labels and the bar are filled from the current counts here, so they need not wait
        // for the next change.
        ApplyProgress(CarBuildingService.Progress(contexts));
        ApplyStorage(CarBuildingService.Storage(contexts));
        var game = contexts.game;
        game.isCarBuildingUpdateModelEvent = true;
        // Counts the times the screen was opened; TrackCarBuildingMain reports it as the number of
        // entries.
        game.ReplaceCarBuildingEnteredScreen(game.CarBuildingEnteredScreenOrDefault(0) + 1);
        Instance = this;
        // Linking again must not leave two loops scaling the same button.
        _installLoop?.Kill();
        if (InstallButton is { } install)
        {
            var transform = install.SceneObject.Transform;
            // Folding t at 1 makes the eased value rise and fall again, so the scale goes from 1
            // to 1.1 and back and the loop restarts without a jump. At t = 0.5 and at t = 1.5 the
            // scale is 1.05.
            _installLoop = TweenManager.Default.Virtual(0, 2, 2, t => transform.LocalScale = Vector3.One * (1 + 0.1f * EaseInOutQuad(t <= 1 ? t : 2 - t)));
            _installLoop.SetLoops(-1);
        }
    }

    /// <summary>
    /// Slow at both ends and continuous at the middle: 0.25 gives 0.125, 0.5 gives 0.5 and 0.75
    /// gives 0.875.
    /// </summary>
    private static float EaseInOutQuad(float t) => t < 0.5f ? 2 * t * t : 1 - MathF.Pow(-2 * t + 2, 2) / 2;

    public void OnAnyCarBuildingProgress(GameEntity entity, int value) => ApplyProgress(value);

    public void OnAnyCarBuildingStorage(GameEntity entity, int value) => ApplyStorage(value);

    public void OnAnyLevelComplete(GameEntity entity) => Close();

    private void ApplyProgress(int progress)
    {
        if (_contexts is not { } contexts) return;
        // At least 1, so that a configured count of 0 does not divide by zero; 3 of 12 parts fill
        // a quarter of the bar. The text shows the configured count itself.
        var count = Math.Max(1, contexts.config.carBuilding.CarBuildPartCount);
        if (ProgressText is not null) ProgressText.Text = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", progress, contexts.config.carBuilding.CarBuildPartCount);
        if (ProgressFake is not null) ProgressFake.Image.FillAmount = Math.Clamp(progress / (float)count, 0, 1);
        UpdateButtons();
    }

    private void ApplyStorage(int storage)
    {
        if (InstallCount is not null) InstallCount.Text = string.Format(CultureInfo.InvariantCulture, "Parts ready to install: {0}", storage);
        UpdateButtons();
    }

    public void AddListeners()
    {
        PlayButton?.AddClickListener(Play);
        InstallButton?.AddClickListener(_ => Install());
        InstallRvButton?.AddClickListener(InstallNow);
        FinishInstallButton?.AddClickListener(FinishInstall);
        OvertimeButton?.AddClickListener(BuyPart);
        SkinButton?.AddClickListener(TakeSkin);
        UpdateButtons();
    }

    public void RemoveListeners()
    {
        // The list holds the same six buttons as AddListeners; a button added there must be added
        // here too, or its handler stays attached.
        foreach (var button in new[] { PlayButton, InstallButton, InstallRvButton, FinishInstallButton, OvertimeButton, SkinButton }) button?.RemoveAllClickListeners();
    }

    public void Close()
    {
        // Closing can be asked for by a button, a granted skin or a completed level, so a repeated
        // call must find the entity already marked and do nothing.
        if (_linkedEntity is { isEnabled: true, isDestroyed: false } entity) entity.isDestroyed = true;
    }

    /// <summary>
    /// Play: parts ride on the level's cars, so the player goes to the level, not back to the hub or menu the screen
    /// was opened from: every screen closes, and a hub under it hands the bar back to the level as it closes.
    /// </summary>
    private void Play(UiButtonBase button)
    {
        Close();
        ModalService.Instance?.CloseAllScreens();
    }

    /// <summary>Which buttons show, from progress, storage, the install, the phase and the two buy switches.</summary>
    public void UpdateButtons()
    {
        if (_contexts is not { } contexts) return;
        var config = contexts.config.carBuilding;
        var p = CarBuildingService.Progress(contexts);
        var n = config.CarBuildPartCount;
        var s = CarBuildingService.Storage(contexts);
        var i = contexts.game.CarBuildingInstallTimeOrDefault(0);
        var a = CarBuildingService.IsActiveIn(contexts);
        var o = CarBuildingService.IsOvertimeIn(contexts);
        var b = config.CarBuildingBuyable;
        var r = config.CarBuildingInstallBuyable;
        // The car counts as done only during the active phase or the overtime; after both, a full
        // count no longer brings up the skin button.
        var done = (a || o) && p >= n;
        var locked = SkinService.GetLockedSkins(SkinUnlockType.CarBuilding).Length;
        PlayButton?.SceneObject.SetActive(s < 1 && p < n && !done && a && i == 0 && !b);
        SkinButton?.SceneObject.SetActive(done && locked > 0);
        Glint?.SetActive(done && locked > 0);
        // With no part stored or installing, the buy switch decides the active phase: off shows
        // PlayButton, on shows this one. In the overtime this button shows whatever the switch
        // says.
        OvertimeButton?.SceneObject.SetActive(p < n && s < 1 && i == 0 && (o || (a && b)));
        InstallButton?.SceneObject.SetActive(s > 0 && !done && i == 0 && !r);
        // A running install does not hide this button, so it can stand beside FinishInstallButton
        // when more parts are stored.
        InstallRvButton?.SceneObject.SetActive(r && s > 0 && !done);
        FinishInstallButton?.SceneObject.SetActive(i != 0);
        InstallCount?.SceneObject.SetActive(s != 0);
    }

    /// <summary>A timed install of a stored part; the period's first part takes the shorter first install time.</summary>
    public bool Install()
    {
        if (_contexts is not { } contexts) return false;
        var game = contexts.game;
        var s = CarBuildingService.Storage(contexts);
        var i = game.CarBuildingInstallTimeOrDefault(0);
        // Installs run one at a time, and an install time of 0 means that none is running.
        if (s < 1 || i != 0) return false;
        var config = contexts.config.carBuilding;
        // The first part is recognised by nothing installed and exactly one stored; with two
        // stored and none installed the normal time applies.
        var first = s == 1 && CarBuildingService.Progress(contexts) == 0;
        game.ReplaceCarBuildingInstallTime(CarBuildingService.NowSeconds + (first ? config.CarBuildingInstallTimeFirst : config.CarBuildingInstallTime));
        // The part leaves storage when its install starts, but it joins progress only when the
        // install is finished. Until then the install time alone stands for it.
        game.ReplaceCarBuildingStorage(s - 1);
        Tracking.Instance?.TrackCarBuildingInstall();
        UpdateButtons();
        return true;
    }

    /// <summary>Installs a stored part at once for a watched video.</summary>
    public void InstallNow(UiButtonBase button)
    {
        if (_contexts is not { } contexts || CarBuildingService.Storage(contexts) <= 0) return;
        button.ShowRewardedVideo(new AdCallParameters(Feature, "car_building_install", ""), () =>
        {
            // Storage is checked again because it may have changed while the video played; without
            // this the count could drop to -1. Otherwise 3 stored and 4 installed become 2 and 5.
            if (CarBuildingService.Storage(contexts) <= 0) return;
            Tracking.Instance?.TrackCarBuildingInstall();
            contexts.game.ReplaceCarBuildingStorage(CarBuildingService.Storage(contexts) - 1);
            contexts.game.ReplaceCarBuildingProgress(CarBuildingService.Progress(contexts) + 1);
            UpdateButtons();
        }, null);
    }

    /// <summary>Finishes the running install at once for a watched video.</summary>
    public void FinishInstall(UiButtonBase button)
    {
        if (_contexts is not { } contexts || !contexts.game.hasCarBuildingInstallTime || contexts.game.carBuildingInstallTime.Value == 0) return;
        button.ShowRewardedVideo(new AdCallParameters(Feature, "car_building_finish_install", ""), () =>
        {
            // The install may have ended by itself during the video; going on would count its part
            // twice.
            if (contexts.game.carBuildingInstallTime.Value == 0) return;
            // Zero ends the install, and the change also triggers
            // CarBuildingInstallNotificationSystem, which cancels the reminder while the event is
            // enabled. Storage stays as it is, because Install already took the part out.
            contexts.game.ReplaceCarBuildingInstallTime(0);
            contexts.game.ReplaceCarBuildingProgress(CarBuildingService.Progress(contexts) + 1);
            UpdateButtons();
        }, null);
    }

    /// <summary>A missing part, installed at once, for a watched video.</summary>
    public void BuyPart(UiButtonBase button)
    {
        if (_contexts is not { } contexts || CarBuildingService.HasCollectedAll(contexts)) return;
        button.ShowRewardedVideo(new AdCallParameters(Feature, "car_building_get_piece", ""), () =>
        {
            // Checked again after the video, so that progress does not pass the full count if the
            // last part was installed meanwhile.
            if (CarBuildingService.HasCollectedAll(contexts)) return;
            contexts.game.ReplaceCarBuildingProgress(CarBuildingService.Progress(contexts) + 1);
            UpdateButtons();
        }, null);
    }

    /// <summary>The finished car's skin: free during the overtime, else for a watched video; it is selected and the screen closes.</summary>
    public void TakeSkin(UiButtonBase button)
    {
        if (_contexts is not { } contexts) return;
        if (CarBuildingService.IsOvertimeIn(contexts)) GrantSkin(contexts);
        else button.ShowRewardedVideo(new AdCallParameters(Feature, "car_building_get_skin", ""), () => GrantSkin(contexts), null);
    }

    private void GrantSkin(Contexts contexts)
    {
        var game = contexts.game;
        var skin = game.GetGroup(GameMatcher.SkinId).GetEntities()
            .FirstOrDefault(e => !e.isSkinUnlocked && e.hasSkinUnlockType && e.skinUnlockType.Value == SkinUnlockType.CarBuilding);
        // With no locked skin of this kind left, nothing is granted and the screen stays open.
        if (skin is null) return;
        skin.isSkinUnlocked = true;
        if (skin.hasSkinType) SkinService.SelectSkin(game, skin.skinType.Value, skin.skinId.Value, "auto");
        Close();
    }

    public void FrameUpdate(FrameTime time)
    {
        if (_contexts is not { } contexts) return;
        // The phases depend on the clock and change without a progress or storage event, so the
        // buttons are worked out every frame.
        UpdateButtons();
        var installing = CarBuildingService.IsInstalling(contexts);
        InstallTimer?.SceneObject.SetActive(installing);
        if (installing && InstallTimer is not null)
        {
            var left = CarBuildingService.UnixTimeStampToDateTime(contexts.game.carBuildingInstallTime.Value) - TimeService.Instance.UtcNow;
            InstallTimer.Text = CarBuildingTimes.InstallText(left);
            // At the end of an install the frame stops here, and the event's timer keeps its last
            // text.
            if (left <= TimeSpan.Zero) return;
        }
        if (Timer is not null) Timer.Text = CarBuildingTimes.ScreenText(contexts);
    }

    public override void OnDestroyed(GameEntity entity)
    {
        _installLoop?.Kill(complete: true);
        _installLoop = null;
        if (_contexts is { } contexts)
        {
            // CarBuildingImageView removes the drag only when it ends, so a screen destroyed in
            // the middle of one must clear it here.
            if (contexts.game.hasCarBuildingDragging) contexts.game.RemoveCarBuildingDragging();
            contexts.game.isCarBuildingScreenOpen = false;
        }
        // A newer screen may have taken the place in Link already, and its reference must stay.
        if (Instance == this) Instance = null;
        base.OnDestroyed(entity);
    }
}
