namespace Varnix.CodeGeneration;

/// <summary>
/// Keeps a unique component of one context in a store under one key: the generator writes its
/// <c>{Name}UserDataSystem</c> (loads at initialisation, writes back on every change), for the user data (unless written only) its
/// <c>{Name}UserDataLoadedSystem</c> (reloads after a cloud save is applied), and the context binding
/// <c>{Name}UserDataSystem.ContextValueOf(context)</c>. A flag is stored as the int 1 or 0; a value of one field as
/// an int, float, text, an enum as its int, a long as decimal text, a date as its tick count in text, any other type
/// as its default JSON form. A stored text that does not hold its value is read as absent with one line naming the key.
/// Both systems are partial: the hand-written part may add an override of <c>Written</c> or <c>Initialize</c>.
/// A component may carry several [Persisted] when each makes it a field of a record (<see cref="Record"/>) under a
/// system name of its own: one component kept in a table of its own per kind of entity that carries it.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class PersistedAttribute : Attribute
{
    /// <summary>A constant key.</summary>
    public PersistedAttribute(PersistedIn store, string key)
    {
        Store = store;
        Key = key;
    }

    /// <summary>
    /// A key read at each use from a static string property or field of <paramref name="keyHolder"/>, or a static method
    /// of it taking the game's <c>Contexts</c> (a key that follows the active game).
    /// </summary>
    public PersistedAttribute(PersistedIn store, Type keyHolder, string keyMember)
    {
        Store = store;
        KeyHolder = keyHolder;
        Key = keyMember;
    }

    public PersistedIn Store { get; }

    /// <summary>The key, or with <see cref="KeyHolder"/> the name of the member that gives it.</summary>
    public string Key { get; }

    public Type? KeyHolder { get; }

    /// <summary>The value while nothing readable is stored: a constant of the value's type (the type's default when not given).</summary>
    public object? Default { get; set; }

    /// <summary>The key an earlier version kept the value under; moved to the key the first time it is read.</summary>
    public string? OldKey { get; set; }

    /// <summary>How loading treats the component; a value kept as JSON (which has no default to load) is Kept or Optional.</summary>
    public PersistedKind Kind { get; set; } = PersistedKind.Value;

    /// <summary>False for a value another part of the start-up loads (and reloads after a cloud save): the system then only writes, and no reload system is written.</summary>
    public bool LoadAtStart { get; set; } = true;

    /// <summary>With <see cref="Max"/>, an int read from the store is clamped into [Min, Max] with a line naming the key.</summary>
    public int Min { get; set; }

    public int Max { get; set; }

    /// <summary>
    /// For a component on many entities, the component whose id (its one field, or its entity-index field) makes each
    /// entity's key: a text key is then a format of that id (<c>"Reward.{0}.State"</c>), a key member a static method
    /// taking it; a key method may take the game's <c>Contexts</c> first, for a key that reads the running game (its
    /// name). Every entity that carries it is loaded at initialisation, and each change is written under its own key.
    /// </summary>
    public Type? KeyFrom { get; set; }

    /// <summary>
    /// Beside <see cref="KeyFrom"/>, a second component whose id the key is made from too: a text key is then a format of
    /// both ids (<c>"Reward.{0}.Level.{1}"</c>), a key member a static method taking both. The entities loaded and
    /// written are those that carry both.
    /// </summary>
    public Type? KeyAlsoFrom { get; set; }

    /// <summary>
    /// On a flag component of many entities, the component whose text id (its one field, or its entity-index field) each
    /// flagged entity puts in one stored list: the key names the list, which holds the ids separated by ", ". Setting
    /// or clearing the flag adds or removes the entity's id, every other stored id stays. The system only writes (the
    /// list is read where the entities are built), so it takes no default, old key, kind or load at start.
    /// </summary>
    public Type? ListOf { get; set; }

    /// <summary>
    /// The class of a JSON record kept under the key, of which this component is the field <see cref="Field"/>, on every
    /// entity that carries <see cref="KeyFrom"/>: a text key without "{0}" is one record for all of them, a format of the
    /// id or a key method taking it one record per id. Each frame's changes are written with one read and one write of
    /// each record touched; a stored text that does not read as the record is set aside under the key plus
    /// ".Unreadable" (once), with one line naming the key, and a fresh record is started. The component may have
    /// several fields (the value is then the component itself).
    /// </summary>
    public Type? Record { get; set; }

    /// <summary>
    /// With <see cref="Record"/>, where the value lives in it: a public field or settable property of that name (one
    /// value per record), or the methods <c>Set{Field}</c> and, for a value loaded from the record, <c>Get{Field}</c>,
    /// whose leading parameters are the <see cref="KeyFrom"/> component or its public fields in order (or none): the
    /// record's own accessors keep the entry's key in the record, its form and the fallback of a missing or bad entry.
    /// </summary>
    public string? Field { get; set; }

    /// <summary>
    /// The namespace of the systems in place of the component's (for systems whose public name lives elsewhere). The
    /// hand-written part is then declared in that namespace.
    /// </summary>
    public string? Namespace { get; set; }

    /// <summary>
    /// The systems' name stem in place of the component name (<c>"Tutorial"</c> gives <c>TutorialUserDataSystem</c>); a
    /// name that ends in "System" is the writing system's name as it stands.
    /// </summary>
    public string? SystemName { get; set; }
}
