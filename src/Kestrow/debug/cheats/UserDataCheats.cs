/*
 * Deletes the whole preferences store, but only after a confirmation. DeleteUserData itself
 * removes nothing: it returns the question, the button text and the action that does the work once
 * confirmed.
 */
using Kestrow.UserData.Backend;
using Platform.Logging;

namespace Kestrow.Debug.Cheats;

[Cheat("UserData")]
public sealed class UserDataCheats
{
    public const string Question =
        "Delete every preference of this device? That is the saved progress (levels, coins, boosters, skins, events), " +
        "the settings and the privacy answers. It cannot be undone; restart the game afterwards.";

    /// <summary>Asks first, then deletes every key of the preferences store.</summary>
    public CheatConfirmation DeleteUserData() => new(Question, "Delete everything", () =>
    {
        GamePreferences.Store.DeleteAll();
        // Saving comes after the deletion, so that what is saved is the emptied store.
        GamePreferences.Save();
        Log.For(typeof(UserDataCheats).FullName!).Warn("Every preference of this device was deleted from the debug console.");
    });
}
