using Platform.Core;
using Platform.Logging;
using Platform.UI;
using Varnix.CodeGeneration;

namespace Kestrow.Views.Modal;

/// <summary>
/// What the game opens on its own during play (a mid-level offer or trial, a reminder, a mode's popup) waits here for
/// a calm moment: no pointer held on the screen and no car driving out, both for <see cref="CalmSeconds"/>. So nothing
/// scheduled opens under a finger that is dragging, nor between two quick drags, and a drag begun is a drag that moves
/// its car. The openings wait in order and one opens per calm moment; each checks at its opening whether it is still
/// wanted (the level may have ended meanwhile), since the caller's reasons are its own.
/// </summary>
public sealed partial class CalmOpenings
{
    /// <summary>How long the screen is left alone before a waiting opening opens: longer than a car's bump, shorter than a look away.</summary>
    public const float CalmSeconds = 0.4f;

    private static readonly Logger Logger = Log.For(nameof(CalmOpenings));

    private readonly GameContext _game;
    private readonly Queue<(string What, Action Open)> _waiting = new();
    private float _calmFor;

    public CalmOpenings(Contexts contexts) => _game = contexts.game;

    [ProcessStatic] public static partial CalmOpenings? Instance { get; set; }

    /// <summary>The openings that wait for a calm moment.</summary>
    public int Waiting => _waiting.Count;

    /// <summary>Whether the player is busy with the lot: a pointer held (a drag, a press) or a car driving out.</summary>
    public bool Busy => PointerHeld() || _game.isMoving;

    /// <summary>
    /// Opens <paramref name="open"/> at the next calm moment (<paramref name="what"/> names it in the log); at once
    /// where no game runs the waits (a logic-only world).
    /// </summary>
    public static void Open(string what, Action open)
    {
        if (Instance is not { } calm)
        {
            open();
            return;
        }
        // A calm counts from the moment something waits for it.
        if (calm._waiting.Count == 0) calm._calmFor = 0;
        calm._waiting.Enqueue((what, open));
    }

    /// <summary>
    /// Opens <paramref name="open"/> at the first calm moment at which <paramref name="free"/> holds (nothing else is
    /// open, say), waiting through the calm moments that are not free, for as long as <paramref name="due"/> holds.
    /// Where no game runs the waits it opens at once when free, else not at all.
    /// </summary>
    public static void OpenWhenFree(string what, Func<bool> due, Func<bool> free, Action open)
    {
        void Try()
        {
            if (!due()) return;
            if (free()) open();
            else if (Instance is not null) Open(what, Try);
        }
        Open(what, Try);
    }

    /// <summary>One frame of <paramref name="seconds"/>: the calm grows or starts again, and at its end the first waiting opening opens.</summary>
    public void Update(float seconds)
    {
        if (Busy)
        {
            _calmFor = 0;
            return;
        }
        _calmFor += seconds;
        if (_calmFor < CalmSeconds || !_waiting.TryDequeue(out var next)) return;
        // The next one waits for a calm of its own, and sees what this one opened.
        _calmFor = 0;
        try
        {
            next.Open();
        }
        catch (Exception e)
        {
            Logger.Error(e, $"Opening {next.What} failed.");
        }
    }

    private static bool PointerHeld() => GameHost.Current is { } host && UiModule.For(host).EventSystem.CurrentPointer is not null;
}
