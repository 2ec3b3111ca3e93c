namespace Kestrow.Views.Modal;

/// <summary>The state a modal stack last gave one of its entities.</summary>
public enum ModalState
{
    /// <summary>Became top when opened.</summary>
    Show = 0,

    /// <summary>Left the stack.</summary>
    Hide = 1,

    /// <summary>Covered by a newer modal of its category.</summary>
    Suspend = 2,

    /// <summary>Became top again.</summary>
    Resume = 3,
}
