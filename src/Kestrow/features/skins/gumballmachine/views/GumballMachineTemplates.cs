/*
 * Builds in code the scene objects of the gumball machine and of its prize popup, and wires their
 * parts into the components that run them. Create builds the machine at once under a given page,
 * hands the balls to GumballMachineAnimation and the buttons and labels to GumbalMachineView, and
 * calls Initialize last, when those fields are filled. Register only passes on CreatePopup as the
 * popup's builder. That method fills the fields of GumballMachinePopupView, whose Show, Reveal and
 * VisualizeReward later set texts, visibility and motion.
 */
using System.Numerics;
using Kestrow.Features.Skins.GumballMachine.Model;
using Kestrow.Services.Texts;
using Kestrow.Views.Icons;
using Kestrow.Views.Templates;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;
using Varnix.CodeGeneration;

namespace Kestrow.Features.Skins.GumballMachine.Views;

/// <summary>The machine view on the skin screen's first page and the prize popup.</summary>
public static class GumballMachineTemplates
{
    /// <summary>
    /// One array serves two uses: Create deals it out to the globe's balls in turn, and the
    /// animation gets the same instance as PossibleColors, so a changed element also reaches the
    /// colours of the dropped ball.
    /// </summary>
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
        // The fixed seed repeats the same offsets, so the balls lie the same way each time the
        // machine is built.
        var random = new Random(7);
        for (var i = 0; i < 19; i++)
        {
            // Balls 0 to 6 take the ring of 80 and 7 to 13 the ring of 160; from 14 on the ring is
            // 0 and the angle has no effect.
            var ring = i < 7 ? 80f : i < 14 ? 160f : 0f;
            // Steps of 2.4 radians, about 137.5 degrees, put consecutive balls far apart on their
            // ring. Ball 1 gets cos 2.4 * 80 = -59 and sin 2.4 * 80 - 40 = 14, so (-59, 14) before
            // its random offset.
            var angle = i * 2.4f;
            var offset = i < 18 ? new Vector2(MathF.Cos(angle) * ring, MathF.Sin(angle) * ring - 40) : Vector2.Zero;
            // Anchored at the globe's centre, because the swirl reads a ball's position as its way
            // from there. Half the globe less half a ball, 250 - 42, is the animation's
            // GlobeRadius of 208, so a change of either size needs that one changed too. Next
            // leaves out its upper bound: offsets run from -10 to 9.
            balls.Add(UiKit.Image(globe.Transform, "Ball", centre, new Vector2(84, 84), offset + new Vector2(random.Next(-10, 10), random.Next(-10, 10)), BallColors[i % BallColors.Length], 42));
        }
        UiKit.Image(globe.Transform, "Shine", new Vector2(0.3f, 0.75f), new Vector2(120, 60), Vector2.Zero, Color.White.WithAlpha(0.55f), 30);
        // PlayAnimation moves this ball from (0, 20) to (0, -150), measured from this bottom
        // anchor, so another anchor would shift the whole drop.
        var drop = UiKit.Image(machine.Transform, "Drop", new Vector2(0.5f, 0), new Vector2(70, 70), new Vector2(0, 20), BallColors[0], 35);
        drop.SceneObject.SetActive(false);
        // The animation records rest positions on its first play, and again only if the number of
        // balls changes, so the balls must be in place by then.
        animation.Balls = balls.ToArray();
        animation.PossibleColors = BallColors;
        animation.BallRenderer = drop;

        // The machine's offset of 10, its scaled height of 760 * 0.82 = 623.2 and a gap of 16 give
        // y = -649.2.
        var controls = UiKit.Node(root.Transform, "Controls", top, new Vector2(900, 220), new Vector2(0, -10 - 760 * MachineScale - 16));
        var hide = controls.AddComponent<CanvasGroup>();
        var view = root.AddComponent<GumbalMachineView>();
        root.AddComponent<GumballMachineCoinPurchaser>();
        view.GumballMachine = animation;
        view.HideOnSpin = hide;
        // Three buttons share each of these two spots and none is hidden here, so which one shows
        // is left to the view.
        var left = new Vector2(-220, 45);
        var right = new Vector2(220, 45);
        // The first spin is free, and its button says so where the paid spin shows its price.
        view.FreeSpinButton = UiKit.Button(controls.Transform, "FreeSpin", centre, new Vector2(400, 130), left, UiButtonStyle.Accent1, Localization.KeyGumballMachineFreeSpinButton);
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
        // Starts invisible through alpha while its object stays active, and lets taps through to
        // whatever lies beneath, even when shown.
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
        // Clear but still a raycast target: the image must be there for taps to reach the area's
        // button, which collects just as the collect button does.
        areaImage.Image.Color = Color.White.WithAlpha(0);
        areaImage.Image.RaycastTarget = true;
        var areaButton = area.AddComponent<UiImageButton>();
        areaButton.Image = areaImage;
        view.CollectArea = areaButton;
        var before = UiKit.Node(panel.Transform, "ShowBeforeComplete", new Vector2(0.5f, 0.5f), new Vector2(width, 1100), Vector2.Zero);
        view.ShowBeforeComplete = before.AddComponent<CanvasGroup>();
        // Reveal fades and scales this node as a whole, and a skin piece's own view is placed
        // under it, so what should appear with the prize has to hang from here.
        var reward = UiKit.Node(before.Transform, "Reward", new Vector2(0.5f, 0.5f), new Vector2(600, 600), new Vector2(0, 60));
        view.RewardGroup = reward.AddComponent<CanvasGroup>();
        view.Flare = UiKit.Image(reward.Transform, "Flare", new Vector2(0.5f, 0.5f), new Vector2(440, 440), new Vector2(0, 60), UiPalette.Gold.WithAlpha(0.35f), 220);
        // VisualizeReward turns on this parent for coins and SkinReward for other prizes, so their
        // texts can share one place; a skin piece shown in its own view has both off.
        var coinParent = UiKit.Node(reward.Transform, "CoinReward", new Vector2(0.5f, 0.5f), new Vector2(600, 600), Vector2.Zero);
        view.CoinRewardParent = coinParent;
        view.CoinFlare = UiKit.Image(coinParent.Transform, "CoinFlare", new Vector2(0.5f, 0.5f), new Vector2(320, 320), new Vector2(0, 60), UiPalette.Gold.WithAlpha(0.3f), 160).SceneObject;
        // Hangs outside both parents because coins, skins, puzzle pieces and secondary currencies
        // all show in it; collected coins also fly from its centre.
        view.Icon = UiKit.Image(reward.Transform, "Icon", new Vector2(0.5f, 0.5f), new Vector2(240, 240), new Vector2(0, 60), UiPalette.Gold, icon: GameIcons.Coin);
        view.CoinLabel = UiKit.Label(coinParent.Transform, "CoinLabel", new Vector2(0.5f, 0.5f), new Vector2(560, 90), new Vector2(0, -130), UiLabelStyle.PopupTitle, null, "");
        var skinParent = UiKit.Node(reward.Transform, "SkinReward", new Vector2(0.5f, 0.5f), new Vector2(600, 600), Vector2.Zero);
        view.SkinRewardParent = skinParent;
        var amount = UiKit.Node(skinParent.Transform, "Amount", new Vector2(0.5f, 0.5f), new Vector2(140, 80), new Vector2(120, -20));
        view.amountLabel = amount;
        view.textAmount = UiKit.Label(amount.Transform, "Text", new Vector2(0.5f, 0.5f), new Vector2(140, 80), Vector2.Zero, UiLabelStyle.PopupTitle, null, "");
        view.RewardText = UiKit.Label(skinParent.Transform, "RewardText", new Vector2(0.5f, 0.5f), new Vector2(560, 90), new Vector2(0, -130), UiLabelStyle.PopupTitle, null, "");
        view.RewardSubtitle = UiKit.Label(reward.Transform, "Subtitle", new Vector2(0.5f, 0.5f), new Vector2(560, 70), new Vector2(0, -210), UiLabelStyle.PopupCopy, null, "");
        view.ShowOnComplete = UiKit.Node(panel.Transform, "ShowOnComplete", new Vector2(0.5f, 0.5f), new Vector2(width, 1100), Vector2.Zero).AddComponent<CanvasGroup>();
        // The popup takes this position as the button's home, lowers the button by 50 on showing
        // and slides it back in Reveal, but only if CollectGroup is set as well.
        var collect = PrimaryAction.Mark(UiKit.PopupButton(panel.Transform, "Collect", 110, new Vector2(420, 130), UiButtonStyle.Accent1, "GumballMachine.Popup.CollectButton"));
        view.CollectButton = collect;
        view.CollectGroup = collect.SceneObject.AddComponent<CanvasGroup>();
        (collect.Animations ??= []).Add(collect.SceneObject.AddComponent<UiScaleBounce>());
        popup.BackButton = UiKit.NoBackButton(panel.Transform);
        return root;
    }
}
