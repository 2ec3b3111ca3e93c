using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Features.Skins.Screen.Views;
using Kestrow.Views.Modal;
using Kestrow.Views.Ui;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.Skins.Puzzle.Views;

/// <summary>A pack is complete: the popup shows the pack, grants its reward skin and leads on to the level-complete popup.</summary>
public sealed class PuzzleCollectionCompletePopupView : LevelEndChainPopup, IModalDelegate
{
    public const string TemplateName = "PuzzleCollectionCompletePopup";

    public UiButton? ContinueButton;
    public PuzzleUiView? PuzzleUiView;
    public CanvasGroup? RewardCanvas;
    public UiImage? RewardIcon;

    private Sequence? _shineTween;

    public override void Show(Action<ModalEngineView>? onComplete)
    {
        base.Show(onComplete);
        if (_contexts is not { } contexts || _linkedEntity is not { hasSelectedPuzzle: true } entity) return;
        if (ContinueButton is not null) ContinueButton.IsInteractable = false;
        var pack = contexts.game.GetEntityWithPuzzlePack(entity.selectedPuzzle.Value.PackIndex);
        if (pack is null) return;
        PuzzleUiView?.Show(contexts, pack);
        if (contexts.game.GetEntityWithSkinId(pack.puzzlePackData.Value.RewardSkinName) is { hasSkinData: true } skin)
        {
            skin.isSkinUnlocked = true;
            SkinService.SelectSkin(contexts.game, skin.skinType.Value, skin.skinId.Value, SkinSelectionMethod.Automatic);
            if (RewardIcon is not null)
            {
                RewardIcon.Color = SkinSwatch.ColorOf(skin.skinData.Value);
                RewardIcon.Sprite = new Sprite(skin.skinId.Value) { Icon = SkinSwatch.IconOf(skin.skinData.Value) };
            }
        }
        if (RewardCanvas is not null) RewardCanvas.Alpha = 0;
        var sequence = UiTweens.Sequence().AppendInterval(1.2f);
        if (RewardCanvas is not null) sequence.Append(RewardCanvas.DOFade(1, 0.4f));
        sequence.AppendInterval(0.6f).AppendCallback(() =>
        {
            if (ContinueButton is not null) ContinueButton.IsInteractable = true;
        });
        _shineTween = sequence;
    }

    public void AddListeners() => ContinueButton?.AddClickListener(_ => Continue());

    public void RemoveListeners() => ContinueButton?.RemoveAllClickListeners();

    public void Continue()
    {
        if (_contexts is not { } contexts) return;
        if (contexts.game.isLevelComplete) AfterClose = () => PuzzleUiPopupView.OpenLevelCompletePopup(contexts);
        if (_linkedEntity is { isEnabled: true, isDestroyed: false } entity) entity.isDestroyed = true;
    }


    public override void OnDestroyed(GameEntity entity)
    {
        base.OnDestroyed(entity);
        _shineTween?.Kill();
    }
}
