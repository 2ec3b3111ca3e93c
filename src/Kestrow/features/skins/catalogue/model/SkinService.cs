using Kestrow.Levels.Service.Model;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Persisted;
using Varnix.CodeGeneration;

namespace Kestrow.Features.Skins.Catalogue.Model;

/// <summary>
/// The skin queries, the stored skin keys and the selection. Every feature that grants a skin sets
/// <c>SkinUnlocked</c> on the entity of <c>GetEntityWithSkinId</c> and then calls <see cref="SelectSkin"/>; the skin
/// feature's systems store, reprice and report the change. Main thread only.
/// </summary>
public static partial class SkinService
{
    public const string Manual = SkinSelectionMethod.Manual;
    public const string Auto = SkinSelectionMethod.Automatic;

    // The configured unlock order, parsed once per process from the skin configuration.
    [ProcessStatic(Fresh = true)] private static partial List<string> UnlockOrderCache { get; set; }

    private static GameContext Game => Contexts.sharedInstance.game;

    private static string GameName => LevelService.GameName;

    public static string SkinSeenKey => GameName + ".Skin.Seen";
    public static string SkinUnlockedKey => GameName + ".Skin.Unlocked";
    public static string SkinUnlockableKey => GameName + ".Skin.Unlockable";
    public static string SkinProgressKey => GameName + ".Skin.Progress";
    public static string CurrentSkinProgressKey => GameName + ".Skin.Progress.CurrentSkin";
    public static string PreviousSkinProgressKey => GameName + ".Skin.Progress.PreviousSkin";
    public static string SelectedSkinKey => GameName + ".Skin.Selected.{0}";
    public static string PreviousSelectedSkinKey => GameName + ".Skin.PreviousSelected.{0}";
    public static string SkinUnlockTimeKey => GameName + ".Skin.UnlockTime.{0}";

    public static string GetSelectedSkinKey(string type) => string.Format(SelectedSkinKey, type);
    public static string GetPreviousSelectedSkinKey(string type) => string.Format(PreviousSelectedSkinKey, type);
    public static string GetSkinUnlockTimeKey(string id) => string.Format(SkinUnlockTimeKey, id);

    private static IBackendUserData UserData => BackendService.Instance.GetUserData()!;

    public static string[] GetSeenSkinsSave() => SplitIds(UserData.GetString(SkinSeenKey));
    public static string[] GetUnlockedSkinsSave() => SplitIds(UserData.GetString(SkinUnlockedKey));
    public static string[] GetUnlockableSkinsSave() => SplitIds(UserData.GetString(SkinUnlockableKey) ?? "");

    /// <summary>A stored id list: split at every comma, each entry trimmed, empty entries kept (an empty text is one empty id).</summary>
    public static string[] SplitIds(string? text) => PersistedIdList.Split(text);

    /// <summary>The stored form of an id list.</summary>
    public static string JoinIds(IEnumerable<string> ids) => PersistedIdList.Join(ids);

    public static SkinData[] GetLockedSkins(SkinUnlockType unlockType) => Query(e => !e.isSkinUnlocked && HasUnlockType(e, unlockType));

    /// <summary>Whether <see cref="GetLockedSkins(SkinUnlockType)"/> holds any skin, found without building the list (each level start asks).</summary>
    public static bool AnyLockedSkin(SkinUnlockType unlockType)
    {
        foreach (var entity in Game.GetGroup(GameMatcher.SkinId).GetEntities())
        {
            if (entity.hasSkinData && !entity.isSkinUnlocked && HasUnlockType(entity, unlockType)) return true;
        }
        return false;
    }
    public static SkinData[] GetLockedSkins(string skinType, SkinUnlockType unlockType) =>
        Query(e => !e.isSkinUnlocked && HasType(e, skinType) && HasUnlockType(e, unlockType));
    public static SkinData[] GetLockedSkins(string skinType) => Query(e => !e.isSkinUnlocked && HasType(e, skinType));
    public static SkinData[] GetLockedSkins(Func<GameEntity, bool> filter) => Query(e => !e.isSkinUnlocked, filter);
    public static SkinData[] GetLockedSkins(string skinType, Func<GameEntity, bool> filter) => Query(e => !e.isSkinUnlocked && HasType(e, skinType), filter);
    public static SkinData[] GetLockedSkins(SkinUnlockType unlockType, Func<GameEntity, bool> filter) =>
        Query(e => !e.isSkinUnlocked && HasUnlockType(e, unlockType), filter);
    public static SkinData[] GetUnlockedSkins(SkinUnlockType unlockType) => Query(e => e.isSkinUnlocked && HasUnlockType(e, unlockType));
    public static SkinData[] GetUnlockedSkins(string skinType, SkinUnlockType unlockType) =>
        Query(e => e.isSkinUnlocked && HasType(e, skinType) && HasUnlockType(e, unlockType));
    public static SkinData[] GetAllSkinsByType(SkinUnlockType unlockType) => Query(e => HasUnlockType(e, unlockType));

    /// <summary>The locked skins of <paramref name="unlockType"/> among <paramref name="skinIds"/>, in id order, stably ordered by unlock order.</summary>
    public static SkinData[] GetLockedSkins(IEnumerable<string> skinIds, SkinUnlockType unlockType)
    {
        var game = Game;
        return skinIds.Select(id => game.GetEntityWithSkinId(id))
            .Where(e => e is { isSkinUnlocked: false, hasSkinData: true } && HasUnlockType(e, unlockType))
            .Select(e => e!.skinData.Value)
            .OrderBy(d => d.UnlockOrder)
            .ToArray();
    }

    /// <summary>
    /// The value a skin's unlock path counts to: the coin price of a Buy skin, the level or challenge target. It is the
    /// entry's unlock order, which start-up made equal to the entity's (a remote order included). A skin entity built
    /// without its catalogue entry has only its order to go by.
    /// </summary>
    public static int UnlockValue(GameEntity skin) =>
        skin.hasSkinData ? skin.skinData.Value.UnlockOrder : skin.SkinUnlockOrderOrDefault(0);

    /// <summary>The distinct skin types, in the order the skin entities first show them.</summary>
    public static string[] GetSkinTypes()
    {
        var types = new List<string>();
        foreach (var entity in Game.GetGroup(GameMatcher.SkinType).GetEntities())
            if (!types.Contains(entity.skinType.Value)) types.Add(entity.skinType.Value);
        return types.ToArray();
    }

    /// <summary>The index of <paramref name="skinId"/> in the configured unlock order, or −1.</summary>
    public static int GetSkinUnlockOrder(string skinId)
    {
        var cache = UnlockOrderCache;
        if (cache.Count == 0)
        {
            var contexts = Contexts.sharedInstance;
            var order = contexts.config.hasSkinConfig ? contexts.config.skin.SkinUnlockOrder : null;
            if (string.IsNullOrEmpty(order)) return -1;
            cache.AddRange(order.Split(','));
        }
        return cache.FindIndex(id => string.Equals(id, skinId, StringComparison.Ordinal));
    }

    /// <summary>Some skin type has a locked coin skin that <paramref name="balance"/> can pay for.</summary>
    public static bool IsAnySkinReadyToBuy(int balance)
    {
        var game = Game;
        foreach (var type in GetSkinTypes())
        {
            if (GetLockedSkins(type, SkinUnlockType.Money).Length == 0) continue;
            if (game.GetEntityWithSkinCost(type) is { } cost && balance >= cost.skinCost.Value) return true;
        }
        return false;
    }

    /// <summary>
    /// Makes <paramref name="id"/> the selected skin of <paramref name="type"/> (when the type has its selection
    /// entity) and asks for the selection to be reported. It neither checks nor changes ownership.
    /// </summary>
    public static void SelectSkin(GameContext game, string type, string id, string method)
    {
        if (game.GetEntityWithSkinSelected(type) is { } selected) selected.ReplaceSkinSelected(type, id, method);
        game.CreateEntity().isSkinChangedTrackRequest = true;
    }

    /// <summary>The selected skin of <paramref name="type"/>, or none.</summary>
    public static string? Selected(GameContext game, string type) => game.GetEntityWithSkinSelected(type)?.skinSelected.Id;

    /// <summary>The catalogue entry of the selected skin of <paramref name="type"/>, or none.</summary>
    public static T? SelectedData<T>(GameContext game, string type) where T : SkinData =>
        Selected(game, type) is { } id && game.GetEntityWithSkinId(id) is { hasSkinData: true } skin ? skin.skinData.Value as T : null;

    /// <summary>Grants <paramref name="id"/> (owned and seen) and selects it; false when no skin has that id.</summary>
    public static bool GrantAndSelect(GameContext game, string id, string method)
    {
        if (game.GetEntityWithSkinId(id) is not { hasSkinType: true } skin) return false;
        skin.isSkinUnlocked = true;
        skin.isSkinSeen = true;
        SelectSkin(game, skin.skinType.Value, id, method);
        return true;
    }

    private static bool HasType(GameEntity e, string skinType) => e.hasSkinType && e.skinType.Value == skinType;

    private static bool HasUnlockType(GameEntity? e, SkinUnlockType unlockType) => e is { hasSkinUnlockType: true } && e.skinUnlockType.Value == unlockType;

    private static SkinData[] Query(Func<GameEntity, bool> test, Func<GameEntity, bool>? filter = null)
    {
        var result = new List<(int Order, SkinData Data)>();
        foreach (var entity in Game.GetGroup(GameMatcher.SkinId).GetEntities())
        {
            if (!entity.hasSkinData || !test(entity)) continue;
            if (filter is not null && !filter(entity)) continue;
            result.Add((entity.SkinUnlockOrderOrDefault(0), entity.skinData.Value));
        }
        // OrderBy is stable: equal orders keep the context's listing.
        return result.OrderBy(r => r.Order).Select(r => r.Data).ToArray();
    }
}
