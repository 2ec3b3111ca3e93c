/*
 * Celebrates a finished puzzle pack. Show finds the pack through the linked entity's selected
 * puzzle, unlocks and selects the reward skin at once, then plays a timed sequence that fades the
 * reward in and calls ShowContinue to bring in the button. Continue flags the entity as destroyed
 * and, if the level is complete, leaves the next popup in AfterClose, which the base class runs
 * after hiding. The two tween fields cover consecutive stages, so both are killed on a new Show
 * and on destruction.
 */
using Kestrow.Features.Skins.Catalogue.Model;
using System.Numerics;
using Kestrow.Features.Skins.Screen.Views;
using Kestrow.Levels.Flow.Model;
using Kestrow.Views.Modal;
using Kestrow.Views.Ui;
using Platform.Assets;
using Platform.Scene;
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

    /// <summary>
    /// Holds the reward stage, from the opening pause to the call of ShowContinue; the tiles'
    /// glints run on tweens of their own.
    /// </summary>
    private Sequence? _shineTween;
    private AssetHandle<Sprite>? _iconOperationHandle;
    private Sequence? _showTween;
    /// <summary>Resting position of the continue button, as the template places it.</summary>
    private readonly Dictionary<SceneObject, Vector2> _initialPositions = new();

    public override void Show(Action<ModalEngineView>? onComplete)
    {
        base.Show(onComplete);
        if (_contexts is not { } contexts || _linkedEntity is not { hasSelectedPuzzle: true } entity) return;
        _showTween?.Kill();
        _shineTween?.Kill();
        if (ContinueButton is not null)
        {
            ContinueButton.IsInteractable = false;
            StagedEntrance.Hide(ContinueButton.Label?.Label);
            var rect = ContinueButton.SceneObject.RectTransform();
            // TryAdd keeps the first position recorded. A later Show may find the button still
            // lowered, and storing that would move its resting place 50 further each time.
            _initialPositions.TryAdd(ContinueButton.SceneObject, rect.AnchoredPosition);
            rect.AnchoredPosition = _initialPositions[ContinueButton.SceneObject] - new Vector2(0, 50);
        }
        var pack = contexts.game.GetEntityWithPuzzlePack(entity.selectedPuzzle.Value.PackIndex);
        if (pack is null) return;
        PuzzleUiView?.Link(contexts, pack);
        if (contexts.game.GetEntityWithSkinId(pack.puzzlePackData.Value.RewardSkinName) is { hasSkinData: true } skin)
        {
            // The reward is granted as the popup opens, so it does not depend on the continue
            // button being pressed.
            skin.isSkinUnlocked = true;
            SkinService.SelectSkin(contexts.game, skin.skinType.Value, skin.skinId.Value, SkinSelectionMethod.Automatic);
            if (RewardIcon is not null) SkinIconLoad.Load(skin.skinData.Value, RewardIcon, ref _iconOperationHandle, SkinIconLoad.ProgressReferenceOf(skin.skinData.Value));
        }
        if (RewardCanvas is not null) RewardCanvas.Alpha = 0;
        // The glint runs across the pack, one puzzle after the other.
        if (PuzzleUiView is not null)
            for (var i = 0; i < PuzzleUiView.Tiles.Count; i++) PuzzleUiView.Tiles[i].Puzzle?.Shine(0.15f * i, 2);
        // The pauses end at 1.2 s and the fade at 1.6 s, when ShowContinue adds its own 0.6 s
        // pause and 0.5 s slide: the button rests at about 2.7 s. Without a reward canvas this
        // comes 0.4 s sooner.
        var sequence = UiTweens.Sequence().AppendInterval(0.6f).AppendInterval(0.6f);
        if (RewardCanvas is not null) sequence.Append(RewardCanvas.DOFade(1, 0.4f));
        sequence.AppendCallback(ShowContinue);
        _shineTween = sequence;
    }

    public void ShowContinue()
    {
        if (ContinueButton is null) return;
        ContinueButton.IsInteractable = true;
        var sequence = UiTweens.Sequence().AppendInterval(0.6f);
        // If Show recorded no position, the target is the current one and the button stays where
        // it is.
        sequence.Append(ContinueButton.SceneObject.RectTransform().DOAnchorPos(_initialPositions.GetValueOrDefault(ContinueButton.SceneObject, ContinueButton.SceneObject.RectTransform().AnchoredPosition), 0.5f));
        if (ContinueButton.Label?.Label is { } label) sequence.Join(label.DOFade(1, 0.5f));
        sequence.AppendCallback(() => ContinueButton.IsInteractable = true);
        _showTween = sequence;
    }

    public void AddListeners() => ContinueButton?.AddClickListener(_ => Continue());

    public void RemoveListeners() => ContinueButton?.RemoveAllClickListeners();

    public void Continue()
    {
        if (_contexts is not { } contexts) return;
        // Set before the entity is flagged, so that the hide finds the follow-up in place.
        if (contexts.game.isLevelComplete) AfterClose = () => PuzzleUiPopupView.OpenLevelCompletePopup(contexts, fromPiece: false);
        if (_linkedEntity is { isEnabled: true, isDestroyed: false } entity) entity.isDestroyed = true;
    }


    public override void OnDestroyed(GameEntity entity)
    {
        SkinIconLoad.Release(ref _iconOperationHandle);
        base.OnDestroyed(entity);
        PuzzleUiView?.Unlink();
        // A sequence left running would still call back into the button and canvas of a popup that
        // is gone.
        _showTween?.Kill();
        _shineTween?.Kill();
    }
}
