using System.Globalization;
using Kestrow.Features.Skins.Catalogue;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.UserData.Backend;
using Varnix;

namespace Kestrow.Features.Skins.Systems;

/// <summary>
/// Applies the stored skin state to the skin entities at start: seen, owned and claimable flags (only ever set,
/// never cleared), the unlock moments of Time skins, the progress skin, and the selection and last reported
/// selection of every skin type. <see cref="SkinsCloudSaveLoadedSystem"/> applies it again after a cloud save.
/// </summary>
public sealed class SkinsUserDataLoadedSystem(Contexts contexts) : IInitializeSystem
{
    private static readonly Platform.Logging.Logger Logger = Platform.Logging.Log.For(nameof(SkinsUserDataLoadedSystem));

    public void Initialize() => Load(contexts);

    public static void Load(Contexts contexts)
    {
        var game = contexts.game;
        var u = BackendService.Instance.GetUserData()!;
        foreach (var id in SkinService.GetSeenSkinsSave())
            if (game.GetEntityWithSkinId(id) is { } skin) skin.isSkinSeen = true;
        foreach (var id in SkinService.GetUnlockedSkinsSave())
            if (game.GetEntityWithSkinId(id) is { } skin) skin.isSkinUnlocked = true;
        foreach (var id in SkinService.GetUnlockableSkinsSave())
            if (game.GetEntityWithSkinId(id) is { } skin) skin.isSkinUnlockable = true;

        foreach (var skin in game.GetGroup(GameMatcher.SkinData).GetEntities())
        {
            if (skin.skinData.Value.UnlockType != SkinUnlockType.Time) continue;
            var text = u.GetString(SkinService.GetSkinUnlockTimeKey(skin.skinData.Value.Id));
            var ticks = long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var t) && t >= DateTime.MinValue.Ticks && t <= DateTime.MaxValue.Ticks ? t : 0;
            skin.ReplaceSkinUnlockTime(Platform.Core.StoredTime.FromTicks(ticks, DateTimeKind.Utc, SkinService.GetSkinUnlockTimeKey(skin.skinData.Value.Id)));
        }

        var previous = u.GetString(SkinService.PreviousSkinProgressKey);
        if (!string.IsNullOrEmpty(previous) && game.GetEntityWithSkinId(previous) is not null) game.ReplaceSkinProgressPreviousSkin(previous);
        var current = u.GetString(SkinService.CurrentSkinProgressKey);
        if (!string.IsNullOrEmpty(current) && game.GetEntityWithSkinId(current) is not null) game.ReplaceSkinProgressCurrentSkin(current);
        game.ReplaceSkinProgress(Math.Clamp(u.GetInt(SkinService.SkinProgressKey), 0, 100));

        var types = SkinService.GetSkinTypes();
        foreach (var type in types)
        {
            var id = u.GetString(SkinService.GetSelectedSkinKey(type));
            if (!Selectable(game, id, type))
            {
                var owned = FirstOwned(game, type) ?? id;
                // A trial's skin going back is the rule; a stored id no skin of this version carries is damage.
                if (id.Length > 0 && game.GetEntityWithSkinId(id) is null)
                    Logger.Warn($"The selected {type} \"{Platform.Logging.LogText.Escaped(id, 60)}\" is no skin of this version; \"{owned}\" is selected instead.");
                id = owned;
            }
            var entity = game.GetEntityWithSkinSelected(type) ?? game.CreateEntity();
            entity.ReplaceSkinSelected(type, id, SkinSelectionMethod.Startup);
        }
        foreach (var type in types)
        {
            var id = u.GetString(SkinService.GetPreviousSelectedSkinKey(type));
            if (game.GetEntityWithSkinId(id) is null) id = game.GetEntityWithSkinSelected(type)?.skinSelected.Id ?? "";
            var entity = game.GetEntityWithSkinPreviousSelected(type) ?? game.CreateEntity();
            entity.ReplaceSkinPreviousSelected(type, id);
        }
    }

    /// <summary>
    /// A stored selection stands when it names an owned skin of that type that is not disabled. An unowned one (a
    /// trial the game selected, such as the exit effect's) goes back to an owned skin, so a trial never outlives its run.
    /// </summary>
    private static bool Selectable(GameContext game, string id, string type) =>
        game.GetEntityWithSkinId(id) is { hasSkinType: true, isSkinUnlocked: true } skin && skin.skinType.Value == type
        && !(skin.hasSkinUnlockType && skin.skinUnlockType.Value == SkinUnlockType.Disabled);

    private static string? FirstOwned(GameContext game, string type)
    {
        foreach (var skin in game.GetGroup(GameMatcher.SkinId).GetEntities())
            if (skin.isSkinUnlocked && skin.hasSkinType && skin.skinType.Value == type) return skin.skinId.Value;
        return null;
    }
}
