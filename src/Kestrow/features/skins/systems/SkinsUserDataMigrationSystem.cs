using System.Globalization;
using Kestrow.App;
using Kestrow.Features.Skins.Catalogue;
using Kestrow.Features.Skins.Catalogue.Model;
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
