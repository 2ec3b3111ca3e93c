using System.Numerics;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Features.Skins.Puzzle.Model;
using Kestrow.Features.Skins.Screen.Views;
using Kestrow.Levels.Flow.Model;
using Kestrow.Levels.Flow.Views;
using Kestrow.Levels.Providers.Model;
using Kestrow.Levels.Providers.Views;
using Kestrow.Levels.Service.Model;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Services.Analytics;
using Kestrow.Services.Texts;
using Kestrow.UserData.Currency;
using Kestrow.UserData.Currency.Collection;
using Kestrow.Views;
using Kestrow.Views.Currency;
using Kestrow.Views.Haptics;
using Kestrow.Views.Icons;
using Kestrow.Views.Modal;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Quillbrook.Model;

namespace Kestrow.Features.Skins.Puzzle.Views;

/// <summary>
/// The piece popup. Award mode (no <c>SelectedPuzzle</c>): claims the prepared piece, reveals it in the picture, offers
/// one more piece of the same puzzle for a rewarded video, pays the coins of a completed puzzle, and leads on to the
/// level-complete popup (or the collection-complete popup when the pack is done). Browse mode: shows one puzzle.
/// </summary>
public sealed class PuzzleUiPopupView : LevelEndChainPopup, IModalDelegate
{
    public const string TemplateName = "PuzzlePopup";

    public UiLabel? PuzzleTitle;
    public CanvasGroup? OpenButtonCanvas;
    public UiButton? ContinueButton;
    public UiButton? OpenButton;
    public UiButtonBase? CloseButton;
    public Puzzle? Puzzle;
    public CanvasGroup? RewardCanvas;
    public UiLabel? RewardText;
    public UiLabel? RewardCurrencyText;
    /// <summary>The player's coin counter, shown with the coins of a completed puzzle.</summary>
    public CurrencyUiView? CurrencyView;
    /// <summary>A shine passed on to the puzzle widget.</summary>
    public UiAnimation? Glint;

    private int _nextReward = -1;
    private bool _puzzleComplete;
    private bool _paid;
    /// <summary>A video for the extra piece is playing or has paid: one per popup, however often the open button is reached.</summary>
    private bool _extraRequested;
    private GameEntity? _currentEntity;
    private GameEntity? _currentPackEntity;
    private Sequence? _showTween;
    private Sequence? _rewardTween;
    /// <summary>Resting positions of the buttons, as the template places them.</summary>
    private readonly Dictionary<SceneObject, Vector2> _initialPositions = new();

    public bool IsPuzzleComplete => _puzzleComplete;

    public int NextReward => _nextReward;

    public GameEntity? CurrentPuzzle => _currentEntity;

    public override void Show(Action<ModalEngineView>? onComplete)
    {
        base.Show(onComplete);
        if (_contexts is not { } contexts || _linkedEntity is not { } entity) return;
        _showTween?.Kill();
        _rewardTween?.Kill();
        _paid = false;
        _extraRequested = false;
        if (ContinueButton is not null)
        {
            ContinueButton.SceneObject.RectTransform().AnchoredPosition = InitialPosition(ContinueButton.SceneObject) - new Vector2(0, 50);
            ContinueButton.IsInteractable = false;
            ContinueButton.SceneObject.SetActive(true);
            StagedEntrance.Hide(ContinueButton.Label?.Label);
        }
        if (OpenButton is not null)
        {
            OpenButton.SceneObject.RectTransform().AnchoredPosition = InitialPosition(OpenButton.SceneObject) - new Vector2(0, 50);
            OpenButton.SceneObject.SetActive(false);
        }
        if (OpenButtonCanvas is not null)
        {
            OpenButtonCanvas.Alpha = 0;
            OpenButtonCanvas.BlocksRaycasts = false;
        }
        CurrencyView?.Hide(0, 0);
        var texts = contexts.app.Texts();
        var coins = contexts.config.hasKestrowConfig ? contexts.config.kestrow.PuzzleUnlockCoinReward : 0;
        if (entity.hasSelectedPuzzle)
        {
            // Browse mode.
            var address = entity.selectedPuzzle.Value;
            _currentEntity = contexts.game.GetEntityWithPuzzleIndex(address.PackIndex, address.PuzzleIndex);
            if (_currentEntity is null) return;
            Puzzle?.Setup(_currentEntity.puzzleData.Value, _currentEntity.puzzleState.Value, _currentEntity.isPuzzleCompleted, 1, isSelected: true, Glint);
            if (PuzzleTitle is not null) PuzzleTitle.Text = texts.PuzzleScreenPuzzleHeader(_currentEntity.puzzleData.Value.Name);
            CloseButton?.SceneObject.SetActive(true);
            ContinueButton?.SceneObject.SetActive(false);
            if (RewardCurrencyText is not null) RewardCurrencyText.Text = coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (RewardText is not null) RewardText.Text = texts.PuzzleScreenPuzzleRewardText;
            _puzzleComplete = false;
            if (RewardCanvas is not null) RewardCanvas.Alpha = _currentEntity.isPuzzleCompleted ? 0 : 1;
            return;
        }
        CloseButton?.SceneObject.SetActive(false);
        if (!contexts.game.hasPuzzlePieceReward || contexts.game.puzzlePieceReward.Value is not { } reward ||
            contexts.game.GetEntityWithPuzzleIndex(reward.PackIndex, reward.PuzzleIndex) is not { } puzzle)
        {
            ShowContinue();
            return;
        }
        var piece = contexts.game.puzzlePieceReward.Piece;
        _currentEntity = puzzle;
        _currentPackEntity = contexts.game.GetEntityWithPuzzlePack(reward.PackIndex);
        var state = puzzle.hasPuzzleState ? puzzle.puzzleState.Value : [];
        contexts.game.ReplaceLastClaimedPuzzle(reward);
        Puzzle?.Setup(puzzle.puzzleData.Value, state, false, 1, isSelected: false, Glint);
        Track(contexts, puzzle, state.Length + 1, "Level_Complete");
        var claimed = state.Contains(piece) ? state : [.. state, piece];
        puzzle.ReplacePuzzleState(claimed);
        _puzzleComplete = claimed.Length == PuzzleService.PiecesPerPuzzle;
        _nextReward = GetAnotherReward(puzzle);
        if (PuzzleTitle is not null) PuzzleTitle.Text = texts["Puzzle.Popup.Header"];
        if (RewardText is not null) RewardText.Text = texts.PuzzleScreenPuzzleRewardText;
        if (RewardCanvas is not null) RewardCanvas.Alpha = 0;
        if (Puzzle is null) AfterReveal();
        else Puzzle.Reveal(piece, _ => AfterReveal());
    }

    /// <summary>Where the template rests <paramref name="button"/>: taken once, before any entrance moves it.</summary>
    private Vector2 InitialPosition(SceneObject button)
    {
        if (!_initialPositions.TryGetValue(button, out var position))
            _initialPositions[button] = position = button.RectTransform().AnchoredPosition;
        return position;
    }

    /// <summary>Another missing piece of the same puzzle; −1 once it is complete.</summary>
    public static int GetAnotherReward(GameEntity puzzle) => PuzzleService.PiecePick(puzzle);

    private void Track(Contexts contexts, GameEntity puzzle, int pieces, string unlockType)
    {
        var first = puzzle.PuzzlePackFirstClaimLevelOrDefault(-1);
        var pack = _currentPackEntity is { hasPuzzlePackData: true } p ? p.puzzlePackData.Value.Name : "";
        Tracking.Instance?.TrackPuzzleUnlock(contexts, pack, puzzle.puzzleData.Value.Name, puzzle.puzzleData.Value.PieceReferences.Length, pieces, unlockType,
            first == -1 ? 0 : LevelService.CompletedLevels - first);
    }

    private void AfterReveal()
    {
        if (_currentEntity is not { } puzzle) return;
        if (_puzzleComplete)
        {
            Puzzle?.Setup(puzzle.puzzleData.Value, puzzle.puzzleState.Value, true, 1, isSelected: false, Glint);
            Puzzle?.Shine(0, 2);
            ShowCurrencyReward();
        }
        ShowButtons(_nextReward >= 0);
    }

    private void ShowButtons(bool hasReward)
    {
        OpenButton?.SceneObject.SetActive(hasReward);
        var sequence = UiTweens.Sequence();
        if (OpenButtonCanvas is not null)
            sequence.Insert(0.6f, OpenButtonCanvas.DOFade(hasReward ? 1 : 0, 0.5f).OnComplete(() => OpenButtonCanvas.BlocksRaycasts = true));
        if (OpenButton is not null)
        {
            sequence.Insert(0.6f, OpenButton.SceneObject.RectTransform().DOAnchorPos(InitialPosition(OpenButton.SceneObject), 0.5f));
            sequence.InsertCallback(0.6f, () => OpenButton.IsInteractable = hasReward);
        }
        sequence.InsertCallback(_puzzleComplete ? 2.2f : 2.5f, ShowContinue);
        _showTween = sequence;
    }

    private void ShowContinue()
    {
        if (ContinueButton is null) return;
        var sequence = UiTweens.Sequence();
        sequence.Append(ContinueButton.SceneObject.RectTransform().DOAnchorPos(InitialPosition(ContinueButton.SceneObject), 0.5f));
        if (ContinueButton.Label?.Label is { } label) sequence.Join(label.DOFade(1, 0.5f));
        sequence.AppendCallback(() => ContinueButton.IsInteractable = true);
        _showTween = sequence;
    }

    private void ShowCurrencyReward()
    {
        if (RewardCanvas is null || _contexts is not { } contexts) return;
        var rect = RewardCanvas.SceneObject.RectTransform();
        var target = rect.AnchoredPosition;
        rect.AnchoredPosition = target - new Vector2(0, 50);
        var coins = contexts.config.hasKestrowConfig ? contexts.config.kestrow.PuzzleUnlockCoinReward : 0;
        if (RewardCurrencyText is not null) RewardCurrencyText.Text = "+" + coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The picture is done: the popup says so, and the coins beside it are the ones it pays.
        var texts = contexts.app.Texts();
        if (PuzzleTitle is not null) PuzzleTitle.Text = texts.PuzzlePopupCompleteHeader;
        if (RewardText is not null) RewardText.Text = texts.PuzzlePopupCompleteRewardText;
        _rewardTween?.Kill(complete: true);
        var sequence = UiTweens.Sequence();
        sequence.AppendInterval(1.6f);
        sequence.AppendCallback(() => CurrencyView?.Show(0.3f, 0));
        sequence.Append(RewardCanvas.DOFade(1, 0.5f));
        sequence.Join(rect.DOAnchorPos(target, 0.5f));
        sequence.OnComplete(RewardCurrency);
        _rewardTween = sequence;
    }

    /// <summary>The coins of a completed puzzle, paid once per popup, flying from the amount.</summary>
    private void RewardCurrency()
    {
        if (_paid || _contexts is not { config.hasKestrowConfig: true } contexts) return;
        _paid = true;
        contexts.game.CollectCurrencyAt(CurrencyService.GoldCurrencyId, RewardCurrencyText?.SceneObject.RectTransform().ScreenRect.Center ?? Vector2.Zero,
            contexts.config.kestrow.PuzzleUnlockCoinReward);
    }

    public void AddListeners()
    {
        CloseButton?.AddClickListener(_ => Close());
        ContinueButton?.AddClickListener(_ => Continue());
        OpenButton?.AddClickListener(_ => Open());
    }

    public void RemoveListeners()
    {
        CloseButton?.RemoveAllClickListeners();
        ContinueButton?.RemoveAllClickListeners();
        OpenButton?.RemoveAllClickListeners();
    }

    /// <summary>One more piece of the same puzzle for a rewarded video; at most one per popup.</summary>
    public void Open()
    {
        if (_contexts is not { } contexts || _currentEntity is not { } puzzle || _nextReward < 0 || _extraRequested || UiAds.Service() is not { } ads) return;
        _extraRequested = true;
        if (OpenButton is not null) OpenButton.IsInteractable = false;
        ads.ShowRewardedVideo(new AdCallParameters("puzzle", "puzzle_claim_another"), earned =>
        {
            OpenButton?.SceneObject.SetActive(!earned);
            if (!earned)
            {
                _extraRequested = false;
                if (OpenButton is not null) OpenButton.IsInteractable = true;
                return;
            }
            var state = puzzle.puzzleState.Value;
            var piece = _nextReward;
            Track(contexts, puzzle, state.Length + 1, "Rewarded");
            puzzle.ReplacePuzzleState(state.Contains(piece) ? state : [.. state, piece]);
            _puzzleComplete = puzzle.puzzleState.Value.Length == PuzzleService.PiecesPerPuzzle;
            if (ContinueButton is not null)
            {
                StagedEntrance.Hide(ContinueButton.Label?.Label);
                ContinueButton.IsInteractable = false;
            }
            _showTween?.Kill();
            void Landed()
            {
                if (_puzzleComplete)
                {
                    // The picture keeps its pieces here: it is not set up again and does not glint.
                    ShowCurrencyReward();
                    _rewardTween?.OnComplete(() =>
                    {
                        RewardCurrency();
                        ShowContinue();
                    });
                }
                else
                {
                    ShowContinue();
                }
            }
            if (Puzzle is null) Landed();
            else Puzzle.Reveal(piece, _ => Landed());
        }, null);
    }

    /// <summary>
    /// Leaves award mode: after a level, the next popup of the level end (the collection-complete popup once a pack is
    /// done); outside a level end it only closes.
    /// </summary>
    public void Continue()
    {
        if (_contexts is not { } contexts) return;
        _rewardTween?.Complete();
        if (_currentPackEntity is { hasPuzzlePack: true } pack && PackComplete(contexts, pack))
        {
            var index = pack.puzzlePack.Value;
            AfterClose = () => contexts.game.CreateGamePopup(PuzzleCollectionCompletePopupView.TemplateName, false)
                .ReplaceSelectedPuzzle(new PuzzleIndexData(index, 0));
        }
        else if (contexts.game.isLevelComplete)
        {
            AfterClose = () => OpenLevelCompletePopup(contexts, fromPiece: true);
        }
        if (_linkedEntity is { isEnabled: true, isDestroyed: false } entity) entity.isDestroyed = true;
    }


    private void Close()
    {
        if (_linkedEntity is not { isEnabled: true, isDestroyed: false } entity) return;
        if (entity.hasSelectedPuzzle) entity.RemoveSelectedPuzzle();
        entity.isDestroyed = true;
    }

    public static bool PackComplete(Contexts contexts, GameEntity pack) =>
        contexts.game.GetEntitiesWithPuzzleIndex(pack.puzzlePack.Value).All(p => p.isPuzzleCompleted);

    /// <summary>
    /// The level-complete popup that follows a piece popup (<paramref name="fromPiece"/>) or the pack popup: the level
    /// end's own choice, without the piece step. After a piece the new-look popup comes first and only the golden-car
    /// popup counts as the level's complete popup; after the pack popup every one does. The coin-multiplier popup is
    /// left out: opened after another popup of the level end it never reveals its buttons, so the player could not
    /// leave the level.
    /// </summary>
    public static void OpenLevelCompletePopup(Contexts contexts, bool fromPiece = true)
    {
        var config = contexts.config.hasKestrowConfig ? contexts.config.kestrow : null;
        var game = contexts.game;
        var golden = false;
        string name;
        if (fromPiece && config?.NewUiEnabled == true) name = LevelCompleteDailyPopupView.NewUiTemplateName;
        else if (config?.ScratchEnabled == true) name = LevelCompleteDailyPopupView.ScratchTemplateName;
        else if (game.isShowGoldenCarMultiplierOnLevelCompletePopup)
        {
            name = "GoldenCarMultiplierLevelCompletePopup";
            golden = true;
        }
        else name = LevelService.GameName + " LevelCompleteSkinPopup";
        if (game.hasLevelProvider && game.levelProvider.Value is AbstractDefaultLevelProvider provider) provider.OpenDefaultCompletePopup(name);
        else LevelEndPopups.OpenComplete(contexts, name);
        if (golden || !fromPiece) game.isLevelCompletePopupCreated = true;
    }

    public override void OnDestroyed(GameEntity entity)
    {
        base.OnDestroyed(entity);
        _showTween?.Kill();
        _rewardTween?.Kill();
    }
}
