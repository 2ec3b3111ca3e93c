using System.Globalization;
using System.Numerics;
using Kestrow;
using Kestrow.Levels.Flow.Model;
using Kestrow.Views.Ui;
using Kestrow.Views.Modal;
using Platform.Core;
using Platform.Scene;
using Platform.UI;

namespace ScavengerHunt.Views;

/// <summary>
/// The bought pack: its title, what it is and how many it held come in one after another behind a turning flare;
/// continue, usable only once it is in, sends the glasses flying to the hint button. Other purchase-success popups
/// build on it with their own data and their own continue.
/// </summary>
public class ShopSuccessPopupView : ModalUiPopup, IModalDelegate, IFrameUpdatable
{
    public const string TemplateName = "ScavengerHunt ShopSuccessPopup";
    /// <summary>How fast the flare turns, in degrees a second.</summary>
    public const float FlareDegreesPerSecond = 25;

    public UiLabel? Title;
    public UiImage? Shine;
    public UiLabel? ProductTypeLabel;
    public UiImage? ProductIcon;
    public RectTransform? RewardContainer;
    public UiButton? ContinueButton;
    public RectTransform? Flare;
    public UiLabel? AmountLabel;

    private readonly StagedEntrance _showAnimation = new();
    private bool _positionsKept;
    private float _flareRot;
    protected int _amount;

    /// <summary>The show animation is still bringing its parts in.</summary>
    public bool IsEntering => _showAnimation.Sequence is { IsActive: true };

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        if (!_positionsKept)
        {
            _positionsKept = true;
            _showAnimation.Remember(Title, ProductTypeLabel, ContinueButton, RewardContainer);
        }
        if (!entity.hasPurchaseSuccessData) return;
        _amount = entity.purchaseSuccessData.Value.Amount;
        if (AmountLabel is not null) AmountLabel.Text = _amount.ToString(CultureInfo.InvariantCulture);
    }

    public void FrameUpdate(FrameTime time)
    {
        _flareRot += FlareDegreesPerSecond * time.DeltaTime;
        if (Flare is not null) Flare.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, _flareRot * MathF.PI / 180);
    }

    public override void Show(Action<ModalEngineView>? onComplete)
    {
        base.Show(onComplete);
        _showAnimation.Kill();
        StagedEntrance.Hide(Shine?.Image);
        StagedEntrance.Hide(Title?.Label);
        StagedEntrance.Hide(ProductIcon?.Image);
        StagedEntrance.Hide(ProductTypeLabel?.Label);
        StagedEntrance.Hide(ContinueButton);
        var reward = RewardContainer?.SceneObject.GetOrAddComponent<CanvasGroup>();
        if (reward is not null) reward.Alpha = 0;
        _showAnimation.Lower(Title);
        _showAnimation.Lower(ProductTypeLabel);
        _showAnimation.Lower(ContinueButton);
        _showAnimation.Lower(RewardContainer);
        if (ContinueButton is not null) ContinueButton.IsInteractable = false;

        var sequence = _showAnimation.Begin();
        _showAnimation.FadeIn(0.3f, Title?.Label);
        _showAnimation.MoveBack(0.3f, Title);
        _showAnimation.FadeIn(0.6f, ProductTypeLabel?.Label);
        _showAnimation.MoveBack(0.6f, ProductTypeLabel);
        _showAnimation.FadeIn(0.75f, Shine?.Image);
        _showAnimation.FadeIn(0.8f, reward);
        _showAnimation.MoveBack(0.8f, RewardContainer);
        _showAnimation.FadeIn(0.9f, ProductIcon?.Image);
        _showAnimation.FadeIn(1.5f, ContinueButton);
        _showAnimation.MoveBack(1.5f, ContinueButton);
        sequence.InsertCallback(1.5f, () =>
        {
            if (ContinueButton is not null) ContinueButton.IsInteractable = true;
        });
    }

    public virtual void AddListeners() => ContinueButton?.AddClickListener(Continue);

    public virtual void RemoveListeners() => ContinueButton?.RemoveAllClickListeners();

    /// <summary>The glasses go to the hint button: the popup closes and their flight is asked for.</summary>
    public virtual void Continue(UiButtonBase button)
    {
        if (_contexts is not { } contexts) return;
        Close();
        contexts.game.CreateEntity().AddScavengerHuntAnimateFlyingHint(_amount);
    }

    public void Close()
    {
        if (_linkedEntity is { isEnabled: true } entity) entity.isDestroyed = true;
    }

    public override void Cleanup(bool isPooled)
    {
        _showAnimation.Kill();
        base.Cleanup(isPooled);
    }
}
