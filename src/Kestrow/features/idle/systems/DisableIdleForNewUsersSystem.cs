using Kestrow.App.Config;
using Kestrow.Features.Idle.Model;
using Kestrow.UserData.Backend;
using Varnix;

namespace Kestrow.Features.Idle.Systems;

/// <summary>
/// Keeps the idle island closed, and its reminder off, for players who could not reach it yet when the rule
/// "Kestrow_DisableIdleForNewUsers" came on. The decision is taken once and kept in the preference
/// "Kestrow.DisableIdleForNewUsers.WasIdleUnlocked"; switching the rule off deletes it. A closed island stays
/// closed through later remote updates of its minimum level.
/// </summary>
public sealed class DisableIdleForNewUsersSystem(Contexts contexts) : IInitializeSystem, ITearDownSystem
{
    public const string KEY = "Kestrow.DisableIdleForNewUsers.WasIdleUnlocked";

    private bool _initialIdleReminderEnabled;

    public void Initialize()
    {
        if (!contexts.config.hasIdleConfig || !contexts.config.hasKestrowConfig) return;
        var idle = contexts.config.idle;
        var kestrow = contexts.config.kestrow;
        _initialIdleReminderEnabled = kestrow.IdleReminderEnabled;
        var prefs = GamePreferences.Store;
        if (!kestrow.DisableIdleForNewUsers)
        {
            prefs.DeleteKey(KEY);
            return;
        }
        var game = contexts.game;
        var reachable = game.hasCompletedLevels && game.completedLevels.Value >= idle.MinLevelForIdleWorld - 1 ? 1 : 0;
        var open = prefs.GetInt(KEY, reachable) == 1;
        if (!open)
        {
            (idle as PrefabIdleConfig)?.SetClosedToPlayer(true);
            (kestrow as ScriptableKestrowConfig)?.SetIdleReminderEnabled(false);
        }
        prefs.SetInt(KEY, open ? 1 : 0);
    }

    public void TearDown()
    {
        if (!contexts.config.hasIdleConfig || !contexts.config.hasKestrowConfig) return;
        (contexts.config.idle as PrefabIdleConfig)?.SetClosedToPlayer(false);
        (contexts.config.kestrow as ScriptableKestrowConfig)?.SetIdleReminderEnabled(_initialIdleReminderEnabled);
    }
}
