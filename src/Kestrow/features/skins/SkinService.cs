/// <summary>
/// The selection of skins: the one selected skin of each type, on that type's entity. The skin screen and the
/// unlock paths build on it; this build uses it for the exit effects.
/// </summary>
public static class SkinService
{
    public const string Manual = "Manual";
    public const string Auto = "auto";

    /// <summary>Makes <paramref name="id"/> the selected skin of <paramref name="type"/>; <paramref name="source"/> says how it was chosen.</summary>
    public static void SelectSkin(GameContext game, string type, string id, string source)
    {
        if (game.GetEntityWithSkinSelected(type) is { } selected)
        {
            if (selected.skinSelected.Id != id || selected.skinSelected.Method != source) selected.ReplaceSkinSelected(type, id, source);
            return;
        }
        game.CreateEntity().AddSkinSelected(type, id, source);
    }

    /// <summary>The selected skin of <paramref name="type"/>, or none.</summary>
    public static string? Selected(GameContext game, string type) => game.GetEntityWithSkinSelected(type)?.skinSelected.Id;

    /// <summary>The skin entity of <paramref name="id"/> of <paramref name="type"/>, made when it does not exist yet.</summary>
    public static GameEntity Skin(GameContext game, string type, string id)
    {
        if (game.GetEntityWithSkinId(id) is { } skin) return skin;
        skin = game.CreateEntity();
        skin.AddSkinId(id);
        skin.AddSkinType(type);
        return skin;
    }

    /// <summary>
    /// The skins of <paramref name="unlockType"/> still locked: the skin entities of that unlock type without
    /// <c>SkinUnlocked</c>, with their unlock order (0 when they carry none).
    /// </summary>
    public static IReadOnlyList<LockedSkin> GetLockedSkins(GameContext game, SkinUnlockType unlockType)
    {
        var locked = new List<LockedSkin>();
        foreach (var skin in game.GetGroup(GameMatcher.AllOf(GameMatcher.SkinId, GameMatcher.SkinUnlockType).NoneOf(GameMatcher.SkinUnlocked)).GetEntities())
        {
            if (skin.skinUnlockType.Value != unlockType) continue;
            var order = skin.hasSkinUnlockOrder ? skin.skinUnlockOrder.Value : skin.hasSkinData ? skin.skinData.Value.UnlockOrder : 0;
            locked.Add(new LockedSkin(skin.skinId.Value, order));
        }
        return locked;
    }
}

/// <summary>A skin still to unlock: its id and its place among the skins of its unlock type.</summary>
public readonly record struct LockedSkin(string Id, int UnlockOrder);
