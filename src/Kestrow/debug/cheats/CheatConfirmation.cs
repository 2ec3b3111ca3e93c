
namespace Kestrow.Debug.Cheats;

/// <summary>A question the console asks before an action that cannot be undone; the action runs only on yes.</summary>
public sealed record CheatConfirmation(string Question, string ConfirmLabel, Action Confirm);
