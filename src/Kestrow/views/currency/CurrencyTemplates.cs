using System.Numerics;
using Kestrow.Views.Icons;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Views.Currency;

/// <summary>The object templates of the currency views, built in code and registered once per host.</summary>
public static class CurrencyTemplates
{
    public static readonly Vector2 ParticleSize = new(64, 64);

    public static void Register(TemplateRegistry templates)
    {
        if (!templates.Contains(FlyingCurrencyView.TemplateName)) templates.Register(FlyingCurrencyView.TemplateName, CreateFlyingCurrencyView);
        if (!templates.Contains(LevelCompleteCurrencyPopupView.TemplateName)) templates.Register(LevelCompleteCurrencyPopupView.TemplateName, CreateLevelCompletePopup);
    }

    /// <summary>
    /// A gold coin left of an amount, the look of every coin figure. The amount keeps <see cref="AmountEndPadding"/>
    /// from the row's right end (where a pill behind it rounds off) and shrinks to fit, so a six-digit balance reads whole.
    /// </summary>
    public static (SceneObject Row, UiLabel Amount) CoinAmount(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 position, float coinSize)
    {
        var row = UiKit.Node(parent, name, anchor, size, position);
        UiKit.Image(row.Transform, "Coin", new Vector2(0, 0.5f), new Vector2(coinSize, coinSize), new Vector2(8, 0), UiPalette.Gold, icon: GameIcons.Coin);
        var pad = MathF.Min(AmountEndPadding, size.Y * 0.25f);
        var amount = UiKit.Label(row.Transform, "Amount", new Vector2(1, 0.5f), new Vector2(size.X - coinSize - 24 - pad, size.Y), new Vector2(-pad, 0), UiLabelStyle.PopupTitle, null, "0");
        amount.Label.AutoSize = true;
        amount.Label.Wrap = false;
        return (row, amount);
    }

    /// <summary>The room the amount keeps from the row's right end.</summary>
    public const float AmountEndPadding = 26;

    /// <summary>
    /// The coin counter: a gold coin and the balance on a light pill, so it reads over any background. A popup's is
    /// hidden until coins arrive; an <paramref name="alwaysShown"/> one (the menu's and the HUD's) shows the balance throughout.
    /// </summary>
    public static CurrencyUiView Counter(Transform parent, Vector2 anchor, Vector2 position, bool alwaysShown = false)
    {
        var (obj, label) = CoinAmount(parent, "Coin Counter", anchor, new Vector2(320, 100), position, 72);
        var pill = UiKit.Image(obj.Transform, "Pill", new Vector2(0.5f, 0.5f), new Vector2(320, 100), Vector2.Zero, Color.White.WithAlpha(0.92f), 50);
        pill.Transform.SetAsFirstSibling();
        var counter = obj.AddComponent<CurrencyUiView>();
        counter.MoneyText = label;
        counter.Icon = obj.Transform.Find("Coin")!.SceneObject.RectTransform();
        if (!alwaysShown) counter.CanvasGroup = obj.AddComponent<CanvasGroup>();
        return counter;
    }

    /// <summary>
    /// A popup's coin counter, in the screen's top-right corner: centred at the top it sat over the popup's header
    /// emoji wherever the window is short enough to bring the panel up to the edge.
    /// </summary>
    public static CurrencyUiView PopupCounter(Transform root) => Counter(root, new Vector2(1, 1), new Vector2(-30, -30));

    private static SceneObject CreateLevelCompletePopup()
    {
        var (root, panel, popup) = UiKit.Popup(LevelCompleteCurrencyPopupView.TemplateName, new Vector2(900, 1100));
        popup.BackButton = UiKit.NoBackButton(panel.Transform);
        var view = root.AddComponent<LevelCompleteCurrencyPopupView>();
        var top = new Vector2(0.5f, 1);
        view.Emoji = UiKit.Image(panel.Transform, "Emoji", top, new Vector2(220, 220), new Vector2(0, -50), UiPalette.Gold, icon: GameIcons.Star);
        view.Title = UiKit.Label(panel.Transform, "Title", top, new Vector2(800, 120), new Vector2(0, -290), UiLabelStyle.PopupTitle, null);
        view.Subtitle = UiKit.Label(panel.Transform, "Subtitle", top, new Vector2(800, 80), new Vector2(0, -410), UiLabelStyle.PopupCopy, "LevelComplete.Subtitle");
        view.CurrencyReward = BonusRow(panel.Transform, new Vector2(0, -500));
        view.ContinueButton = PrimaryAction.Mark(UiKit.Button(panel.Transform, "Continue", new Vector2(0.5f, 0), new Vector2(520, 140), new Vector2(0, 60), UiButtonStyle.Button, "LevelComplete.Continue"));
        view.CurrencyUiView = PopupCounter(root.Transform);
        return root;
    }

    /// <summary>The level-end coin row, hung from the top of its parent: "+N" and, below it, the video button for the multiplied amount.</summary>
    public static BonusCurrencyView BonusRow(Transform parent, Vector2 position)
    {
        var row = UiKit.Node(parent, "Currency Reward", new Vector2(0.5f, 1), new Vector2(800, 330), position);
        var bonus = row.AddComponent<BonusCurrencyView>();
        var (_, amount) = CoinAmount(row.Transform, "Reward Line", new Vector2(0.5f, 1), new Vector2(280, 110), Vector2.Zero, 64);
        bonus._label = amount;
        bonus._bonusCurrency = amount;
        var group = UiKit.Node(row.Transform, "Bonus", new Vector2(0.5f, 0), new Vector2(620, 190), Vector2.Zero);
        bonus._bonusCurrencyParent = group;
        var button = UiKit.Button(group.Transform, "Bonus Button", new Vector2(0.5f, 0.5f), new Vector2(600, 150), Vector2.Zero, UiButtonStyle.Reward, null, GameIcons.Play);
        bonus._bonusButton = button;
        bonus._multiplierLabel = button.Label;
        // The multiplier text keeps left of the multiplied coins.
        button.Label!.SceneObject.RectTransform().OffsetMax = new Vector2(-250, -12);
        var (_, multiplied) = CoinAmount(button.Transform, "Multiplied", new Vector2(1, 0.5f), new Vector2(220, 90), new Vector2(-30, 0), 52);
        bonus._bonusCurrencyWithRewarded = multiplied;
        return bonus;
    }

    /// <summary>A full-canvas layer that takes no input, flying coin images over everything below it.</summary>
    private static SceneObject CreateFlyingCurrencyView()
    {
        var root = UiObjects.Create(FlyingCurrencyView.TemplateName);
        root.RectTransform().Stretch();
        root.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        root.AddComponent<FlyingCurrencyView>().ParticleTemplate = CreateParticle;
        return root;
    }

    private static SceneObject CreateParticle()
    {
        var particle = UiObjects.Create("Flying Particle");
        particle.RectTransform().Place(new Vector2(0.5f, 0.5f), ParticleSize);
        var image = particle.AddComponent<Image>();
        image.RaycastTarget = false;
        image.Color = new Color(1f, 0.82f, 0.2f);
        return particle;
    }
}
