
/*
 * Sorts console options into methods to run, editable properties and display-only properties.
 */
namespace Kestrow.Debug.Cheats;

public enum CheatKind
{
    Action,
    Value,
    ReadOnly,
}
