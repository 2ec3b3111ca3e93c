using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Services.Analytics;
using Kestrow.Services.FirebaseSdk;

namespace Kestrow
{
    /// <summary>The game's unlock report: the caller's details, and where the unlock happened for time trials and the chest game.</summary>
    public static class SkinTrackingExtension
    {
        public static void TrackSkinUnlocked(Tracking tracking, string skinType, string skinId, int level, string unlockType, string details)
        {
            var extra = new List<Parameter> { new("details", details ?? "") };
            var game = Contexts.sharedInstance.game;
            if (game.hasLevelType && game.levelType.Value == "Event") extra.Add(new Parameter("location", "timetrial"));
            else if (unlockType == nameof(SkinUnlockType.ChestGame)) extra.Add(new Parameter("location", "chest_game"));
            global::Kestrow.Features.Skins.Systems.SkinTrackingExtension.TrackSkinUnlocked(tracking, skinType, skinId, level, extra.ToArray());
        }
    }
}
