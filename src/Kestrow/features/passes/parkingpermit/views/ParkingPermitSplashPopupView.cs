using Kestrow.Features.Passes.ParkingPermit.Model;
using Kestrow.Levels.Flow.Model;
using Kestrow.Monetization;
using Kestrow.Monetization.Iap.Model;
using Kestrow.Views.Currency;
using Kestrow.Views.Modal;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.Passes.ParkingPermit.Views;

/// <summary>
/// The splash offer ("ParkingPermitSplashPopup"): premium for the run, bought by its product name. It closes
/// itself once premium is owned. Its parts come in one after another: the title drops in, the subtitle rises, the
/// preview fades in, then the get button and, last, the close button, which is usable only from then on.
/// </summary>
public class ParkingPermitSplashPopupView : ModalUiPopup, IModalDelegate, IAnyParkingPermitBattlePassPremiumClaimedListener
{
    public const string TemplateName = "ParkingPermitSplashPopup";
    public const float Offset = 50;
    public const float CloseAt = 1.6f;

    public UiLabel? Title;
    public UiLabel? Subtitle;
    public UiImage? Preview;
    public UiLabel? Price;
    public UiButtonBase? GetButton;
    public UiButtonBase? CloseButton;

    private readonly Dictionary<SceneObject, System.Numerics.Vector2> _home = new();
    private Platform.Tweens.Sequence? _showSequence;

    /// <summary>The show animation while it runs.</summary>
    public Platform.Tweens.Sequence? ShowSequence => _showSequence;

    public override void Show(Action<ModalEngineView>? onComplete)
    {
        base.Show(onComplete);
        PlayShowAnimation();
    }

    /// <summary>
    /// Everything starts transparent, the title 50 units above its place and the rest 50 below, the close button
    /// unusable; then at 0.4 s the title and at 0.5 s the subtitle fade in and move home, at 0.75 s the preview
    /// fades in, at 1.0 s the get button comes in with a punch, and at 1.6 s the close button. Each part fades as a
    /// group, which the labels' theme leaves alone.
    /// </summary>
    private void PlayShowAnimation()
    {
        UiTweens.KillAndClear(ref _showSequence);
        if (_home.Count == 0)
            foreach (var widget in new SceneComponent?[] { Title, Subtitle, GetButton, CloseButton })
                if (widget is not null) _home[widget.SceneObject] = widget.SceneObject.RectTransform().AnchoredPosition;
        foreach (var widget in new SceneComponent?[] { Title, Subtitle, Preview, GetButton, CloseButton })
            if (Group(widget) is { } group) group.Alpha = 0;
        Place(Title, Offset);
        Place(Subtitle, -Offset);
        Place(GetButton, -Offset);
        Place(CloseButton, -Offset);
        if (CloseButton is not null) CloseButton.IsInteractable = false;

        var sequence = _showSequence = UiTweens.Sequence();
        const float step = StagedEntrance.StepDuration;
        Bring(sequence, 0.4f, Title, step);
        Bring(sequence, 0.5f, Subtitle, step);
        Bring(sequence, 0.75f, Preview, step, move: false);
        Bring(sequence, 1.0f, GetButton, 0.25f);
        if (GetButton is not null) sequence.Insert(1.0f, PunchScale.Play(GetButton.Transform, new System.Numerics.Vector3(0.1f, 0.1f, 0f), step, 7, 1f));
        Bring(sequence, CloseAt, CloseButton, step);
        sequence.InsertCallback(CloseAt, () =>
        {
            if (CloseButton is not null) CloseButton.IsInteractable = true;
        });
    }

    private static CanvasGroup? Group(SceneComponent? widget) => widget?.SceneObject.GetOrAddComponent<CanvasGroup>();

    private void Place(SceneComponent? widget, float offset)
    {
        if (widget is not null && _home.TryGetValue(widget.SceneObject, out var home))
            widget.SceneObject.RectTransform().AnchoredPosition = home + new System.Numerics.Vector2(0, offset);
    }

    /// <summary>A part fades in as a group over <paramref name="fade"/> seconds at <paramref name="at"/> and, unless told not to, moves home over 0.5 s.</summary>
    private void Bring(Platform.Tweens.Sequence sequence, float at, SceneComponent? widget, float fade, bool move = true)
    {
        if (Group(widget) is { } group) sequence.Insert(at, group.DOFade(1, fade));
        if (move && widget is not null && _home.TryGetValue(widget.SceneObject, out var home))
            sequence.Insert(at, widget.SceneObject.RectTransform().DOAnchorPos(home, StagedEntrance.StepDuration));
    }

    protected virtual string Origin => "splash_screen";

    protected virtual ScriptableIapProduct? Product(Contexts contexts) => ParkingPermitPurchases.Product<ParkingPermitIapProduct>(contexts);

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        if (!entity.hasAnyParkingPermitBattlePassPremiumClaimedListener) entity.AddAnyParkingPermitBattlePassPremiumClaimedListener(this);
        var product = Product(contexts);
        if (Price is not null) Price.Text = IapService.HasInstance && product is not null ? IapService.Instance.GetProductPrice(product.StoreId) : IapService.UnknownPrice;
    }

    public void OnAnyParkingPermitBattlePassPremiumClaimed(GameEntity entity) => Close();

    public void AddListeners()
    {
        GetButton?.AddClickListener(Get);
        CloseButton?.AddClickListener(OnClose);
    }

    public void RemoveListeners()
    {
        GetButton?.RemoveClickListener(Get);
        CloseButton?.RemoveClickListener(OnClose);
    }

    /// <summary>Asks the store for the product; what changes waits for the purchase's outcome.</summary>
    public void Get(UiButtonBase? button = null)
    {
        if (_contexts is not { } contexts || Product(contexts) is not { } product || !IapService.HasInstance) return;
        _ = IapService.Instance.BuyProduct(product.ProductName, Origin);
    }

    private void OnClose(UiButtonBase _) => Close();

    private void Close()
    {
        if (_linkedEntity is { isEnabled: true } entity) entity.isDestroyed = true;
    }

    public override void Cleanup(bool isPooled)
    {
        UiTweens.KillAndClear(ref _showSequence);
        base.Cleanup(isPooled);
    }
}
