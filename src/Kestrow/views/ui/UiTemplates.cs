using System.Numerics;
using Kestrow.Features.BattlePass.Views;
using Kestrow.Features.Challenges.Views;
using Kestrow.Features.Daily.DailyRace.Views;
using Kestrow.Features.Daily.QuestTracks.Views;
using Kestrow.Features.Daily.Quests.Views;
using Kestrow.Features.EventHub.Views;
using Kestrow.Features.Events.CarBuilding.Views;
using Kestrow.Features.LevelModes.DrawMode.Views;
using Kestrow.Features.LevelModes.EventLevels.Views;
using Kestrow.Features.LevelModes.TimeTrials.Views;
using Kestrow.Features.LevelModes.Unblock.Views;
using Kestrow.Features.MiniGames.BoosterJackpot.Views;
using Kestrow.Features.MiniGames.ChestGame.Views;
using Kestrow.Features.MiniGames.ChestStreak.Views;
using Kestrow.Features.MiniGames.GiftBox.Views;
using Kestrow.Features.Passes.ParkingPermit.Views;
using Kestrow.Features.Skins.Chests.Views;
using Kestrow.Features.Skins.GumballMachine.Views;
using Kestrow.Features.Skins.Puzzle.Views;
using Kestrow.Features.Skins.Screen.Views;
using Kestrow.Levels.Boss.Views;
using Kestrow.Levels.Flow.Views;
using Kestrow.Monetization.Iap.Views;
using Kestrow.Puzzle.Obstacles.Views;
using Kestrow.Views.Icons;
using Kestrow.Views.Loading;
using Kestrow.Views.Menus;
using Kestrow.Views.Popups;
using Kestrow.Views.Templates;
using Kestrow.Views.Themes;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Views.Ui;

/// <summary>
/// The object templates of the UI: the HUD, the menus, the pause and settings screens and the level popups, built
/// in code (there is no editor). Registered once per host; a key that is already registered keeps its template.
/// </summary>
public static class UiTemplates
{
    public const string PopupBackground = "Popup Background";

    public static void Register(TemplateRegistry templates)
    {
        GameIcons.Register();
        Add(templates, AsyncLoadingView.CreateTemplate, AsyncLoadingView.TemplateName);
        MenuTemplates.Register(templates);
        LevelFlowTemplates.Register(templates);
        PopupTemplates.Register(templates);
        IapPopups.Register(templates);
        Add(templates, GrannyTemplates.Picker, RemoveGrannyService.UiView);
        DamageTemplates.Register(templates);
        ExitEffectTemplates.Register(templates);
        BossTemplateBuilders.Register(templates);
        ChallengeTemplates.Register(templates);
        SkinCellTemplates.Register(templates);
        // Skin chests
        ChestsTemplates.Register(templates);
        // Gumball machine and puzzle collection
        GumballMachineTemplates.Register(templates);
        global::SkinPieces.Views.SkinPieceGumballRewardView.Register(templates);
        PuzzleTemplates.Register(templates);
        BoosterJackpotTemplates.Register(templates);
        GiftBoxTemplates.Register(templates);
        // Battle pass: its screen, popups and token award.
        BattlePassTemplates.Register(templates);
        // Chest game.
        ChestGameTemplates.Register(templates);
        // Chest streak.
        ChestStreakTemplates.Register(templates);
        // Daily features: the daily bonus, the rewards calendar and the daily race.
        Vexmoor.Ostrane.DailyBonus.DailyBonusTemplates.Register(templates);
        global::Kestrow.DailyRewardsTemplates.Register(templates);
        DailyRaceTemplates.Register(templates);
        // Daily and weekly tasks: their screens, loot popups and reminder; the quest-track cards.
        DailyQuestTemplates.Register(templates);
        QuestTrackTemplates.Register(templates);
        // Rescue levels.
        UnblockTemplateBuilders.Register(templates);
        // Time trials.
        TimeTrialTemplateBuilders.Register(templates);
        // Draw mode.
        DrawModeTemplateBuilders.Register(templates);
        // Event levels (switched on only by a remote value).
        EventLevelTemplateBuilders.Register(templates);
        // The traffic-puzzle mode's popups and screens.
        global::Vexmoor.Ostrane.TrafficPuzzle.Views.TrafficPuzzleTemplates.Register(templates);
        // The event hub of the menu bar's events tab.
        EventHubTemplates.Register(templates);
        // Christmas event and car-building event: their screens, popups, track items and the car model.
        XMas.XMasTemplates.Register(templates);
        CarBuildingTemplates.Register(templates);
        // The parking permit: its screen, offers, intro and reward popup.
        ParkingPermitTemplates.Register(templates);
        // Scavenger hunt: its screen, overlays and popups.
        ScavengerHunt.HuntTemplates.Register(templates);
    }

    /// <summary>Registers <paramref name="factory"/> under every key that is not taken yet.</summary>
    public static void Add(TemplateRegistry templates, Func<SceneObject> factory, params string[] keys)
    {
        foreach (var key in keys)
        {
            if (!templates.Contains(key)) templates.Register(key, factory);
        }
    }

    /// <summary>The dimmer of a canvas's popups, placed in its content layer.</summary>
    public static UiPopupBackground CreatePopupBackground(Transform content)
    {
        var obj = UiKit.Root(PopupBackground, content);
        var background = obj.AddComponent<UiBackground>();
        background.Style = UiBackgroundStyle.PopupBackground;
        // The dimmer fades its own colour; the background must not reset it from the theme.
        background.Element().IsThemeable = false;
        // The dimmer catches the pointer, so the screen below a popup cannot be pressed.
        background.Image.Image.RaycastTarget = true;
        var dimmer = obj.AddComponent<UiPopupBackground>();
        dimmer.Background = background;
        return dimmer;
    }

    /// <summary>A soft full-screen wash over the lot, so menus stay readable while the level shows through.</summary>
    public static void Wash(Transform parent, Color color)
    {
        var wash = UiKit.Root("Wash", parent).AddComponent<Gradient>();
        wash.Color = color;
        wash.RaycastTarget = false;
        wash.SetVertical(color, color.WithAlpha(color.A * 0.7f));
    }

    /// <summary>Stars to cheer with: the emoji sprites of the complete popups.</summary>
    public static readonly List<Sprite> CheerSprites = [new("star") { Icon = GameIcons.Star }, new("trophy") { Icon = GameIcons.Trophy }, new("heart") { Icon = GameIcons.Heart }];

    public static readonly List<Sprite> SadSprites = [new("cross") { Icon = GameIcons.Cross }];

    public static Vector2 Top(float y) => new(0, -y);
}
