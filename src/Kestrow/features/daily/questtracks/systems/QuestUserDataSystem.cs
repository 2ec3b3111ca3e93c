using Kestrow.Features.Daily.Model;
using Kestrow.Features.Daily.QuestTracks.Model;
using Kestrow.Features.Daily.Quests.Model;
using Kestrow.UserData.Security;
using Platform.Logging;
using Varnix;

namespace Kestrow.Features.Daily.QuestTracks.Systems;

/// <summary>
/// Loads the collections (the remote ones when they decipher and parse, else the shipped ones) and creates one track
/// per collection at its stored quest and progress; stores the progress whenever a track's quest data changes.
/// </summary>
public sealed class QuestUserDataSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    private static readonly Logger Logger = Log.For(nameof(QuestUserDataSystem));

    /// <summary>The enciphered quest collections of "Kestrow_QuestDataJSON"; raises what <see cref="IsUnreadable"/> names.</summary>
    public static QuestCollection[] ParseQuestData(string text) => JsonHelper.FromJson<QuestCollection>(VexmoorSecurity.DecryptStringAES(text));

    /// <summary>What is wrong with a remote quest text (the configuration's check), or null; an empty one leaves the shipped collections.</summary>
    public static string? QuestDataProblem(string text)
    {
        if (text.Length == 0) return null;
        try
        {
            return ParseQuestData(text) is { Length: > 0 } collections && collections.Any(c => c is { Quests.Length: > 0 })
                ? null
                : "it holds no quest collection with quests";
        }
        catch (Exception e) when (IsUnreadable(e))
        {
            return "it does not decipher into quest collections: " + e.Message;
        }
    }

    private static bool IsUnreadable(Exception e) =>
        e is System.Text.Json.JsonException or FormatException or System.Security.Cryptography.CryptographicException or ArgumentException or InvalidOperationException;

    public void Initialize()
    {
        if (!contexts.config.hasKestrowConfig) return;
        var config = contexts.config.kestrow;
        if (config.QuestConfig is null) return;
        if (!string.IsNullOrEmpty(config.QuestDataJSON))
        {
            try
            {
                config.QuestConfig.QuestCollections = ParseQuestData(config.QuestDataJSON);
            }
            catch (Exception e) when (IsUnreadable(e))
            {
                // The shipped collections stay, so the tracks still exist.
                Logger.Debug("RemoteSettings parse error : " + e.Message);
            }
        }
        var collections = config.QuestConfig.QuestCollections ?? [];
        var playable = collections.Where(c => c is { Quests.Length: > 0 }).ToArray();
        if (playable.Length != collections.Length) Logger.Error("Quest collections without quests are left out.");
        config.QuestConfig.QuestCollections = playable;
        for (var c = 0; c < playable.Length; c++)
        {
            var index = QuestSaveService.GetQuestIndexForCollection(c);
            if (index < 0 || index >= playable[c].Quests.Length)
            {
                Logger.Warn("The stored quest " + index + " of track " + c + " is past its collection; the track starts over.");
                index = 0;
            }
            var record = playable[c].Quests[index];
            var mapping = QuestService.Mapping(contexts, record.Type);
            var current = QuestKeys.Store?.GetInt(QuestKeys.CurrentAmountKey(0, c, index), 0) ?? 0;
            contexts.game.CreateEntity().AddQuestData(c, index, mapping?.Description ?? "", record.Type, mapping?.Icon!, 0, current, record.Goal, record.Reward);
        }
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.QuestData);

    protected override void Execute(List<GameEntity> entities)
    {
        if (QuestKeys.Store is not { } store) return;
        foreach (var track in entities)
        {
            var key = QuestKeys.CurrentAmountKey(0, track.questData.CategoryIndex, track.questData.GoalIndex);
            var amount = track.questData.CurrentAmount;
            // A track replaced with the progress it had (a level start) leaves the store as it is; a missing or
            // unreadable entry reads as ~amount, never as amount.
            if (store.GetInt(key, ~amount) == amount) continue;
            store.SetInt(key, amount);
        }
    }
}
