using System.Globalization;
using Kestrow.App;
using Kestrow.Features.Skins.Catalogue;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Services.Privacy;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Backend.Migrations;
using Varnix;

namespace Kestrow.Features.Skins.Systems;

/// <summary>
/// Moves the skin state of older versions into the current keys, once: the old "Game.Skin.*" keys of the
/// preferences store, the exit effects' own "Kestrow.Skins.Exit.*" keys, then the preferences copies of the current
/// keys into the user data. It also sets the first-start unlock moment of every Time skin and drops a progress skin
/// that is already owned.
/// </summary>
public sealed class SkinsUserDataMigrationSystem(Contexts contexts) : IInitializeSystem
{
    public const string OldUnlockedKey = "Game.Skin.Unlocked";
    public const string OldSeenKey = "Game.Skin.Seen";
    public const string OldUnlockableKey = "Game.Skin.Unlockable";
    public const string OldPreviousSkinKey = "Game.Skin.Progress.PreviousSkin";
    public const string OldCurrentSkinKey = "Game.Skin.Progress.CurrentSkin";
    public const string OldProgressKey = "Game.Skin.Progress";
    public const string OldPreviousSelectedPrefix = "Game.Skin.PreviousSelected.";
    public const string OldSelectedPrefix = "Game.Skin.Selected.";

    /// <summary>The exit effects' keys of the build before the skin catalogue.</summary>
    public const string OldExitUnlockedKey = "Kestrow.Skins.Exit.Unlocked";
    public const string OldExitSelectedKey = "Kestrow.Skins.Exit.Selected";

    private static Platform.Preferences.IPreferences Store => GamePreferences.Store;

    public void Initialize()
    {
        MergeList(OldUnlockedKey, SkinService.SkinUnlockedKey);
        MergeList(OldSeenKey, SkinService.SkinSeenKey);
        if (MergeList(OldUnlockableKey, SkinService.SkinUnlockableKey))
        {
            CopyOnce(OldPreviousSkinKey, SkinService.PreviousSkinProgressKey);
            CopyOnce(OldCurrentSkinKey, SkinService.CurrentSkinProgressKey);
        }
        if (Store.HasKey(OldProgressKey))
        {
            var old = Store.GetInt(OldProgressKey);
            Store.SetInt(SkinService.SkinProgressKey, Math.Max(old, Store.GetInt(SkinService.SkinProgressKey, old)));
            Store.DeleteKey(OldProgressKey);
        }
        var types = SkinService.GetSkinTypes();
        foreach (var type in types)
        {
            CopyOnce(OldPreviousSelectedPrefix + type, SkinService.GetPreviousSelectedSkinKey(type));
            CopyOnce(OldSelectedPrefix + type, SkinService.GetSelectedSkinKey(type));
        }
        MigrateExitKeys();

        var u = BackendService.Instance.GetUserData()!;
        PrefsToCloudMigration.MigrateInt(u, SkinService.SkinProgressKey);
        foreach (var key in new[] { SkinService.SkinSeenKey, SkinService.SkinUnlockedKey, SkinService.SkinUnlockableKey, SkinService.PreviousSkinProgressKey, SkinService.CurrentSkinProgressKey })
            PrefsToCloudMigration.MigrateString(u, key);
        foreach (var type in types)
        {
            TakeOut(u, SkinService.GetSelectedSkinKey(type), "");
            TakeOut(u, SkinService.GetPreviousSelectedSkinKey(type), "");
        }

        var now = TimeService.Instance.UtcNow;
        foreach (var skin in contexts.game.GetGroup(GameMatcher.SkinData).GetEntities())
        {
            var data = skin.skinData.Value;
            if (data.UnlockType != SkinUnlockType.Time) continue;
            var key = SkinService.GetSkinUnlockTimeKey(data.Id);
            if (Store.HasKey(key)) TakeOut(u, key, null);
            u.SetDefaultString(key, now.AddSeconds(data.UnlockOrder).Ticks.ToString(CultureInfo.InvariantCulture));
        }

        var unlocked = SkinService.SplitIds(u.GetString(SkinService.SkinUnlockedKey)).ToHashSet();
        foreach (var key in new[] { SkinService.PreviousSkinProgressKey, SkinService.CurrentSkinProgressKey })
            if (u.HasKey(key) && unlocked.Contains(u.GetString(key))) u.DeleteKey(key);
        foreach (var skin in contexts.game.GetGroup(GameMatcher.SkinData).GetEntities())
            u.MarkImportant(SkinService.GetSkinUnlockTimeKey(skin.skinData.Value.Id));
    }

    /// <summary>The union of an old list (its entries first) and the current one, stored at the current key; false when there was no old list.</summary>
    private static bool MergeList(string oldKey, string newKey)
    {
        if (!Store.HasKey(oldKey)) return false;
        var merged = new List<string>();
        foreach (var id in SkinService.SplitIds(Store.GetString(oldKey)).Concat(SkinService.SplitIds(Store.GetString(newKey, ""))))
            if (!merged.Contains(id)) merged.Add(id);
        Store.SetString(newKey, SkinService.JoinIds(merged));
        Store.DeleteKey(oldKey);
        return true;
    }

    private static void CopyOnce(string oldKey, string newKey)
    {
        if (!Store.HasKey(oldKey)) return;
        if (!Store.HasKey(newKey)) Store.SetString(newKey, Store.GetString(oldKey));
        Store.DeleteKey(oldKey);
    }

    /// <summary>Reads and deletes a preferences key, and keeps its value in the user data when that lacks the key.</summary>
    private static void TakeOut(IBackendUserData u, string key, string? fallback)
    {
        var value = Store.HasKey(key) ? Store.GetString(key) : fallback;
        Store.DeleteKey(key);
        if (value is not null && !u.HasKey(key)) u.SetString(key, value);
    }

    /// <summary>The exit effects owned and selected in the build before the catalogue join the skin lists.</summary>
    private static void MigrateExitKeys()
    {
        if (Store.HasKey(OldExitUnlockedKey))
        {
            var ids = SkinService.SplitIds(Store.GetString(OldExitUnlockedKey)).Where(id => id.Length > 0);
            var merged = SkinService.SplitIds(Store.GetString(SkinService.SkinUnlockedKey, "")).ToList();
            foreach (var id in ids)
                if (!merged.Contains(id)) merged.Add(id);
            Store.SetString(SkinService.SkinUnlockedKey, SkinService.JoinIds(merged.Where(id => id.Length > 0)));
            Store.DeleteKey(OldExitUnlockedKey);
        }
        CopyOnce(OldExitSelectedKey, SkinService.GetSelectedSkinKey(SkinType.Exit));
    }
}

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
            skin.ReplaceSkinUnlockTime(new DateTime(ticks, DateTimeKind.Utc));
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

/// <summary>
/// Applies the stored skin state again after a cloud save has been loaded. It runs after the skin write-backs of the
/// frame, so a change made just before the signal is stored first and survives the reload.
/// </summary>
public sealed class SkinsCloudSaveLoadedSystem(Contexts contexts) : ReactiveSystem<AppEntity>(contexts.app)
{
    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => context.CreateCollector(AppMatcher.CloudSaveLoaded);

    protected override void Execute(List<AppEntity> entities) => SkinsUserDataLoadedSystem.Load(contexts);
}

/// <summary>
/// Writes one flag of the skin entities back to its stored id list: the ids of the changed skins go in or out, every
/// other id (including ids of skins no longer in the catalogue) stays.
/// </summary>
public abstract class SkinIdListUserDataSystem(Contexts contexts, IMatcher<GameEntity> flag, Func<string> key, Func<GameEntity, bool> isSet)
    : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(flag.AddedOrRemoved());

    protected override bool Filter(GameEntity entity) => entity.hasSkinId;

    protected override void Execute(List<GameEntity> entities)
    {
        var u = BackendService.Instance.GetUserData()!;
        var ids = SkinService.SplitIds(u.GetString(key())).Where(id => id.Length > 0).ToList();
        foreach (var entity in entities)
        {
            var id = entity.skinId.Value;
            if (isSet(entity))
            {
                if (!ids.Contains(id)) ids.Add(id);
            }
            else ids.Remove(id);
        }
        u.SetString(key(), SkinService.JoinIds(ids));
    }
}

/// <summary>Writes the seen list back.</summary>
public sealed class SkinSeenUserDataSystem(Contexts contexts)
    : SkinIdListUserDataSystem(contexts, GameMatcher.SkinSeen, () => SkinService.SkinSeenKey, e => e.isSkinSeen);

/// <summary>Writes the claimable list back.</summary>
public sealed class SkinUnlockableUserDataSystem(Contexts contexts)
    : SkinIdListUserDataSystem(contexts, GameMatcher.SkinUnlockable, () => SkinService.SkinUnlockableKey, e => e.isSkinUnlockable);

/// <summary>Writes the owned list back, and reports the number of owned skins to the privacy service's lifetime values.</summary>
public sealed class SkinUnlockedUserDataSystem(Contexts contexts)
    : SkinIdListUserDataSystem(contexts, GameMatcher.SkinUnlocked, () => SkinService.SkinUnlockedKey, e => e.isSkinUnlocked), IInitializeSystem
{
    private readonly IGroup<GameEntity> _unlocked = contexts.game.GetGroup(GameMatcher.SkinUnlocked);

    public void Initialize()
    {
        var unlocked = _unlocked;
        PrivacyService.Instance?.RegisterRetrievingFunction(PrivacyService.LtvParam.SkinsUnlocked, () => unlocked.count);
    }
}

/// <summary>
/// Stores the selected skin of a type whenever it changes to a skin the player owns. A selection of a skin not owned
/// (a trial the game shows for a while) is not kept, so the next start restores the player's own choice.
/// </summary>
public sealed class SelectedSkinUserDataSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.SkinSelected);

    protected override bool Filter(GameEntity entity) => entity.hasSkinSelected;

    protected override void Execute(List<GameEntity> entities)
    {
        var u = BackendService.Instance.GetUserData()!;
        foreach (var e in entities)
        {
            if (contexts.game.GetEntityWithSkinId(e.skinSelected.Id) is not { isSkinUnlocked: true }) continue;
            u.SetString(SkinService.GetSelectedSkinKey(e.skinSelected.Type), e.skinSelected.Id);
        }
    }
}

/// <summary>Stores the last reported selection of a type whenever it changes.</summary>
public sealed class PreviousSelectedSkinUserDataSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.SkinPreviousSelected);

    protected override bool Filter(GameEntity entity) => entity.hasSkinPreviousSelected;

    protected override void Execute(List<GameEntity> entities)
    {
        var u = BackendService.Instance.GetUserData()!;
        foreach (var e in entities) u.SetString(SkinService.GetPreviousSelectedSkinKey(e.skinPreviousSelected.Type), e.skinPreviousSelected.Id);
    }
}

/// <summary>Stores a Time skin's unlock moment as its tick count.</summary>
public sealed class SkinTimeUnlockUserDataSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.SkinUnlockTime);

    protected override bool Filter(GameEntity entity) => entity.hasSkinId && entity.hasSkinUnlockTime;

    protected override void Execute(List<GameEntity> entities)
    {
        var u = BackendService.Instance.GetUserData()!;
        foreach (var e in entities)
            u.SetString(SkinService.GetSkinUnlockTimeKey(e.skinId.Value), e.skinUnlockTime.Value.Ticks.ToString(CultureInfo.InvariantCulture));
    }
}
