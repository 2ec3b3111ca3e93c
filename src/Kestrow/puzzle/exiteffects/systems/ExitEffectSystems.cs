using Kestrow.Features.LevelModes.TimeTrials.Model;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.UserData.Persisted;
using Kestrow.Views;
using Kestrow.Views.Modal;
using Kestrow.Views.Templates;
using Kestrow.Views.Ui;
using Platform.Tweens;
using Varnix;

namespace Kestrow.Puzzle.ExitEffects.Systems;

/// <summary>The exit effects: skins of type "Exit", the default one plays none.</summary>
public static class ExitSkins
{
    public const string Type = "Exit";
    public const string Default = "DefaultExit";
    public const string Ufo = "UfoExit";
    public const string Poof = "PoofExit";
    public const string Teleport = "TeleportExit";

    /// <summary>Whether the exit skin <paramref name="id"/> is the player's.</summary>
    public static bool IsUnlocked(GameContext game, string id) => game.GetEntityWithSkinId(id) is { isSkinUnlocked: true };
}

/// <summary>Whether the exit-effect offer was shown, kept as 1 under "ExitEffectActive" (0 or missing: not yet).</summary>
public sealed class ExitEffectUserDataSystem(Contexts contexts) : PersistedValueSystem<GameEntity, bool>(contexts.game,
    PersistedValue.Flag(PersistedStore.Preferences, Key),
    ContextValue.Flag(GameMatcher.ExitActive, () => contexts.game.isExitActive, v => contexts.game.isExitActive = v))
{
    public const string Key = "ExitEffectActive";
}

/// <summary>Shared rule of the trial and the offer: once per install, from level 24 on, while exit effects are on.</summary>
public static class ExitEffectOffer
{
    public const int FirstLevel = 24;

    /// <summary>
    /// Whether the trial and the offer may happen now. Not inside a time trial: its stages are cleared one after the
    /// other under one clock, and an offer popup would open between them, over the stage transition; the offer waits
    /// for the next level of the track.
    /// </summary>
    public static bool Applies(Contexts contexts) =>
        !contexts.game.isExitActive && LevelService.CurrentLevel >= FirstLevel && contexts.config.hasKestrowConfig && contexts.config.kestrow.ExitEffectsEnabled
        && !TimeTrial.IsRunning(contexts.game);
}

/// <summary>The trial: when the first car of a qualifying level is out, the UFO is selected (not unlocked) for the cars that follow.</summary>
public sealed class TriggerExitSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly IGroup<GameEntity> _complete = contexts.game.GetGroup(GameMatcher.CarComplete);

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CarComplete.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        if (!ExitEffectOffer.Applies(contexts) || _complete.count != 1) return;
        SkinService.SelectSkin(contexts.game, ExitSkins.Type, ExitSkins.Ufo, SkinService.Auto);
    }
}

/// <summary>
/// The offer: 2 s of real time after the second car of a qualifying level is out, at the first calm moment of play
/// after (no drag under way, no car driving out, nothing else open), the exit-effect popup opens. A level that ends
/// first keeps it for the first such moment of the next one; it is made once.
/// </summary>
public sealed class TriggerExitPopupSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), ITearDownSystem
{
    private readonly IGroup<GameEntity> _complete = contexts.game.GetGroup(GameMatcher.CarComplete);
    private Tween? _delay;
    private bool _waiting;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CarComplete.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        if (_waiting || !ExitEffectOffer.Applies(contexts) || _complete.count != 2) return;
        _waiting = true;
        _delay?.Kill();
        _delay = TweenManager.Default.DelayedCall(2f, () => CalmOpenings.OpenWhenFree(ExitEffectPopupView.TemplateName, Due, Free, Open), ignoreTimeScale: true);
    }

    private bool Due() => _waiting = !contexts.game.isExitActive && ViewTemplates.IsShipped(ExitEffectPopupView.TemplateName);

    private bool Free()
    {
        var game = contexts.game;
        return !game.isLevelComplete && !game.isLevelFailed && !TimeTrial.IsRunning(game) && !contexts.app.isAsyncLoading
            && ModalService.Instance?.HasAnyModalUi() != true;
    }

    private void Open()
    {
        _waiting = false;
        contexts.game.CreateGamePopup(ExitEffectPopupView.TemplateName, false);
    }

    public void TearDown() => _delay?.Kill();
}

/// <summary>
/// The exit-effect offer: opening it spends the offer; accepting unlocks and keeps the UFO for a video (a video not
/// earned leaves the popup open, one that fails closes it); declining goes back to the default exit.
/// </summary>
public sealed class ExitEffectPopupView : ModalUiPopup, IModalDelegate
{
    public const string TemplateName = "ExitSkinPopup";

    public UiButton? AcceptButton;
    public UiButtonBase? DeclineButton;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        contexts.game.isExitActive = true;
    }

    public void AddListeners()
    {
        AcceptButton?.AddClickListener(Accept);
        DeclineButton?.AddClickListener(Decline);
    }

    public void RemoveListeners()
    {
        AcceptButton?.RemoveAllClickListeners();
        DeclineButton?.RemoveAllClickListeners();
    }

    private void Accept(UiButtonBase button)
    {
        if (_contexts is not { } contexts) return;
        if (UiAds.Service() is not { } ads)
        {
            Close();
            return;
        }
        button.IsInteractable = false;
        ads.ShowRewardedVideo(new AdCallParameters("exit_effect", "exit_effect"), earned =>
        {
            if (!button.IsDestroyed) button.IsInteractable = true;
            if (!earned) return;
            SkinService.GrantAndSelect(contexts.game, ExitSkins.Ufo, SkinService.Auto);
            Close();
        }, Close);
    }

    private void Decline(UiButtonBase button)
    {
        if (_contexts is { } contexts) SkinService.SelectSkin(contexts.game, ExitSkins.Type, ExitSkins.Default, SkinService.Auto);
        Close();
    }

    private void Close()
    {
        if (_linkedEntity is { isEnabled: true, isDestroyed: false } entity) entity.isDestroyed = true;
    }
}
