
namespace Varnix.Generator.Persistence;

/// <summary>The form a persisted value takes in its store, and so the persisted-value kind that keeps it.</summary>
internal enum StoredForm
{
    /// <summary>A flag component: the int 1 or 0.</summary>
    Flag,

    /// <summary>A bool field: the int 1 or 0.</summary>
    Bool,
    Int,
    Float,
    String,

    /// <summary>An enum field: its number as an int.</summary>
    Enum,

    /// <summary>A long field: invariant decimal text.</summary>
    Long,

    /// <summary>A date field: its tick count as invariant decimal text, read back as UTC.</summary>
    Date,

    /// <summary>Any other field type: its default JSON form as text.</summary>
    Json,
}
