using Kestrow.App.Config;
using Kestrow.Features.Idle.Model;
using Kestrow.UserData.Backend;
using Varnix;

namespace Kestrow.Features.Idle.Systems;

/// <summary>
/// Keeps the idle island closed, and its reminder off, for players who could not reach it yet when the rule
/// "Kestrow_DisableIdleForNewUsers" came on: their minimum level becomes the largest integer. The decision is taken
/// once and kept in the preference "Kestrow.DisableIdleForNewUsers.WasIdleUnlocked"; switching the rule off deletes
/// it. A later remote "Idle_MinLevelForIdleWorld" writes over the closed minimum level. Tear-down puts both values back.
/// </summary>
public sealed class DisableIdleForNewUsersSystem(Contexts contexts) : IInitializeSystem, ITearDownSystem
{
    public const string KEY = "Kestrow.DisableIdleForNewUsers.WasIdleUnlocked";

    private int _initialMinLevelForIdle;
    private bool _initialIdleReminderEnabled;

    public void Initialize()
    {
        if (!contexts.config.hasIdleConfig || !contexts.config.hasKestrowConfig) return;
        var idle = contexts.config.idle;
        var kestrow = contexts.config.kestrow;
        _initialMinLevelForIdle = idle.MinLevelForIdleWorld;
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
            (idle as PrefabIdleConfig)?.SetMinLevelForIdle(int.MaxValue);
            (kestrow as ScriptableKestrowConfig)?.SetIdleReminderEnabled(false);
        }
        prefs.SetInt(KEY, open ? 1 : 0);
    }

    public void TearDown()
    {
        if (!contexts.config.hasIdleConfig || !contexts.config.hasKestrowConfig) return;
        (contexts.config.idle as PrefabIdleConfig)?.SetMinLevelForIdle(_initialMinLevelForIdle);
        (contexts.config.kestrow as ScriptableKestrowConfig)?.SetIdleReminderEnabled(_initialIdleReminderEnabled);
    }
}
