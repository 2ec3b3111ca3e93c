using System.Numerics;
using Kestrow.Levels.Service.Model;
using Kestrow.Puzzle.Views;
using Kestrow.Services.Analytics;
using Kestrow.UserData.Currency.Secondary;
using Kestrow.UserData.Currency.Tracking;
using Kestrow.Views;
using Kestrow.Views.Core;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Varnix;

namespace Kestrow.Puzzle.Obstacles.Views;

/// <summary>The remove-granny power-up: its picker, its granny count and the spend of one unit on a picked granny.</summary>
public static class RemoveGrannyService
{
    public const string CurrencyId = "remove-granny";
    public const string UiView = "RemoveGrannyUiView";
    public const string ShopPopup = "ChallengeShopUfoPopup";

    /// <summary>Opens the picker on the game canvas; it goes with the level.</summary>
    public static GameEntity CreateRemoveGrannyUi(Contexts contexts)
    {
        var entity = contexts.game.CreateGameCanvasView(UiView, false);
        entity.isRemoveGrannyPowerup = true;
        entity.isCleanUpWithLevel = true;
        return entity;
    }

    // Asked every frame by the booster button: one matcher, not a new one a frame.
    private static readonly IMatcher<GameEntity> GrannyOnLot = GameMatcher.AllOf(GameMatcher.Obstacle).NoneOf(GameMatcher.Destroyed);

    /// <summary>Grannies on the lot, counting one being carried away until her entity goes.</summary>
    public static int GetGrannyCount(Contexts contexts) => contexts.game.GetGroup(GrannyOnLot).count;

    /// <summary>The units in stock: 0 when the currency has no entity.</summary>
    public static int Balance(Contexts contexts) =>
        contexts.game.SecondaryCurrencyBalance(CurrencyId);

    /// <summary>
    /// Sends <paramref name="granny"/> away for one unit. With no unit in stock, or a granny already picked or gone,
    /// nothing is spent or picked: a pick at balance 0 used to apply anyway and drive the balance below zero.
    /// </summary>
    public static bool Pick(Contexts contexts, GameEntity granny)
    {
        var currency = contexts.game.GetEntityWithSecondaryCurrencyId(CurrencyId);
        var balance = Balance(contexts);
        if (currency is null || balance < 1 || !granny.isEnabled || !granny.hasObstacle || granny.isDestroyed || granny.isRemoveGrannyTarget) return false;
        granny.isRemoveGrannyTarget = true;
        currency.ReplaceSecondaryCurrencyAmount(balance - 1);
        Tracking.Instance?.TrackCurrencySpend("freebus", 1, balance, (LevelService.CurrentLevel + 1).ToString(), "ufo");
        return true;
    }
}

/// <summary>
/// A HUD button that spends a secondary currency: it shows the stock ("+" when there is none), opens the shop when
/// the stock is empty and uses the power-up otherwise; it does nothing once the level has ended.
/// </summary>
public abstract class AbstractPowerupButton : SceneComponent, IAnySecondaryCurrencyAmountListener
{
    public string CurrencyId = "";
    public UiLabel? AmountText;

    private UiButtonBase? _button;
    private GameEntity? _listener;

    public UiButtonBase? Button
    {
        get => _button;
        set => UiButtonRebind.Rebind(ref _button, value, OnClick, IsActive);
    }

    protected Contexts Contexts => global::Kestrow.Contexts.sharedInstance;

    public virtual void OnAnySecondaryCurrencyAmount(GameEntity entity, int value)
    {
        if (!entity.hasSecondaryCurrencyId || entity.secondaryCurrencyId.Value != CurrencyId) return;
        if (AmountText is not null) AmountText.Text = value < 1 ? "+" : value.ToString();
    }

    protected virtual void Setup()
    {
        _listener ??= Contexts.game.CreateEntity();
        if (!_listener.hasAnySecondaryCurrencyAmountListener) _listener.AddAnySecondaryCurrencyAmountListener(this);
        if (Contexts.game.GetEntityWithSecondaryCurrencyId(CurrencyId) is { hasSecondaryCurrencyAmount: true } currency)
            OnAnySecondaryCurrencyAmount(currency, currency.secondaryCurrencyAmount.Value);
    }

    protected virtual void CleanUp()
    {
        if (_listener is { isEnabled: true } listener) listener.isDestroyed = true;
        _listener = null;
    }

    public abstract void Use();

    public abstract void ShowPurchasePopup();

    public void OnClick(UiButtonBase button)
    {
        var game = Contexts.game;
        if (game.isLevelComplete || game.isLevelFailed) return;
        var amount = game.SecondaryCurrencyBalance(CurrencyId);
        if (amount < 1) ShowPurchasePopup();
        else Use();
    }

    protected override void OnActivated()
    {
        _button?.AddClickListener(OnClick);
        Setup();
    }

    protected override void OnDeactivated()
    {
        _button?.RemoveClickListener(OnClick);
        CleanUp();
    }

    protected override void OnDestroyed() => CleanUp();
}

/// <summary>The remove-granny button of the HUD: shown while the lot has a granny; opens the picker.</summary>
public sealed class RemoveGrannyPowerupButton : AbstractPowerupButton, IFrameUpdatable
{
    /// <summary>What shows: hidden on a lot without grannies, where the power-up has nothing to do.</summary>
    public SceneObject? Content;

    public RemoveGrannyPowerupButton() => CurrencyId = RemoveGrannyService.CurrencyId;

    public void FrameUpdate(FrameTime time)
    {
        var shown = RemoveGrannyService.GetGrannyCount(Contexts) > 0;
        if (Content is { } content && content.ActiveSelf != shown) content.SetActive(shown);
    }

    public override void Use()
    {
        if (Contexts.game.GetGroup(GameMatcher.RemoveGrannyPowerup).count > 0) return;
        RemoveGrannyService.CreateRemoveGrannyUi(Contexts);
    }

    /// <summary>The UFO shop: removers for a video.</summary>
    public override void ShowPurchasePopup() => Contexts.game.CreateGamePopup(RemoveGrannyService.ShopPopup, true);
}

/// <summary>One granny's button in the picker: it floats above her and picks her when pressed, on the arrow or on her.</summary>
public sealed class RemoveGrannyButton : SceneComponent
{
    public UiButtonBase? Button;
    public Transform? Image;

    /// <summary>A clear part of the button kept over the granny herself, so a press on her picks her.</summary>
    public RectTransform? GrannyArea;

    private Action<RemoveGrannyButton>? _onClick;

    public GameEntity? Target { get; private set; }

    public Transform? TargetTransform { get; private set; }

    public void Setup(GameEntity target, Action<RemoveGrannyButton> onClick)
    {
        Target = target;
        TargetTransform = target.hasView && target.view.Value is MovingObstacleView view ? view.Target : null;
        _onClick = onClick;
        Button?.AddClickListener(Click);
    }

    public void Click(UiButtonBase _) => _onClick?.Invoke(this);

    /// <summary>Pops in (from 1.5 times its size) or out (to 1.5 times).</summary>
    public Tween? Animate(bool active)
    {
        if (Image is not { } image) return null;
        image.LocalScale = Vector3.One * (active ? 1.5f : 1f);
        return image.DOScale(active ? 1f : 1.5f, 0.35f).SetEase(Ease.OutExpo);
    }
}

/// <summary>
/// The remove-granny picker: a button above every granny that can still be picked (following her as she walks), a
/// description, and a cancel button and panel. A pick spends one unit and closes it; cancelling, the level ending or
/// a lot without grannies (after 2 s) close it without cost.
/// </summary>
public sealed class RemoveGrannyPowerupUiView : EngineView, IFrameUpdatable, IAnyLevelFailedListener, IAnyLevelCompleteListener
{
    public static readonly Vector3 ButtonOffset = new(0.35f, 2, 0);

    public UiButtonBase? CancelButton;
    public UiButtonBase? CancelPanel;
    public RectTransform? ButtonHolder;
    public CanvasGroup? CanvasGroup;
    public UiLabel? Description;
    public Func<Transform, RemoveGrannyButton>? CreateButton;

    private readonly List<RemoveGrannyButton> _buttons = new();
    private Tween? _closeCall;
    private Tween? _fade;
    private Vector3 _buttonOffset = ButtonOffset;

    public IReadOnlyList<RemoveGrannyButton> Buttons => _buttons;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        entity.AddAnyLevelFailedListener(this);
        entity.AddAnyLevelCompleteListener(this);
        var camera = contexts.game.CameraOrDefault(null);
        _buttonOffset = camera is null ? ButtonOffset : Vector3.Transform(ButtonOffset, camera.Transform.Rotation);
        if (CanvasGroup is { } group)
        {
            group.Alpha = 0;
            _fade = TweenManager.Default.To(() => group.Alpha, a => group.Alpha = a, 1f, 0.35f).SetEase(Ease.OutExpo);
        }
        CreateButtons(contexts);
        UpdatePositions(camera);
        CancelButton?.AddClickListener(OnCancel);
        CancelPanel?.AddClickListener(OnCancel);
        var any = RemoveGrannyService.GetGrannyCount(contexts) > 0;
        if (Description is not null)
            Description.LocalizeTextKey = any ? "RemoveGrannyBooster.UseUi.Description.PickGranny" : "RemoveGrannyBooster.UseUi.Description.NoGrannies";
        if (!any) _closeCall = TweenManager.Default.DelayedCall(2f, Close);
    }

    private void CreateButtons(Contexts contexts)
    {
        if (ButtonHolder is null || CreateButton is null) return;
        var grannies = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Obstacle, GameMatcher.View).NoneOf(GameMatcher.Destroyed, GameMatcher.RemoveGrannyTarget));
        foreach (var granny in grannies.GetEntities())
        {
            var button = CreateButton(ButtonHolder.Transform);
            button.Setup(granny, OnGrannyButtonClick);
            _buttons.Add(button);
            button.Animate(true);
        }
    }

    public void FrameUpdate(FrameTime time) =>
        UpdatePositions(_contexts is { game.hasCamera: true } contexts ? contexts.game.camera.Value : null);

    private void UpdatePositions(Platform.World.Camera? camera)
    {
        if (camera is null || ButtonHolder is null) return;
        foreach (var button in _buttons)
        {
            if (button.TargetTransform is not { } target) continue;
            var screen = camera.WorldToScreenPoint(target.Position + _buttonOffset);
            var at = ButtonHolder.ScreenToLocal(new Vector2(screen.X, screen.Y));
            button.SceneObject.RectTransform().AnchoredPosition = at;
            if (button.GrannyArea is { } area)
            {
                var granny = camera.WorldToScreenPoint(target.Position);
                area.AnchoredPosition = ButtonHolder.ScreenToLocal(new Vector2(granny.X, granny.Y)) - at;
            }
        }
    }

    public void OnGrannyButtonClick(RemoveGrannyButton button)
    {
        if (_contexts is not { } contexts || button.Target is not { } granny) return;
        if (!RemoveGrannyService.Pick(contexts, granny)) return;
        _buttons.Remove(button);
        button.SceneObject.Destroy();
        Close();
    }

    public void OnAnyLevelFailed(GameEntity entity) => Close();

    public void OnAnyLevelComplete(GameEntity entity) => Close();

    private void OnCancel(UiButtonBase _) => Close();

    public void Close()
    {
        if (_linkedEntity is { isEnabled: true, isDestroyed: false } entity) entity.isDestroyed = true;
    }

    public override void OnDestroyed(GameEntity entity)
    {
        if (entity.hasAnyLevelFailedListener) entity.RemoveAnyLevelFailedListener(this);
        if (entity.hasAnyLevelCompleteListener) entity.RemoveAnyLevelCompleteListener(this);
        CancelButton?.RemoveClickListener(OnCancel);
        CancelPanel?.RemoveClickListener(OnCancel);
        _closeCall?.Kill();
        if (CanvasGroup is not null) CanvasGroup.Interactable = false;
        foreach (var button in _buttons) button.Animate(false);
        Unlink();
        _fade?.Kill();
        var obj = SceneObject;
        if (CanvasGroup is not { } group)
        {
            obj.Destroy();
            return;
        }
        _fade = TweenManager.Default.To(() => group.Alpha, a => group.Alpha = a, 0f, 0.35f).SetEase(Ease.OutExpo)
            .OnComplete(() =>
            {
                if (!obj.IsDestroyed) obj.Destroy();
            });
    }
}
