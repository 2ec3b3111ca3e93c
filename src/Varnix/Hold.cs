namespace Varnix;

/// <summary>
/// A collector's hold on what it gathered, kept in each entity (a second hold in its safe owner counter) in place of
/// the collector. The safe counters name <see cref="holder"/> as the owner wherever they show or look up owners, so a
/// reactive system takes over a whole gathering by becoming the holder: one write, where a change of owner in every
/// entity's counter did it. Other counters are given the holder itself.
/// </summary>
internal sealed class Hold
{
    /// <summary>The hash every hold is recorded under; an entry of it is a hold, whose holder a lookup compares.</summary>
    internal const int Hash = 0x486F6C64;

    internal object holder;

    /// <summary>
    /// Whether an entity held through it may not keep it itself (its counter records it, or its holder let go of it by
    /// name while it was still gathered); until then every entity that keeps it is gathered and no other is, so a
    /// collector tells a new one from the entity alone.
    /// </summary>
    internal bool unkept;

    /// <summary>
    /// Whether an entity held through it may have no other owner (it had no host's record when gathered, or lost it
    /// since), so that letting go of it may be its last release.
    /// </summary>
    internal bool releasesOneByOne;

    /// <summary>
    /// The stamp of the entities that keep it: moved on when it lets go of all of them at once. It never comes round:
    /// a hold whose stamp reached <see cref="LastStamp"/> gathers no more, so no entity let go of long ago, whose stamp
    /// stayed, can meet its stamp again (an entity let go of at stamp 0 is given 65535).
    /// </summary>
    internal int stamp;

    private const int LastStamp = ushort.MaxValue - 1;

    /// <summary>Its stamp can move on no more: the collector gathers through a new hold.</summary>
    internal bool Spent => stamp == LastStamp;

    /// <summary>
    /// Whether it may let go of all its entities at once: each keeps it itself and has another owner, so no release
    /// is the last one and no counter records it.
    /// </summary>
    internal bool ReleasesAtOnce => !unkept && !releasesOneByOne;

    /// <summary>Lets go of every entity that keeps it, at once (see <see cref="ReleasesAtOnce"/>).</summary>
    internal void ReleaseAll() => stamp += 1;

    /// <summary>Nothing is held through it any more: it starts over.</summary>
    internal void Emptied()
    {
        unkept = false;
        releasesOneByOne = false;
    }

    internal Hold(object holder)
    {
        this.holder = holder;
    }

    /// <summary>The owner an entry stands for: the holder of a hold, else the entry itself.</summary>
    internal static object OwnerOf(object owner) => owner is Hold hold ? hold.holder : owner;
}
