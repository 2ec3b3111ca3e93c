/*
 * Gives click tracking one place to pick an entry's tracker.
 */
using Kestrow.App.Config;

namespace Kestrow.Services.CrossPromo;

public static class XpromoEntryExtension
{
    public static string Tracker(this XpromoEntry entry) => entry.AndroidTracker;
}
