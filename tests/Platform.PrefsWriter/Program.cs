using Platform.Preferences;

// Saves a growing set of related values as fast as it can until killed. Every save holds one generation:
// "generation" and the numbers in the other keys all agree, so a reader can tell a torn file from a whole one.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Platform.PrefsWriter <preferences file>");
    return 2;
}
var prefs = new FilePreferences(args[0]);
for (var generation = 1; ; generation++)
{
    prefs.SetInt("generation", generation);
    prefs.SetFloat("half", generation * 0.5f);
    prefs.SetString("payload", new string('x', 2000 + generation % 3000) + generation);
    prefs.SetString($"key.{generation % 50}", generation.ToString());
    prefs.Save();
    if (generation == 1) Console.WriteLine("saved");
    else if (generation == 2) Console.WriteLine("saved again");
}
