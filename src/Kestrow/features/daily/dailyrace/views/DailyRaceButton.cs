using System.Globalization;
using System.Numerics;
using Kestrow.Features.Daily.DailyRace.Model;
using Kestrow.Views;
using Kestrow.Views.Currency;
using Kestrow.Views.Listeners;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.Daily.DailyRace.Views;

/// <summary>
/// The race's menu button: the player's place as its badge when it shows; opens the standings during a race, else
/// the offer; bumps when a level is completed. It shows only while a race runs or races are unlocked: below the
/// unlock level it offered (and started) races anyway. It follows the completed levels (the unlock) and the standings
/// (a race that starts sets up new standings) through their events.
/// </summary>
public sealed class DailyRaceButton : SceneComponent, IAnyLevelCompleteListener, IAnyCompletedLevelsListener,
    IAnyDailyRaceNeedUpdateListener
{
    /// <summary>What shows; hidden while races are locked and none runs.</summary>
    public SceneObject? Content;
    public UiLabel? BadgeLabel;
    public UiImage? BadgeImage;
    public UiButtonBase? Button;

    /// <summary>The badge's look by place.</summary>
    public Color[] Badges = [];

    private GameEntity? _entity;
    private bool _wired;
    private Tween? _punch;

    protected override void OnAdded()
    {
        _entity = Contexts.sharedInstance.game.CreateListenerEntity(this);
        _entity.AddAnyLevelCompleteListener(this);
        _entity.AddAnyCompletedLevelsListener(this);
        _entity.AddAnyDailyRaceNeedUpdateListener(this);
    }

    protected override void OnActivated()
    {
        Wire();
        Refresh();
    }

    private void Wire()
    {
        if (_wired || Button is null) return;
        _wired = true;
        Button.AddClickListener(_ => Open(Contexts.sharedInstance));
    }

    /// <summary>Shows or hides the content and sets the badge to the player's place.</summary>
    private void Refresh()
    {
        var contexts = Contexts.sharedInstance;
        var shown = global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.Status(contexts) != DailyRaceStatus.None || global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.IsUnlocked(contexts);
        if (Content is { } content && content.ActiveSelf != shown) content.SetActive(shown);
        var rank = shown ? ShownRank(contexts) : -1;
        BadgeLabel?.SceneObject.SetActive(rank >= 0);
        BadgeImage?.SceneObject.SetActive(rank >= 0);
        if (rank < 0) return;
        if (BadgeLabel is not null) BadgeLabel.Text = (rank + 1).ToString(CultureInfo.InvariantCulture);
        if (BadgeImage is not null && Badges.Length > 0)
        {
            BadgeImage.Color = Badges[Math.Clamp(rank, 0, Badges.Length - 1)];
            // White reads on the darker places' badges only; the gold and silver take a dark ink.
            if (BadgeLabel is not null) BadgeLabel.Color = UiPalette.TextOn(BadgeImage.Color);
        }
    }

    public void OnAnyCompletedLevels(GameEntity entity, int value) => Refresh();

    // A race accepted from the button's own popup sets up new standings, so the player's place shows at once.
    public void OnAnyDailyRaceNeedUpdate(GameEntity entity) => Refresh();

    /// <summary>
    /// The player's 0-based place to show, −1 for none: the racers keep a rank between races, so one counts only while a
    /// race runs or waits for its reward (a declined or collected race showed its "1" on the trophy).
    /// </summary>
    private static int ShownRank(Contexts contexts) =>
        global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.Status(contexts) is DailyRaceStatus.Activated or DailyRaceStatus.RewardReady
        && contexts.game.dailyRaceSelfEntity is { hasDailyRaceRank: true } self ? self.dailyRaceRank.Value : -1;

    public void OnAnyLevelComplete(GameEntity entity)
    {
        UiTweens.KillAndClear(ref _punch, complete: true);
        _punch = PunchScale.Play(Transform, new Vector3(0.1f, 0.1f, 0.1f), 0.4f, 1, 1f);
    }

    protected override void OnDestroyed()
    {
        UiTweens.KillAndClear(ref _punch);
        Button?.RemoveAllClickListeners();
        _entity?.DestroyListenerEntity(this);
        _entity = null;
    }

    /// <summary>The standings during a race, else the offer.</summary>
    public static void Open(Contexts contexts) =>
        contexts.game.CreateGamePopup(global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.Status(contexts) != DailyRaceStatus.None
            ? global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.DetailPopup
            : global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.StartPopup, false);

    /// <summary>The standings during a race, else the offer once races are unlocked; false when neither opens.</summary>
    public static bool OpenIfOffered(Contexts contexts)
    {
        if (global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.Status(contexts) == DailyRaceStatus.None && !global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.IsUnlocked(contexts)) return false;
        Open(contexts);
        return true;
    }
}
