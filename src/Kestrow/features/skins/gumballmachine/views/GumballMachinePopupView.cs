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
using Kestrow.Views.Templates;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using SkinPieces.Views;
using Varnix.CodeGeneration;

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
    public UiImage? Icon;
    public UiImage? Flare;
    public UiLabel? RewardText;
    public UiLabel? RewardSubtitle;
    public UiLabel? AmountLabel;

    private IGumballMachineReward? _reward;
    private SkinPieceGumballRewardView? _pieceView;
    private Sequence? _pieceSequence;
    private Sequence? _showTween;
    private Tween? _hideTween;
    private bool _closed;
    private Vector2 _collectPosition;

    public IGumballMachineReward? Reward => _reward;

    /// <summary>The view of a skin-piece prize, while the popup shows one.</summary>
    public SkinPieceGumballRewardView? PieceView => _pieceView;

    public bool IsCollected => _closed;

    public override void Show(Action<ModalEngineView>? onComplete)
    {
        base.Show(onComplete);
        _showTween?.Kill();
        _hideTween?.Kill();
        _closed = false;
        _reward = null;
        RewardGroup?.SceneObject.SetActive(false);
        Icon?.SceneObject.SetActive(true);
        RewardText?.SceneObject.SetActive(true);
        if (RewardSubtitle is not null) RewardSubtitle.Text = "";
        if (CollectButton is not null)
        {
            var rect = CollectButton.SceneObject.RectTransform();
            if (_collectPosition == default) _collectPosition = rect.AnchoredPosition;
            rect.AnchoredPosition = _collectPosition - new Vector2(0, 50);
            CollectButton.SceneObject.SetActive(true);
            CollectButton.IsInteractable = false;
        }
        if (CollectArea is not null) CollectArea.IsInteractable = false;
        if (CollectGroup is not null) CollectGroup.Alpha = 0;
        _showTween = UiTweens.Sequence().AppendInterval(RevealDelay).AppendCallback(Reveal);
    }

    private void Reveal()
    {
        if (_contexts is not { } contexts) return;
        var spin = contexts.game.hasSpinIndex ? Math.Max(1, contexts.game.spinIndex.Value) : 1;
        _reward = GumballMachineDraw.GetReward(contexts, spin);
        VisualizeReward(contexts, _reward);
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
        var sequence = UiTweens.Sequence();
        if (RewardGroup is not null)
        {
            var rect = RewardGroup.SceneObject.RectTransform();
            rect.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1);
            sequence.Join(rect.DOScale(new Vector3(1.1f, 1.1f, 1), 1f).SetEase(Ease.OutElastic));
            sequence.Join(RewardGroup.DOFade(1, 0.5f));
        }
        if (Flare is not null)
        {
            var flare = Flare.SceneObject.RectTransform();
            flare.Transform.LocalScale = Vector3.Zero;
            sequence.Join(flare.DOScale(Vector3.One, 0.2f));
        }
        if (!collectComes)
        {
            _showTween = sequence;
            return;
        }
        if (pause > 0) sequence.AppendInterval(pause);
        if (CollectButton is not null && CollectGroup is not null)
        {
            sequence.Append(CollectGroup.DOFade(1, 0.5f));
            sequence.Join(CollectButton.SceneObject.RectTransform().DOAnchorPos(_collectPosition, 0.5f));
        }
        sequence.AppendCallback(() =>
        {
            if (CollectButton is not null) CollectButton.IsInteractable = true;
            if (CollectArea is not null) CollectArea.IsInteractable = true;
        });
        _showTween = sequence;
    }

    private void VisualizeReward(Contexts contexts, IGumballMachineReward? reward)
    {
        var texts = contexts.app.Texts();
        AmountLabel?.SceneObject.SetActive(false);
        void Show(string icon, Color color, string title, string subtitleKey)
        {
            if (Icon is not null)
            {
                Icon.Color = color;
                Icon.Sprite = new Sprite(icon) { Icon = icon };
            }
            if (RewardText is not null) RewardText.Text = title;
            if (RewardSubtitle is not null) RewardSubtitle.Text = subtitleKey.Length > 0 ? texts[subtitleKey] : "";
        }
        switch (reward)
        {
            case CoinGumballMachineReward coins:
                Show(contexts.config.hasGumballMachineConfig && contexts.config.gumballMachine.CoinSprite is { Length: > 0 } sprite ? sprite : GameIcons.Coin, UiPalette.Gold,
                    "+ " + coins.Amount.ToString(CultureInfo.InvariantCulture), "GumballMachine.Popup.GetMoneyDesc");
                break;
            case SkinGumballMachineReward or SpecificSkinGumballMachineReward:
                var id = reward is SkinGumballMachineReward ofType ? ofType.NextSkin?.Id : ((SpecificSkinGumballMachineReward)reward).ShownSkinId(contexts);
                if (id is not null && contexts.game.GetEntityWithSkinId(id) is { hasSkinData: true } skin)
                {
                    var data = skin.skinData.Value;
                    var name = texts[data.LocalizedName];
                    Show(SkinSwatch.IconOf(data), SkinSwatch.ColorOf(data), string.IsNullOrEmpty(name) ? texts["SkinProgress.UnlockedLabel"] : name, "GumballMachine.Popup.GetSkinDesc");
                }
                break;
            case PuzzlePieceGumballMachineReward:
                Show(GameIcons.Star, UiPalette.Accent, texts["SkinProgress.UnlockedLabel"], "GumballMachine.Popup.GetPuzzlePieceDesc");
                break;
            case SecondaryCurrencyGumballMachineReward currency:
                var definition = contexts.config.hasCurrencyConfig ? contexts.config.currency.SecondaryCurrencies?.FirstOrDefault(c => c.Id == currency.Id) : null;
                if (definition is null) break;
                Show(definition.Icon?.Icon ?? GameIcons.Plus, UiPalette.Accent, texts[definition.RewardLocaKey], definition.LocaKey);
                if (AmountLabel is not null)
                {
                    AmountLabel.SceneObject.SetActive(currency.Amount > 1);
                    AmountLabel.Text = currency.Amount.ToString(CultureInfo.InvariantCulture);
                }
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
        var rarity = contexts.config.skinPieces.Rarities?.FirstOrDefault(r => r.Rarity == piece.Rarity);
        var name = rarity is null ? "" : texts[rarity.SingularLocaKey].Replace("${color}", RgbHex(rarity.TextColor), StringComparison.Ordinal);
        var key = completes ? "SkinPieces.GumballMachine.RewardPopup.SkinUnlockSubtitle" : "SkinPieces.GumballMachine.RewardPopup.PieceUnlockSubtitle";
        return texts[key].Replace("${rarity}", name, StringComparison.Ordinal);
    }

    /// <summary>
    /// A skin piece shows in its own view in place of the icon: the bar moves on to the piece, then the skin unlocks
    /// (the piece completes it) or the extra-piece choice comes (when it is offered).
    /// </summary>
    private void ShowPiece(Contexts contexts, ISkinPieceGumballMachineReward piece)
    {
        if (RewardSubtitle is not null) RewardSubtitle.Text = Subtitle(contexts, piece, piece.AboutToUnlock);
        Icon?.SceneObject.SetActive(false);
        RewardText?.SceneObject.SetActive(false);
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
        if (_closed || _contexts is not { } contexts) return;
        if (_reward is null && _showTween is { IsActive: true }) _showTween.Complete();
        _showTween?.Complete();
        _closed = true;
        var reward = _reward;
        var delay = reward is CoinGumballMachineReward ? 1.8f : 0f;
        reward?.Collect(contexts);
        if (reward is CoinGumballMachineReward coins)
            contexts.game.CollectCurrencyAt(CurrencyService.GoldCurrencyId, Icon?.SceneObject.RectTransform().ScreenRect.Center ?? Vector2.Zero, coins.Amount);
        CollectButton?.SceneObject.SetActive(false);
        _hideTween = UiTweens.Manager.DelayedCall(delay, Close);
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

/// <summary>The machine view on the skin screen's first page and the prize popup.</summary>
public static class GumballMachineTemplates
{
    public static readonly Color[] BallColors =
    [
        Color.FromHex("#FF5252"), Color.FromHex("#FFD740"), Color.FromHex("#69F0AE"), Color.FromHex("#40C4FF"),
        Color.FromHex("#E040FB"), Color.FromHex("#FF6E40"), Color.FromHex("#FFFFFF"),
    ];

    private const float MachineScale = 0.82f;

    [RegisteredIn(typeof(FeatureTemplates))]
    public static void Register(TemplateRegistry templates) => UiTemplates.Add(templates, CreatePopup, GumbalMachineView.PopupName);

    /// <summary>Builds the machine under <paramref name="page"/> and sets it up; the page fills the screen's page area.</summary>
    public static GumbalMachineView Create(Transform page, Contexts contexts)
    {
        var root = UiKit.Root("Gumball Machine", page);
        var top = new Vector2(0.5f, 1);
        var centre = new Vector2(0.5f, 0.5f);
        // The machine stands a little smaller than drawn so the spin buttons and their line fit below its stand.
        var machine = UiKit.Node(root.Transform, "Machine", top, new Vector2(560, 760), new Vector2(0, -10));
        machine.Transform.LocalScale = new Vector3(MachineScale, MachineScale, 1);
        var animation = machine.AddComponent<GumballMachineAnimation>();
        UiKit.Image(machine.Transform, "Stand", new Vector2(0.5f, 0), new Vector2(360, 250), new Vector2(0, 0), Color.FromHex("#E53935"), 40);
        UiKit.Image(machine.Transform, "Chute", new Vector2(0.5f, 0), new Vector2(130, 110), new Vector2(0, 40), Color.FromHex("#B71C1C"), 20);
        UiKit.Image(machine.Transform, "Knob", new Vector2(0.5f, 0), new Vector2(90, 90), new Vector2(-110, 150), UiPalette.Gold, 45);
        var globe = UiKit.Image(machine.Transform, "Globe", top, new Vector2(500, 500), new Vector2(0, 0), Color.FromHex("#E3F2FD").WithAlpha(0.85f), 250);
        var balls = new List<UiImage>();
        var random = new Random(7);
        for (var i = 0; i < 19; i++)
        {
            var ring = i < 7 ? 80f : i < 14 ? 160f : 0f;
            var angle = i * 2.4f;
            var offset = i < 18 ? new Vector2(MathF.Cos(angle) * ring, MathF.Sin(angle) * ring - 40) : Vector2.Zero;
            balls.Add(UiKit.Image(globe.Transform, "Ball", centre, new Vector2(84, 84), offset + new Vector2(random.Next(-10, 10), random.Next(-10, 10)), BallColors[i % BallColors.Length], 42));
        }
        UiKit.Image(globe.Transform, "Shine", new Vector2(0.3f, 0.75f), new Vector2(120, 60), Vector2.Zero, Color.White.WithAlpha(0.55f), 30);
        var drop = UiKit.Image(machine.Transform, "Drop", new Vector2(0.5f, 0), new Vector2(70, 70), new Vector2(0, 20), BallColors[0], 35);
        drop.SceneObject.SetActive(false);
        animation.Balls = balls.ToArray();
        animation.PossibleColors = BallColors;
        animation.BallRenderer = drop;

        var controls = UiKit.Node(root.Transform, "Controls", top, new Vector2(900, 220), new Vector2(0, -10 - 760 * MachineScale - 16));
        var hide = controls.AddComponent<CanvasGroup>();
        var view = root.AddComponent<GumbalMachineView>();
        root.AddComponent<GumballMachineCoinPurchaser>();
        view.GumballMachine = animation;
        view.HideOnSpin = hide;
        var left = new Vector2(-220, 45);
        var right = new Vector2(220, 45);
        view.FreeSpinButton = UiKit.Button(controls.Transform, "FreeSpin", centre, new Vector2(400, 130), left, UiButtonStyle.Accent1, "GumballMachine.SpinButton");
        view.SpendMoneyToSpinButton = UiKit.Button(controls.Transform, "SpendMoneyToSpin", centre, new Vector2(400, 130), left, UiButtonStyle.Button, null, GameIcons.Coin);
        view.SpendMoenyToSpinLabel = view.SpendMoneyToSpinButton.Label;
        // The paid spin the player cannot afford yet still says what it costs, on a light button.
        view.NotEnoughMoneyButton = UiKit.Button(controls.Transform, "NotEnoughMoney", centre, new Vector2(400, 130), left, UiButtonStyle.Light, null, GameIcons.Coin);
        view.RvToSpin = UiKit.Button(controls.Transform, "RvToSpin", centre, new Vector2(400, 130), right, UiButtonStyle.Button, "GumballMachine.SpinButton", GameIcons.Video);
        view.RvToGetMoneyButton = UiKit.Button(controls.Transform, "RvToGetMoney", centre, new Vector2(400, 130), right, UiButtonStyle.Button, null, GameIcons.Video);
        view.RvToGetMoneyLabel = view.RvToGetMoneyButton.Label;
        view.RvCooldownButton = UiKit.Button(controls.Transform, "RvCooldown", centre, new Vector2(400, 130), right, UiButtonStyle.Light, null, GameIcons.Video);
        view.RvCooldownRemainingLabel = view.RvCooldownButton.Label;
        UiKit.Label(controls.Transform, "Desc", centre, new Vector2(860, 60), new Vector2(0, -75), UiLabelStyle.PopupCopy, "GumballMachine.SpinDesc");
        var tooltip = UiKit.Image(root.Transform, "TicketTooltip", new Vector2(0.5f, 0), new Vector2(620, 120), new Vector2(-140, 260), UiPalette.Ink, 24);
        var tooltipGroup = tooltip.SceneObject.AddComponent<CanvasGroup>();
        tooltipGroup.Alpha = 0;
        tooltipGroup.BlocksRaycasts = false;
        view.TicketReminderTooltip = tooltip.SceneObject.RectTransform();
        view.TicketReminderLabel = UiKit.FixedLabel(tooltip.Transform, "Text", centre, new Vector2(580, 100), Vector2.Zero, null, "", Label.BoldFont, 34, Color.White);
        view.Initialize(contexts, page.SceneObject.GetComponentInParent<CanvasGroup>());
        return view;
    }

    private static SceneObject CreatePopup()
    {
        const float width = 860;
        var (root, panel, popup, view, _) = UiKit.Popup<GumballMachinePopupView>(GumbalMachineView.PopupName, new Vector2(width, 1100), UiPalette.CheerBand);
        UiKit.PopupTitle(panel.Transform, 60, 130, "GumballMachine.Popup.Title");
        var area = UiKit.Node(panel.Transform, "CollectArea", new Vector2(0.5f, 0.5f), new Vector2(width, 700), new Vector2(0, 40));
        var areaImage = area.AddComponent<UiImage>();
        areaImage.Image.Color = Color.White.WithAlpha(0);
        areaImage.Image.RaycastTarget = true;
        var areaButton = area.AddComponent<UiImageButton>();
        areaButton.Image = areaImage;
        view.CollectArea = areaButton;
        var reward = UiKit.Node(panel.Transform, "Reward", new Vector2(0.5f, 0.5f), new Vector2(600, 600), new Vector2(0, 60));
        view.RewardGroup = reward.AddComponent<CanvasGroup>();
        view.Flare = UiKit.Image(reward.Transform, "Flare", new Vector2(0.5f, 0.5f), new Vector2(440, 440), new Vector2(0, 60), UiPalette.Gold.WithAlpha(0.35f), 220);
        view.Icon = UiKit.Image(reward.Transform, "Icon", new Vector2(0.5f, 0.5f), new Vector2(240, 240), new Vector2(0, 60), UiPalette.Gold, icon: GameIcons.Coin);
        view.AmountLabel = UiKit.Label(reward.Transform, "Amount", new Vector2(0.5f, 0.5f), new Vector2(140, 80), new Vector2(120, -20), UiLabelStyle.PopupTitle, null, "");
        view.RewardText = UiKit.Label(reward.Transform, "RewardText", new Vector2(0.5f, 0.5f), new Vector2(560, 90), new Vector2(0, -130), UiLabelStyle.PopupTitle, null, "");
        view.RewardSubtitle = UiKit.Label(reward.Transform, "Subtitle", new Vector2(0.5f, 0.5f), new Vector2(560, 70), new Vector2(0, -210), UiLabelStyle.PopupCopy, null, "");
        var collect = PrimaryAction.Mark(UiKit.PopupButton(panel.Transform, "Collect", 110, new Vector2(420, 130), UiButtonStyle.Accent1, "GumballMachine.Popup.CollectButton"));
        view.CollectButton = collect;
        view.CollectGroup = collect.SceneObject.AddComponent<CanvasGroup>();
        popup.BackButton = UiKit.NoBackButton(panel.Transform);
        return root;
    }
}
