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

    internal Hold(object holder)
    {
        this.holder = holder;
    }

    /// <summary>The owner an entry stands for: the holder of a hold, else the entry itself.</summary>
    internal static object OwnerOf(object owner) => owner is Hold hold ? hold.holder : owner;
}
