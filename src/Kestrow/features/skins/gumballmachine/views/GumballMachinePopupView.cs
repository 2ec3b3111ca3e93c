using System.Globalization;
using System.Numerics;
using Kestrow.Features.Skins.GumballMachine.Model;
using Kestrow.Features.Skins.Screen.Views;
using Kestrow.Services.Texts;
using Kestrow.UserData.Currency;
using Kestrow.UserData.Currency.Collection;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Audio;
using Kestrow.Views.Icons;
using Kestrow.Views.Modal;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using SkinPieces.Views;

namespace Kestrow.Features.Skins.GumballMachine.Views;

/// <summary>
/// The prize of a spin: 0.4 s after it shows, the prize is drawn and revealed; the collect button follows, and
/// collecting gives the prize (coins fly from the icon) and closes the popup. A popup closed before collecting gives
/// nothing; collecting twice gives once.
/// </summary>
public sealed class GumballMachinePopupView : ModalUiPopup, IModalDelegate
{
    public const float RevealDelay = 0.4f;

    public UiButton? CollectButton;
    public UiButtonBase? CollectArea;
    public CanvasGroup? CollectGroup;
    public CanvasGroup? RewardGroup;
    public UiLabel? RewardSubtitle;
    public UiImage? Icon;
    public UiImage? Flare;
    public UiLabel? RewardText;
    public CanvasGroup? ShowBeforeComplete;
    public CanvasGroup? ShowOnComplete;
    /// <summary>Icon of a puzzle-piece prize.</summary>
    public string PuzzleIcon = GameIcons.Star;
    public SceneObject? SkinRewardParent;
    public SceneObject? CoinRewardParent;
    public SceneObject? CoinFlare;
    /// <summary>The amount badge of a secondary-currency prize, shown from two units on.</summary>
    public SceneObject? amountLabel;
    public UiLabel? textAmount;
    public UiLabel? CoinLabel;

    private Vector2 _initialPositions;
    private bool _positionKept;
    private IGumballMachineReward? _reward;
    private SkinPieceGumballRewardView? _pieceView;
    private Sequence? _pieceSequence;
    private Sequence? _showTween;
    private Tween? _hideSequence;
    private bool _closed;
    // The icon of the skin shown, held from its showing until the prize is collected.
    private AssetReference? _iconReference;
    private bool _isRewarded;
    private int _tapCounter;

    public IGumballMachineReward? Reward => _reward;

    /// <summary>The view of a skin-piece prize, while the popup shows one.</summary>
    public SkinPieceGumballRewardView? PieceView => _pieceView;

    public bool IsCollected => _closed;

    /// <summary>The reveal has run up to the collect button.</summary>
    public bool IsRewarded => _isRewarded;

    public override void Show(Action<ModalEngineView>? onComplete)
    {
        base.Show(onComplete);
        _showTween?.Kill();
        _hideSequence?.Kill();
        _reward = null;
        _isRewarded = false;
        _tapCounter = 0;
        if (ShowBeforeComplete is not null)
        {
            ShowBeforeComplete.SceneObject.SetActive(true);
            ShowBeforeComplete.Alpha = 1;
        }
        if (ShowOnComplete is not null)
        {
            ShowOnComplete.SceneObject.SetActive(false);
            ShowOnComplete.Alpha = 0;
        }
        amountLabel?.SetActive(false);
        CollectButton?.SceneObject.SetActive(true);
        CollectArea?.SceneObject.SetActive(true);
        RewardGroup?.SceneObject.SetActive(false);
        if (RewardSubtitle is not null) RewardSubtitle.Text = "";
        _closed = false;
        if (CollectGroup is not null) CollectGroup.Alpha = 0;
        if (CollectButton is not null)
        {
            var rect = CollectButton.SceneObject.RectTransform();
            if (!_positionKept)
            {
                _initialPositions = rect.AnchoredPosition;
                _positionKept = true;
            }
            rect.AnchoredPosition = _initialPositions - new Vector2(0, 50);
            CollectButton.IsInteractable = false;
        }
        if (CollectArea is not null) CollectArea.IsInteractable = false;
        _showTween = UiTweens.Sequence().AppendInterval(RevealDelay).AppendCallback(Reveal);
        CollectButton?.Animations?.FirstOrDefault()?.Play();
    }

    /// <summary>The prize of the spin just counted: the spin's own prize when it can be given, else the weighted pick.</summary>
    public IGumballMachineReward? GetReward() =>
        _contexts is { } contexts ? GumballMachineDraw.GetReward(contexts, Math.Max(1, contexts.game.SpinIndexOrDefault(0))) : null;

    public IGumballMachineReward?[] GetPredeterminedPrizes() => _contexts is { } contexts ? GumballMachineDraw.GetPredeterminedPrizes(contexts) : [];

    public List<IGumballMachineReward> GetRewards() => _contexts is { } contexts ? GumballMachineDraw.GetRewards(contexts) : [];

    private void Reveal()
    {
        if (_contexts is not { } contexts) return;
        _reward = GetReward();
        VisualizeReward(_reward);
        // A skin piece shows in its own view, which takes the icon's place.
        Icon?.SceneObject.SetActive(_pieceView is null);
        Flare?.SceneObject.SetActive(false);
        CoinFlare?.SetActive(false);
        if (ShowBeforeComplete is not null) ShowBeforeComplete.Alpha = 1;
        if (ShowOnComplete is not null)
        {
            ShowOnComplete.SceneObject.SetActive(true);
            ShowOnComplete.Alpha = 0;
        }
        if (RewardGroup is not null)
        {
            RewardGroup.Alpha = 0;
            RewardGroup.SceneObject.SetActive(true);
        }
        // A skin piece that completes its skin holds the collect button back a second for its unlock; one that
        // offers an extra piece leaves the choice to its own buttons, so the collect button never comes.
        var pause = 0f;
        var collectComes = true;
        if (_reward is ISkinPieceGumballMachineReward piece)
        {
            if (piece.AboutToUnlock) pause = 1;
            else collectComes = !ExtraPieceOffered(contexts);
        }
        else PlaySkinFull(contexts);
        Flare?.SceneObject.SetActive(true);
        CoinFlare?.SetActive(true);
        if (Flare is not null) Flare.Transform.LocalScale = Vector3.Zero;
        var sequence = UiTweens.Sequence();
        if (RewardGroup is not null)
        {
            var rect = RewardGroup.SceneObject.RectTransform();
            rect.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1);
            sequence.Join(rect.DOScale(new Vector3(1.1f, 1.1f, 1), 1f).SetEase(Ease.OutElastic));
            sequence.Join(RewardGroup.DOFade(1, 0.5f));
        }
        if (Flare is not null) sequence.Join(Flare.SceneObject.RectTransform().DOScale(Vector3.One, 0.2f));
        if (CoinFlare is not null) sequence.Join(CoinFlare.RectTransform().DOScale(Vector3.One, 0.2f));
        if (RewardText is not null) sequence.Join(RewardText.SceneObject.RectTransform().DOScale(new Vector3(1.1f, 1.1f, 1), 1f).SetEase(Ease.OutElastic));
        if (!collectComes)
        {
            _showTween = sequence;
            return;
        }
        if (pause > 0) sequence.AppendInterval(pause);
        sequence.AppendCallback(() => _isRewarded = true);
        if (CollectButton is not null && CollectGroup is not null)
        {
            sequence.Append(CollectGroup.DOFade(1, 0.5f));
            sequence.Join(CollectButton.SceneObject.RectTransform().DOAnchorPos(_initialPositions, 0.5f));
        }
        sequence.AppendCallback(() =>
        {
            if (CollectButton is not null) CollectButton.IsInteractable = true;
            if (CollectArea is not null) CollectArea.IsInteractable = true;
        });
        _showTween = sequence;
    }

    /// <summary>Shows the drawn prize; a prize that cannot be shown (a currency without definition) still gives itself on collect.</summary>
    public void VisualizeReward(IGumballMachineReward? reward)
    {
        if (_contexts is not { } contexts) return;
        var texts = contexts.app.Texts();
        CoinRewardParent?.SetActive(reward is CoinGumballMachineReward);
        SkinRewardParent?.SetActive(reward is not CoinGumballMachineReward);
        void ShowIcon(string icon, Color color)
        {
            if (Icon is null) return;
            Icon.Color = color;
            Icon.Sprite = new Sprite(icon) { Icon = icon };
        }
        void Subtitle(string key)
        {
            if (RewardSubtitle is not null) RewardSubtitle.Text = texts[key];
        }
        switch (reward)
        {
            case CoinGumballMachineReward coins:
                ShowIcon(contexts.config.hasGumballMachineConfig && contexts.config.gumballMachine.CoinSprite is { Length: > 0 } sprite ? sprite : GameIcons.Coin, UiPalette.Gold);
                if (CoinLabel is not null) CoinLabel.Text = "+ " + coins.Amount.ToString(CultureInfo.InvariantCulture);
                Subtitle("GumballMachine.Popup.GetMoneyDesc");
                break;
            case SkinGumballMachineReward or SpecificSkinGumballMachineReward:
                var id = reward is SkinGumballMachineReward ofType ? ofType.NextSkin?.Id : ((SpecificSkinGumballMachineReward)reward).ShownSkinId(contexts);
                if (id is not null && contexts.game.GetEntityWithSkinId(id) is { hasSkinData: true } skin)
                {
                    var data = skin.skinData.Value;
                    var name = texts[data.LocalizedName];
                    _iconReference = data.IconReference;
                    ShowIcon(SkinSwatch.IconOf(data), SkinSwatch.ColorOf(data));
                    if (RewardText is not null) RewardText.Text = string.IsNullOrEmpty(name) ? texts["SkinProgress.UnlockedLabel"] : name;
                    Subtitle("GumballMachine.Popup.GetSkinDesc");
                }
                break;
            case PuzzlePieceGumballMachineReward:
                ShowIcon(PuzzleIcon, UiPalette.Accent);
                if (RewardText is not null) RewardText.Text = texts["SkinProgress.UnlockedLabel"];
                Subtitle("GumballMachine.Popup.GetPuzzlePieceDesc");
                break;
            case SecondaryCurrencyGumballMachineReward currency:
                var definition = contexts.config.hasCurrencyConfig ? contexts.config.currency.SecondaryCurrencies?.FirstOrDefault(c => c.Id == currency.Id) : null;
                if (definition is null) break;
                amountLabel?.SetActive(currency.Amount > 1);
                if (textAmount is not null) textAmount.Text = currency.Amount.ToString(CultureInfo.InvariantCulture);
                ShowIcon(definition.Icon?.Icon ?? GameIcons.Plus, UiPalette.Accent);
                if (RewardText is not null) RewardText.Text = texts[definition.RewardLocaKey];
                Subtitle(definition.LocaKey);
                break;
            case ISkinPieceGumballMachineReward piece when piece.RewardSkin is { hasSkinData: true }:
                ShowPiece(contexts, piece);
                break;
        }
    }

    private static bool ExtraPieceOffered(Contexts contexts) => contexts.config.hasSkinPiecesConfig && contexts.config.skinPieces.RvForExtraPieceEnabled;

    private static void PlaySkinFull(Contexts contexts)
    {
        if (contexts.config.hasSkinConfig && contexts.config.skin.SkinFull is { Length: > 0 } sound) contexts.PlayAppSound(new AssetReference(sound));
    }

    /// <summary>Six upper-case hexadecimal digits of red, green and blue, as a rich-text colour tag takes them.</summary>
    public static string RgbHex(Color color)
    {
        var (r, g, b, _) = color.ToBytes();
        return r.ToString("X2", CultureInfo.InvariantCulture) + g.ToString("X2", CultureInfo.InvariantCulture) + b.ToString("X2", CultureInfo.InvariantCulture);
    }

    /// <summary>"{rarity}" of the piece's subtitle: the rarity's name in its own colour.</summary>
    private static string Subtitle(Contexts contexts, ISkinPieceGumballMachineReward piece, bool completes)
    {
        var texts = contexts.app.Texts();
        var rarity = contexts.config.skinPieces.GetRarityConfig(piece.Rarity);
        var name = rarity is null ? "" : texts.Format(rarity.SingularLocaKey, ("color", RgbHex(rarity.TextColor)));
        var key = completes ? "SkinPieces.GumballMachine.RewardPopup.SkinUnlockSubtitle" : "SkinPieces.GumballMachine.RewardPopup.PieceUnlockSubtitle";
        return texts.Format(key, ("rarity", name));
    }

    /// <summary>
    /// A skin piece shows in its own view in place of the icon: the bar moves on to the piece, then the skin unlocks
    /// (the piece completes it) or the extra-piece choice comes (when it is offered).
    /// </summary>
    private void ShowPiece(Contexts contexts, ISkinPieceGumballMachineReward piece)
    {
        if (RewardSubtitle is not null) RewardSubtitle.Text = Subtitle(contexts, piece, piece.AboutToUnlock);
        SkinRewardParent?.SetActive(false);
        Icon?.SceneObject.SetActive(false);
        var template = contexts.config.skinPieces.SkinPieceGumballRewardView;
        _pieceView = template.Length > 0 && RewardGroup is not null
            ? Assets.Instantiate<SkinPieceGumballRewardView>(false, template, RewardGroup.Transform)
            : null;
        if (_pieceView is not { } view) return;
        view.Setup(contexts, piece);
        var sequence = UiTweens.Sequence().AppendInterval(0.45f).Append(view.AnimateProgressBarAdvance());
        if (piece.AboutToUnlock)
        {
            sequence.AppendCallback(() => PlaySkinFull(contexts));
            sequence.Append(view.AnimateUnlock());
        }
        else if (ExtraPieceOffered(contexts))
        {
            CollectButton?.SceneObject.SetActive(false);
            CollectArea?.SceneObject.SetActive(false);
            sequence.Append(view.AnimateRvButton());
            view.ButtonCallback += watched => OnPieceChoice(contexts, piece, view, watched);
        }
        _pieceSequence = sequence;
    }

    /// <summary>
    /// The claim or the video of the extra-piece choice: the drawn piece is given now; after a watched video the
    /// second piece too, then the bar moves on and the popup closes once the view has shown it.
    /// </summary>
    private void OnPieceChoice(Contexts contexts, ISkinPieceGumballMachineReward piece, SkinPieceGumballRewardView view, bool watched)
    {
        if (_closed || piece.RewardSkin is not { hasSkinId: true } skin) return;
        _closed = true;
        _pieceSequence?.Kill();
        var exact = new ExactSkinPieceGumballMachineReward(contexts, skin.skinId.Value);
        exact.Collect(contexts);
        if (!watched)
        {
            Close();
            return;
        }
        var completes = exact.AboutToUnlock;
        var rect = view.SceneObject.RectTransform();
        var sequence = UiTweens.Sequence().AppendInterval(0.5f)
            .Append(rect.DOScale(new Vector3(1.25f, 1.25f, 1), 0.2f).SetEase(Ease.OutExpo))
            .Append(view.AnimateProgressBarAdvance())
            .Append(rect.DOScale(Vector3.One, 0.2f).SetEase(Ease.OutBack));
        if (completes) sequence.Append(view.AnimateUnlock());
        sequence.AppendInterval(completes ? 0.5f : 1.5f).AppendCallback(Close);
        _pieceSequence = sequence;
        if (RewardSubtitle is not null) RewardSubtitle.Text = Subtitle(contexts, piece, completes);
        exact.Collect(contexts);
    }

    private void Close()
    {
        if (_linkedEntity is { isEnabled: true, isDestroyed: false } entity) entity.isDestroyed = true;
    }

    public void AddListeners()
    {
        CollectButton?.AddClickListener(_ => OnCollect());
        CollectArea?.AddClickListener(_ => OnCollect());
    }

    public void RemoveListeners()
    {
        CollectButton?.RemoveAllClickListeners();
        CollectArea?.RemoveAllClickListeners();
    }

    public void OnCollect()
    {
        _tapCounter++;
        _iconReference = null;
        if (_closed || _contexts is not { } contexts) return;
        // Completing the wait before the reveal draws the prize and starts the reveal; that one completes too.
        var shown = _showTween;
        shown?.Complete();
        if (_showTween != shown) _showTween?.Complete();
        var reward = _reward;
        _hideSequence = UiTweens.Manager.DelayedCall(reward is CoinGumballMachineReward ? 1.8f : 0f, Close);
        if (reward is not null)
        {
            reward.Collect(contexts);
            OnRewardCollect(reward);
        }
        _closed = true;
        CollectButton?.SceneObject.SetActive(false);
        CollectButton?.Animations?.FirstOrDefault()?.Stop();
    }

    /// <summary>What the popup itself adds to a collected prize: coins fly from the icon into the wallet.</summary>
    public void OnRewardCollect(IGumballMachineReward reward)
    {
        if (reward is CoinGumballMachineReward coins && _contexts is { } contexts)
            contexts.game.CollectCurrencyAt(CurrencyService.GoldCurrencyId, Icon?.SceneObject.RectTransform().ScreenRect.Center ?? Vector2.Zero, coins.Amount);
    }

    public override void OnDestroyed(GameEntity entity)
    {
        _showTween?.Kill();
        _pieceSequence?.Kill();
        if (_pieceView is { } view)
        {
            view.Cleanup();
            view.SceneObject.Destroy();
            _pieceView = null;
        }
        base.OnDestroyed(entity);
    }
}
