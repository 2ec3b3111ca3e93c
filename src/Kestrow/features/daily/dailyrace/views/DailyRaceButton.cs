using System.Globalization;
using Kestrow.Features.Daily.DailyRace.Model;
using Kestrow.Views;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.Daily.DailyRace.Views;

/// <summary>
/// The race's menu button: the player's place as its badge; opens the standings during a race, else the offer. It
/// shows only while a race runs or races are unlocked: below the unlock level it offered (and started) races anyway.
/// </summary>
public sealed class DailyRaceButton : SceneComponent, IFrameUpdatable
{
    /// <summary>What shows; hidden while races are locked and none runs.</summary>
    public SceneObject? Content;
    public UiLabel? BadgeLabel;
    public UiImage? BadgeImage;
    public UiButtonBase? Button;
    public Color[] Badges = [];

    private bool _wired;
    private int _shownRank = -1;

    public void FrameUpdate(FrameTime time)
    {
        var contexts = Contexts.sharedInstance;
        if (!_wired && Button is not null)
        {
            _wired = true;
            // Captured in this block only: a closure over the frame's own local would be made in every frame.
            var wired = contexts;
            Button.AddClickListener(_ => Open(wired));
        }
        var status = global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.Status(contexts);
        var shown = status != DailyRaceStatus.None || global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.IsUnlocked(contexts);
        if (Content is { } content && content.ActiveSelf != shown) content.SetActive(shown);
        var rank = status is DailyRaceStatus.None ? -1 : global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.PlayerRank(contexts);
        if (rank == _shownRank) return;
        _shownRank = rank;
        BadgeLabel?.SceneObject.SetActive(rank >= 0);
        BadgeImage?.SceneObject.SetActive(rank >= 0);
        if (BadgeLabel is not null) BadgeLabel.Text = (rank + 1).ToString(CultureInfo.InvariantCulture);
        if (BadgeImage is not null && Badges.Length > 0 && rank >= 0)
        {
            BadgeImage.Color = Badges[Math.Clamp(rank, 0, Badges.Length - 1)];
            // White reads on the darker places' badges only; the gold and silver take a dark ink.
            if (BadgeLabel is not null) BadgeLabel.Color = UiPalette.TextOn(BadgeImage.Color);
        }
    }

    public static void Open(Contexts contexts) => OpenIfOffered(contexts);

    /// <summary>The standings during a race, else the offer once races are unlocked; false when neither opens.</summary>
    public static bool OpenIfOffered(Contexts contexts)
    {
        if (global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.Status(contexts) != DailyRaceStatus.None)
        {
            contexts.game.CreateGamePopup(global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.DetailPopup, false);
            return true;
        }
        if (!global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.IsUnlocked(contexts)) return false;
        contexts.game.CreateGamePopup(global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.StartPopup, false);
        return true;
    }
}
