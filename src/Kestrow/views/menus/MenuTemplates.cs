using System.Numerics;
using Kestrow.App.Game;
using Kestrow.Features.BattlePass.Views;
using Kestrow.Features.Challenges.Views;
using Kestrow.Features.Daily.Views;
using Kestrow.Features.Events.CarBuilding.Views;
using Kestrow.Features.Idle.Views;
using Kestrow.Features.LevelModes.DrawMode.Views;
using Kestrow.Features.LevelModes.EventLevels.Views;
using Kestrow.Features.LevelModes.Unblock.Views;
using Kestrow.Features.MiniGames.BoosterJackpot.Views;
using Kestrow.Features.MiniGames.ChestGame.Views;
using Kestrow.Features.Passes.ParkingPermit.Views;
using Kestrow.Features.Skins.Puzzle.Views;
using Kestrow.Features.Skins.Views;
using Kestrow.Levels.Flow.Views;
using Kestrow.Levels.Service.Model;
using Kestrow.Puzzle.StarBar.Views;
using Kestrow.Services.CrossPromo;
using Kestrow.Services.Texts;
using Kestrow.Views.Currency;
using Kestrow.Views.GameUi;
using Kestrow.Views.Icons;
using Kestrow.Views.Templates;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Views.Menus;

/// <summary>The templates of the HUD, the menu bar, the main menu, the settings screen and the pause popup.</summary>
public static class MenuTemplates
{
    private static readonly Color BarColor = UiPalette.Card;
    private static readonly Color TabIdle = UiPalette.Muted;
    private static readonly Color TabSelected = UiPalette.Accent;
    private static readonly Color Ink = UiPalette.Ink;
    private static readonly Color Card = UiPalette.Card;

    private static readonly (MenuBarTab Tab, string Icon, string Key)[] TabButtons =
    [
        (MenuBarTab.Collection, GameIcons.Star, "MenuScreen.MenuBar.Collection"),
        (MenuBarTab.Challenges, GameIcons.Trophy, "MenuScreen.MenuBar.Challenges"),
        (MenuBarTab.Home, GameIcons.Home, "MenuScreen.MenuBar.Home"),
        (MenuBarTab.Idle, GameIcons.Palm, "MenuScreen.MenuBar.Idle"),
        (MenuBarTab.Events, GameIcons.Calendar, "MenuScreen.MenuBar.Events"),
    ];

    /// <summary>Where the HUD's side columns (the pass's and the jackpot's buttons) start below the top of the screen.</summary>
    public const float SideColumnsTop = 370;

    /// <summary>How far the HUD reaches down from the top of the screen (the level pill and the buttons beside it).</summary>
    public const float HudHeight = 182;

    public static void Register(TemplateRegistry templates)
    {
        UiTemplates.Add(templates, () => CreateGameUi(withIdleButton: false), InitializeGameSystem.NewGameUiName);
        UiTemplates.Add(templates, () => CreateGameUi(withIdleButton: true), InitializeGameSystem.GameUiName);
        UiTemplates.Add(templates, CreateMenuBar, MenuBarLoadSystem.MenuScreen);
        UiTemplates.Add(templates, CreateMainMenu, MainMenuViewNew.TemplateName);
        UiTemplates.Add(templates, CreateOlderMainMenu, LevelService.GameName + " MainMenu", "MainMenu");
        UiTemplates.Add(templates, CreateSettings, SettingsScreenView.TemplateName);
        UiTemplates.Add(templates, CreatePausePopup, PauseButton.PausePopup, PauseButton.ChallengePausePopup);
    }

    /// <summary>
    /// The HUD over the lot: the level label at the top, the pause and restart buttons beside it, the coin balance
    /// below it; the older interface also has the island's button at the left (the menu bar has its own tab).
    /// </summary>
    private static SceneObject CreateGameUi(bool withIdleButton)
    {
        var root = UiKit.Root("GameUi");
        root.AddComponent<CustomGameUiView>();
        LevelPill(root, new Vector2(0.5f, 1), new Vector2(0, -60));
        // A time trial's bar names the level itself.
        root.Transform.Find("LevelPill")!.SceneObject.AddComponent<global::Kestrow.Features.LevelModes.TimeTrials.Views.ToggleOnTimeTrial>();
        var pause = UiKit.IconButton(root.Transform, "PauseButton", new Vector2(0, 1), 124, new Vector2(48, -58), GameIcons.Pause);
        root.AddComponent<PauseButton>().Button = pause;
        var restart = UiKit.IconButton(root.Transform, "RestartButton", new Vector2(1, 1), 124, new Vector2(-48, -58), GameIcons.Restart);
        restart.SceneObject.AddComponent<global::Kestrow.CustomRestartButton>().Button = restart;
        // The parts the lot's camera keeps the cars clear of while they show (HudReach): the coins, the star bar
        // and the entry buttons' contents.
        HudReach.Mark(CurrencyTemplates.Counter(root.Transform, new Vector2(0.5f, 1), new Vector2(0, -200), alwaysShown: true));
        GrannyTemplates.PowerupButton(root.Transform, new Vector2(0, 1), new Vector2(48, -200));
        StarBar(root.Transform, new Vector2(1, 1), new Vector2(-36, -200));
        // Puzzle collection: where the level's piece lands when the last car sets off, left of the coins.
        global::Kestrow.Features.Skins.Puzzle.Views.PuzzleFlyingParticleView.Create(root.Transform, new Vector2(0.5f, 1), new Vector2(-275, -205));
        if (withIdleButton) IdleWorldOpenButton.Create(root.Transform, new Vector2(0, 1), new Vector2(48 + IdleWorldOpenButton.Size / 2, -400));
        // Challenges: the older screen has no menu bar, so its challenges button sits under the jackpot's.
        if (withIdleButton) OpenChallengesButton.Create(root.Transform, new Vector2(1, 1), new Vector2(-48 - OpenChallengesButton.Size / 2, -560));
        // The side columns start under the granny and star bar row, clear of the granny's count badge hanging below its disc.
        HudReach.Mark(BoosterJackpotTemplates.EntryButton(root.Transform, new Vector2(1, 1), new Vector2(-24, -SideColumnsTop)).content!);
        // Battle pass: its entry button, shown while a pass runs.
        HudReach.Mark(BattlePassTemplates.EntryButton(root.Transform, new Vector2(0, 1), new Vector2(24, -SideColumnsTop)).SceneObject);
        // Car-building event: its button with the time left, from the first part of a period, under the jackpot's.
        HudReach.Mark(CarBuildingTemplates.EntryButton(root.Transform, new Vector2(1, 1), new Vector2(-24, -SideColumnsTop - 270)).Content!);
        // Scavenger hunt: its entry button, shown while the event runs.
        HudReach.Mark(ScavengerHunt.HuntTemplates.EntryButton(root.Transform, new Vector2(0, 1), new Vector2(174, -34)).Content!);
        // Chest game: the key counter and the levels-left banner under the coins.
        ChestGameTemplates.KeyCounter(root.Transform, new Vector2(0.5f, 1), new Vector2(0, -320));
        ChestGameTemplates.Reminder(root.Transform, new Vector2(0.5f, 1), new Vector2(0, -470));
        // The first levels' swipe tutorial: its words under the coins, where the chest game's counter is not yet.
        global::Kestrow.Puzzle.Views.TutorialHintLabel.Create(root.Transform, new Vector2(0, -330));
        return root;
    }

    /// <summary>
    /// The star bar: a star with the level's stars, the multiplier and the countdown's fill beneath them; where its
    /// stars fly sits beside it. <paramref name="challenge"/>: the bar of the challenge screen.
    /// </summary>
    internal static void StarBar(Transform parent, Vector2 anchor, Vector2 position, bool challenge = false)
    {
        var holder = UiKit.Node(parent, "StarBar", anchor, new Vector2(250, 110), position);
        var view = holder.AddComponent<StarBarView>();
        view.Challenge = challenge;
        var content = HudReach.Mark(UiKit.Node(holder.Transform, "Content", new Vector2(0.5f, 0.5f), new Vector2(250, 110)));
        view.Content = content;
        UiKit.Image(content.Transform, "Back", new Vector2(0.5f, 0.5f), new Vector2(250, 96), Vector2.Zero, Card.WithAlpha(0.92f), 48);
        // Star, count and multiplier side by side along the pill, none on another.
        var star = UiKit.Image(content.Transform, "Star", new Vector2(0, 0.5f), new Vector2(72, 72), new Vector2(14, 8), UiPalette.Gold, icon: GameIcons.Star);
        star.SceneObject.AddComponent<StarBarTargetView>();
        view.Stars = UiKit.FixedLabel(content.Transform, "Stars", new Vector2(0.5f, 0.5f), new Vector2(80, 60), new Vector2(10, 10), null, "0", Label.BoldFont, 44, Ink);
        view.Multiplier = UiKit.FixedLabel(content.Transform, "Multiplier", new Vector2(0.5f, 0.5f), new Vector2(64, 50), new Vector2(88, 10), null, "x1", Label.BoldFont, 36, UiPalette.Coral);
        UiKit.Image(content.Transform, "Track", new Vector2(0.5f, 0), new Vector2(190, 14), new Vector2(20, 14), UiPalette.MutedLight, 7);
        var fill = UiKit.Image(content.Transform, "Fill", new Vector2(0.5f, 0), new Vector2(190, 14), new Vector2(20, 14), UiPalette.Gold, 7);
        fill.Image.FillMethod = FillMethod.Horizontal;
        fill.Image.FillAmount = 0;
        view.Progress = fill;
    }

    /// <summary>"Level N" in bold on a white pill, kept up to date by a <see cref="CurrentLevelView"/> on <paramref name="root"/>.</summary>
    private static void LevelPill(SceneObject root, Vector2 anchor, Vector2 position)
    {
        var pill = UiKit.Image(root.Transform, "LevelPill", anchor, new Vector2(440, 120), position, Card.WithAlpha(0.92f), 60);
        var level = UiKit.FixedLabel(pill.Transform, "Level", new Vector2(0.5f, 0.5f), new Vector2(400, 90), Vector2.Zero, null, null, Label.BoldFont, 64, Ink);
        root.AddComponent<CurrentLevelView>()._levelText = level;
    }

    /// <summary>The menu bar at the bottom: five tabs, the selected one raised in the accent colour.</summary>
    private static SceneObject CreateMenuBar()
    {
        var root = UiKit.Root("MenuScreen");
        var view = root.AddComponent<MenuBarView>();
        // The confetti of completed levels lives here, on the app canvas above the level popups.
        var left = UiKit.Node(root.Transform, "ConfettiLeft", new Vector2(0, 0.35f), new Vector2(10, 10)).AddComponent<UiConfetti>();
        var right = UiKit.Node(root.Transform, "ConfettiRight", new Vector2(1, 0.35f), new Vector2(10, 10)).AddComponent<UiConfetti>();
        right.Velocity = right.Velocity with { X = -right.Velocity.X };
        root.AddComponent<LevelConfettiView>().Confettis = [left, right];
        // The bar sits on the strip that keeps room for the banner ad, while that strip is shown.
        var column = UiKit.Node(root.Transform, "Column", new Vector2(0.5f, 0), new Vector2(1080, 0));
        var layout = column.AddComponent<VerticalLayoutGroup>();
        layout.StretchChildren = true;
        layout.FitContent = true;
        var bar = UiKit.Node(column.Transform, "Bar", new Vector2(0.5f, 0), new Vector2(1080, 230));
        view.Bar = bar;
        var strip = UiKit.Node(column.Transform, "BannerStrip", new Vector2(0.5f, 0), new Vector2(1080, 150));
        strip.AddComponent<UiBanner>();
        UiKit.Image(bar.Transform, "Shadow", new Vector2(0.5f, 0), new Vector2(1080, 240), Vector2.Zero, UiPalette.BarShadow, 56);
        var background = UiKit.Image(bar.Transform, "Background", new Vector2(0.5f, 0), new Vector2(1080, 230), Vector2.Zero, BarColor, 56);
        background.Image.RaycastTarget = true;
        for (var i = 0; i < TabButtons.Length; i++)
        {
            var (tab, icon, key) = TabButtons[i];
            var x = (i + 0.5f) / TabButtons.Length;
            var slot = UiKit.Node(bar.Transform, tab.ToString(), new Vector2(x, 0.5f), new Vector2(200, 200));
            var locked = !MenuBarView.IsTab(tab);
            var glyph = UiKit.Image(slot.Transform, "Icon", new Vector2(0.5f, 0.62f), new Vector2(84, 84), Vector2.Zero, locked ? TabIdle.WithAlpha(0.45f) : TabIdle, icon: icon);
            var label = TabLabel(slot.Transform, key, locked ? TabIdle.WithAlpha(0.45f) : TabIdle);
            if (locked) UiKit.Image(slot.Transform, "Lock", new Vector2(0.72f, 0.78f), new Vector2(44, 44), Vector2.Zero, TabIdle, icon: GameIcons.Lock);

            var selected = UiKit.Node(slot.Transform, "Selected", new Vector2(0.5f, 0.5f), new Vector2(188, 188), new Vector2(0, 26))
                .OverlapsSiblings("the selected tab's raised face stands over its idle icon and label");
            UiKit.Image(selected.Transform, "Raised", new Vector2(0.5f, 0.5f), new Vector2(188, 188), Vector2.Zero, TabSelected, 50);
            // Clear of the label below it, in a small window too.
            UiKit.Image(selected.Transform, "Icon", new Vector2(0.5f, 0.64f), new Vector2(84, 84), Vector2.Zero, Color.White, icon: icon);
            TabLabel(selected.Transform, key, Color.White);
            selected.SetActive(false);
            view.Tabs[(int)tab] = selected;

            var hit = UiKit.Image(slot.Transform, "HitArea", new Vector2(0.5f, 0.5f), new Vector2(200, 200), Vector2.Zero, Color.Clear);
            hit.Image.RaycastTarget = true;
            slot.AddComponent<UiElement>().IsThemeable = false;
            var button = slot.AddComponent<UiImageButton>();
            button.Image = glyph;
            button.HitArea = hit;
            view.Buttons[(int)tab] = button;
            if (tab == MenuBarTab.Idle) view.IdleButton = slot.AddComponent<CanvasGroup>();
            // The tabs' badges: a challenge waiting to be played, something to collect among the events (a task
            // done, a rescue level waiting), a theme not seen yet, the island asking for a visit.
            if (tab switch
                {
                    MenuBarTab.Challenges => view.ChallengeButton,
                    MenuBarTab.Events => view.EventButton,
                    MenuBarTab.Collection => view.SkinButton,
                    MenuBarTab.Idle => view.IdleNotificationButton,
                    _ => null,
                } is { } badges)
                badges.Add(ChallengeTemplates.TabBadge(slot));
            _ = label;
        }
        var dim = UiKit.Image(bar.Transform, "PopupCover", new Vector2(0.5f, 0), new Vector2(1080, 240), Vector2.Zero, Color.Clear, 56);
        dim.SceneObject.OverlapsSiblings("the dim of a popup open on the game canvas lies over the whole bar");
        dim.SceneObject.SetActive(false);
        root.AddComponent<MenuBarCover>().Dim = dim;
        return root;
    }

    /// <summary>
    /// A tab's name, in a box narrower than the tabs stand apart: a long name shrinks inside its own box and so keeps
    /// clear of its neighbour's.
    /// </summary>
    private static UiLabel TabLabel(Transform parent, string key, Color color)
    {
        return UiKit.FixedLabel(parent, "Label", new Vector2(0.5f, 0.2f), new Vector2(150, 46), Vector2.Zero, key, null, Label.BoldFont, 34, color);
    }

    /// <summary>The main menu over the lot: the game's name, the level, a big play button and the settings.</summary>
    private static SceneObject CreateMainMenu() => BuildMainMenu<MainMenuViewNew>(MainMenuViewNew.TemplateName, (int)MenuBarTab.Home).SceneObject;

    /// <summary>The older main menu: the same, with rating and Instagram buttons and no menu-bar tab.</summary>
    private static SceneObject CreateOlderMainMenu()
    {
        var view = BuildMainMenu<MainMenuView>(LevelService.GameName + " MainMenu", -1);
        var root = view.SceneObject;
        view.RateButton = UiKit.Button(root.Transform, "RateButton", new Vector2(0.5f, 0.5f), new Vector2(420, 130), new Vector2(0, -450), UiButtonStyle.Light, "Settings.RateButton", GameIcons.Heart);
        var instagram = UiKit.IconButton(root.Transform, "InstagramButton", new Vector2(1, 1), 124, new Vector2(-48, -210), GameIcons.Heart);
        instagram.SceneObject.SetActive(false);
        view.InstagramButton = instagram;
        // Skins: without the menu bar the skin screen opens from here.
        NewSkinButtons.Create(root.Transform, new Vector2(0, 1), new Vector2(48, -330));
        return root;
    }

    private static T BuildMainMenu<T>(string name, int tab) where T : MainMenuViewNew, new()
    {
        var root = UiKit.Root(name);
        var screen = root.AddComponent<UiScreen>();
        screen.MenuBarTab = tab;
        var view = root.AddComponent<T>();
        UiTemplates.Wash(root.Transform, UiPalette.PaleSky.WithAlpha(0.72f));

        var logo = UiKit.Node(root.Transform, "Logo", new Vector2(0.5f, 1), new Vector2(760, 520), new Vector2(0, -260));
        UiKit.Image(logo.Transform, "Badge", new Vector2(0.5f, 1), new Vector2(300, 300), Vector2.Zero, UiPalette.Accent, 150);
        UiKit.Image(logo.Transform, "Car", new Vector2(0.5f, 1), new Vector2(210, 210), new Vector2(0, -45), Color.White, icon: GameIcons.Car);
        // The name stands on a light plate of its own, well under the disc: straight on the lot its dark letters
        // were lost among the cars, and they reached up into the disc.
        var plate = UiKit.Image(logo.Transform, "TitlePlate", new Vector2(0.5f, 0), new Vector2(520, 140), new Vector2(0, 40), Card.WithAlpha(0.92f), 70);
        var title = UiKit.Label(plate.Transform, "Title", new Vector2(0.5f, 0.5f), new Vector2(480, 120), Vector2.Zero, UiLabelStyle.Title, "MainMenu.Title");
        title.Label.FontSize = 100;
        LevelPill(root, new Vector2(0.5f, 0.5f), new Vector2(0, 140));

        // As wide as the mode's button under it: wider, on a narrow window it reached under the daily tasks button
        // of the right column and its collect shortcut.
        view.PlayButton = UiKit.Button(root.Transform, "PlayButton", new Vector2(0.5f, 0.5f), new Vector2(520, 200), new Vector2(0, -80), UiButtonStyle.Button, "MainMenu.PlayButton", GameIcons.Play);
        view.TrafficPuzzleButton = UiKit.Button(root.Transform, "TrafficPuzzleButton", new Vector2(0.5f, 0.5f), new Vector2(520, 140), new Vector2(0, -300), UiButtonStyle.Accent1, Localization.KeyTrafficPuzzleOpenButton, GameIcons.Car);
        view.TrafficPuzzleButton.SceneObject.AddComponent<Vexmoor.Ostrane.TrafficPuzzle.Ui.TrafficPuzzleOpenButton>();
        view.SettingsButton = UiKit.IconButton(root.Transform, "SettingsButton", new Vector2(1, 1), 124, new Vector2(-48, -58), GameIcons.Gear);
        // Puzzle collection
        UiKit.IconButton(root.Transform, "PuzzleButton", new Vector2(1, 1), 124, new Vector2(-48, -200), GameIcons.Star).SceneObject.AddComponent<PuzzleButton>();
        var noAds = UiKit.Button(root.Transform, "NoAdsButton", new Vector2(0, 1), new Vector2(260, 110), new Vector2(48, -64), UiButtonStyle.Accent1, "MainMenu.NoAdsButton");
        view.NoAdsButton = noAds;
        CurrencyTemplates.Counter(root.Transform, new Vector2(0, 1), new Vector2(48, -200), alwaysShown: true);
        var reminder = UiKit.Button(root.Transform, "GdprReminder", new Vector2(0.5f, 1), new Vector2(620, 100), new Vector2(0, -40), UiButtonStyle.Subtle, "Settings.GdprOptOutButton");
        reminder.SceneObject.SetActive(false);
        view.GdprReminderButton = reminder;
        // Daily features: the daily bonus or calendar, and the daily race.
        DailyMenuButtons.Add(root.Transform);
        // Christmas event: its button with the time left, while the event is offered.
        XMas.XMasTemplates.MenuButton(root.Transform, new Vector2(1, 1), new Vector2(-90, -740));
        // Parking permit: its entry button and, after the run, its last-chance button.
        ParkingPermitTemplates.EntryButton(root.Transform, new Vector2(0, 1), new Vector2(24, -330));
        // The left column under it, each entry centred under the permit's key and clear of the one above with its
        // caption or countdown. Draw mode: its entry under the permit.
        DrawModeTemplateBuilders.MenuButton(root.Transform, new Vector2(0, 1), new Vector2(54, -600));
        // Rescue levels: the separate track's start button under it.
        UnblockTemplateBuilders.StartButton(root.Transform, new Vector2(0, 1), UnblockTemplateBuilders.StartButtonPosition);
        // Event levels: their entry under it (shown only while the event is switched on).
        EventLevelTemplateBuilders.MenuButton(root.Transform, new Vector2(0, 1), new Vector2(54, -1080));
        // Scavenger hunt: its promo banner above the menu bar, while the event runs, and clear below the mode's button.
        ScavengerHunt.HuntTemplates.PromoBanner(root.Transform, new Vector2(0.5f, 0), new Vector2(0, 400));
        // Cross-promotion: the tile of the maker's other games.
        view.XpromoTile = XpromoTemplates.Tile(root.Transform, new Vector2(1, 0.5f), XpromoTemplates.MenuPosition);
        screen.BackButton = UiKit.NoBackButton(root.Transform);
        return view;
    }

    /// <summary>The settings screen: a title, a back arrow and a column of rows that slide in.</summary>
    private static SceneObject CreateSettings()
    {
        var root = UiKit.Root(SettingsScreenView.TemplateName);
        var screen = root.AddComponent<UiScreen>();
        var view = root.AddComponent<SettingsScreenView>();
        UiKit.Root("Background", root.Transform).AddComponent<UiBackground>().Image.Image.RaycastTarget = true;
        // A swipe to the right on the empty part of the screen takes the player back.
        var backArea = UiKit.Root("BackArea", root.Transform);
        backArea.AddComponent<Image>();
        backArea.AddComponent<BackAreaView>();

        UiKit.Label(root.Transform, "Title", new Vector2(0.5f, 1), new Vector2(700, 140), new Vector2(0, -70), UiLabelStyle.Title, "Settings.Title");
        screen.BackButton = UiKit.IconButton(root.Transform, "BackButton", new Vector2(0, 1), 124, new Vector2(48, -78), GameIcons.ArrowLeft);

        var column = UiKit.Column(root.Transform, "SectionContent", new Vector2(0.5f, 1), 920, 30, new Vector2(0, -280));
        view.SectionContent = column.Transform;

        (view.SoundButton, view.SoundSwitch) = SwitchRow(column.Transform, "SoundRow", GameIcons.Sound, "Settings.SoundButton");
        (view.VibrationButton, view.VibrationSwitch) = SwitchRow(column.Transform, "VibrationRow", GameIcons.Vibration, "Settings.VibrationButton");
        view.LanguageButton = LanguageRow(column.Transform);
        view.RestorePurchasesButton = ButtonRow(column.Transform, "RestorePurchasesRow", GameIcons.Restart, "Settings.RestorePurchasesButton");
        view.RateButton = ButtonRow(column.Transform, "RateRow", GameIcons.Heart, "Settings.RateButton");
        view.GdprButton = ButtonRow(column.Transform, "PrivacyRow", GameIcons.Lock, "Settings.GdprOptOutButton");
        return root;
    }

    private static (UiButtonBase Button, UiSwitch Switch) SwitchRow(Transform column, string name, string icon, string key)
    {
        var button = Row(column, name, icon, key);
        var toggle = UiKit.Switch(button.SceneObject.Transform, "Switch", new Vector2(1, 0.5f), new Vector2(-40, 0));
        // The row takes the tap; the switch only shows the state.
        foreach (var image in toggle.SceneObject.GetComponentsInChildren<Image>()) image.RaycastTarget = false;
        return (button, toggle);
    }

    /// <summary>A settings row with a chevron, placed in <paramref name="column"/> (none: a template of its own, for a feature's section).</summary>
    internal static UiButtonBase ButtonRow(Transform? column, string name, string icon, string key)
    {
        var button = Row(column, name, icon, key);
        UiKit.Image(button.SceneObject.Transform, "Chevron", new Vector2(1, 0.5f), new Vector2(60, 60), new Vector2(-50, 0), UiPalette.MutedLight, icon: GameIcons.ArrowRight);
        return button;
    }

    /// <summary>The language row: its label, and the current language's own name at the right, which a tap changes.</summary>
    private static UiButtonBase LanguageRow(Transform column)
    {
        var button = ButtonRow(column, "LanguageRow", GameIcons.Globe, Localization.KeySettingsLanguageButton);
        var value = UiKit.FixedLabel(button.SceneObject.Transform, "Language", new Vector2(1, 0.5f), new Vector2(230, 70), new Vector2(-210, 0),
            Localization.KeyLanguageName, null, Label.DefaultFont, 42, TabSelected);
        value.Label.HorizontalAlignment = HorizontalAlignment.Right;
        return button;
    }

    /// <summary>A white rounded row with an icon disc and a label; the whole row is its button.</summary>
    private static UiImageButton Row(Transform? column, string name, string icon, string key)
    {
        var row = UiObjects.Create(name, column);
        row.RectTransform().Place(new Vector2(0, 1), new Vector2(920, 156));
        var panel = row.AddComponent<UiImage>();
        panel.Image.CornerRadius = 44;
        panel.Image.RaycastTarget = true;
        UiKit.Image(row.Transform, "IconDisc", new Vector2(0, 0.5f), new Vector2(104, 104), new Vector2(30, 0), UiPalette.AccentPale, 52);
        UiKit.Image(row.Transform, "Icon", new Vector2(0, 0.5f), new Vector2(64, 64), new Vector2(50, 0), TabSelected, icon: icon);
        var label = UiKit.FixedLabel(row.Transform, "Label", new Vector2(0, 0.5f), new Vector2(520, 80), new Vector2(168, 0), key, null, Label.BoldFont, 48, Ink);
        label.Label.HorizontalAlignment = HorizontalAlignment.Left;
        var button = row.AddComponent<UiImageButton>();
        button.Image = panel;
        button.Refresh();
        return button;
    }

    /// <summary>The pause popup: resume, restart and home. Resume is its way back, so the back key resumes.</summary>
    private static SceneObject CreatePausePopup()
    {
        var (root, panel, popup) = UiKit.Popup(PauseButton.PausePopup, new Vector2(860, 960));
        var view = root.AddComponent<CustomPauseMenuPopupView>();
        UiKit.Image(panel.Transform, "Badge", new Vector2(0.5f, 1), new Vector2(170, 170), new Vector2(0, 80), TabSelected, 85);
        UiKit.Image(panel.Transform, "BadgeIcon", new Vector2(0.5f, 1), new Vector2(90, 90), new Vector2(0, 40), Color.White, icon: GameIcons.Pause);
        UiKit.PopupTitle(panel.Transform, 120, 130, "Pause.Title", width: 700);
        view.ResumeButton = UiKit.Button(panel.Transform, "ResumeButton", new Vector2(0.5f, 1), new Vector2(640, 170), new Vector2(0, -300), UiButtonStyle.Button, "Pause.Resume", GameIcons.Play);
        view.RestartButton = UiKit.Button(panel.Transform, "RestartButton", new Vector2(0.5f, 1), new Vector2(640, 170), new Vector2(0, -500), UiButtonStyle.Accent1, "Pause.Restart", GameIcons.Restart);
        view.HomeButton = UiKit.Button(panel.Transform, "HomeButton", new Vector2(0.5f, 1), new Vector2(640, 170), new Vector2(0, -700), UiButtonStyle.Subtle, "Pause.Home", GameIcons.Home);
        popup.BackButton = view.ResumeButton;
        return root;
    }
}
