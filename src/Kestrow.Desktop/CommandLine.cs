using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using System.Text;
using Kestrow.Monetization.Ads.Debug.Model;
using Kestrow.Monetization.Iap.Store.Model;

namespace Kestrow.Desktop;

/// <summary>
/// The desktop executable's options on the command-line library: each option's name, value name, description and
/// check live here once, and the usage text is written from them. The library's extras that would change what a
/// command line means are off: no response files (a path such as "@shots/a.png" stays a path), no directives, no
/// help or version option of its own, no bundling.
/// </summary>
internal static class CommandLine
{
    private const int LabelWidth = 20;
    private const string Indent = "                      ";

    private static readonly Option<string?> DataDirectory = Text("--data-dir", "DIR", """
        keep preferences and logs in DIR, a writable folder that one copy
        of the game uses at a time
        (default $XDG_DATA_HOME/kestrow, else ~/.local/share/kestrow)
        """);

    private static readonly Option<int?> Frames = Valued<int>("--frames", "N", "quit cleanly after N frames",
        (string v, out int n) => int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out n) && n > 0,
        v => $"--frames needs a whole number above 0, not '{v}'.");

    private static readonly Option<string?> Screenshot = Text("--screenshot", "FILE", "write a PNG of the last frame to FILE before quitting");

    private static readonly Option<bool> Headless = Flag("--headless", """
        run without a window (no screenshots); on a new data folder the
        game waits for the privacy policy to be accepted, which only a
        window can do: accept it once in a window, or store
        Ostrane.PrivacyPolicy.Accepted (1) and ...TimeOfAcceptance in the
        folder's preferences.json first
        """);

    private static readonly Option<(int Width, int Height)?> Window = Valued<(int Width, int Height)>("--window", "WxH",
        "open the window W by H pixels (default 540x960); it stays resizable",
        DesktopOptions.TryParseWindowSize,
        v => $"--window needs a size such as 960x540, each side {DesktopOptions.MinWindowSide} to {DesktopOptions.MaxWindowSide} pixels, not '{v}'.");

    // Kept as its word: the library takes the value of a yes-or-no option only when it reads as true or false.
    private static readonly Option<string?> Msaa = Reference<string>("--msaa", "on|off", """
        smooth 3D edges with 4x multisampling (default: off on a
        software GL renderer, on elsewhere)
        """,
        (string v, out string word) => (word = v) is "on" or "off",
        v => $"--msaa needs on or off, not '{v}'.");

    private static readonly Option<int?> Seed = Valued<int>("--seed", "N", "seed the game's random streams, so a run repeats exactly",
        (string v, out int n) => int.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out n),
        v => $"--seed needs a whole number, not '{v}'.");

    private static readonly Option<string?> RemoteConfig = Text("--remote-config", "F", """
        read remote configuration values from F
        (default remote-config.json in the data folder)
        """);

    private static readonly Option<DebugAdMode?> Ads = Valued<DebugAdMode>("--ads", "MODE",
        "how the desktop test ads answer: ok, decline, fail or notready",
        DebugAdModes.TryParse, v => $"--ads needs one of {DebugAdModes.Choices}, not '{v}'.");

    private static readonly Option<AdProviderKind?> AdsProvider = Valued<AdProviderKind>("--ads-provider", "P",
        "which provider serves the ads: debug (default) or mediation",
        AdProviderKinds.TryParse, v => $"--ads-provider needs one of {AdProviderKinds.Choices}, not '{v}'.");

    private static readonly Option<string?> ShowTemplate = Text("--show-template", "T", """
        open the popup or screen template T on a stub entity over an
        empty lot, once the game is ready (with --screenshot, a picture of it)
        """);

    private static readonly Option<bool> SelfCheck = Flag("--self-check", """
        on a new data folder of its own, as a player at level 40: read every
        shipped asset, open every template, hub tile and mode in turn, then
        quit; exit code 1 if any error was logged (the folder keeps the log)
        """);

    private static readonly Option<bool> ShownProgress = Flag("--shown-progress", """
        with --data-dir: win a level, continue, buy no-ads, claim the daily
        tasks' first tier and win another level, printing a line
        'shown KEY VALUE' as each shows; then wait on the last popup
        """);

    private static readonly Option<string?> Demo = Reference<string>("--demo", "NAME", """
        open a demo scene over the game from its first frame; ui-kit shows the
        utility UI kit's modules at work
        """,
        (string v, out string name) => (name = v) == Vexmoor.Utils.Demo.UiKitDemo.Name,
        v => $"--demo needs {Vexmoor.Utils.Demo.UiKitDemo.Name}, not '{v}'.");

    // The store's own dialog is what the desktop shows without the option, so it is no choice here.
    private static readonly Option<StoreMode?> Store = Valued<StoreMode>("--store", "MODE", """
        how the desktop store answers a purchase without its dialog:
        ok, cancel, fail or pending
        """,
        (string v, out StoreMode mode) => StoreModes.TryParse(v, out mode) && mode != StoreMode.Dialog,
        v => $"--store needs one of {StoreModes.Choices}, not '{v}'.");

    private static readonly Option<Uri?> Link = Reference<Uri>("--link", "URL", """
        start as if opened from the deep link URL, for example
        kestrow://open?level=3&id=abc
        """,
        (string v, out Uri link) =>
        {
            var absolute = Uri.TryCreate(v, UriKind.Absolute, out var read);
            link = read!;
            return absolute;
        },
        v => $"--link needs an absolute address such as kestrow://open?level=3&id=abc, not '{v}'.");

    private static readonly Option<int?> OpenNotification = Valued<int>("--open-notification", "ID",
        "start as if opened from the kept local notification ID",
        (string v, out int id) => int.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out id),
        v => $"--open-notification needs a notification id (a whole number), not '{v}'.");

    private static readonly Option<bool> Debug = DebugFlag();

    private static readonly Option<DateTime?> Date = Valued<DateTime>("--date", "YYYY-MM-DDTHH:MM",
        "with --debug: start the game's clock at this local date and time",
        (string v, out DateTime date) => DateTime.TryParseExact(v, ["yyyy-MM-dd'T'HH:mm", "yyyy-MM-dd"], CultureInfo.InvariantCulture, DateTimeStyles.None, out date),
        v => $"--date needs a local date and time such as 2026-12-24T09:30, not '{v}'.");

    private static readonly Option<bool> Help = Flag("--help", "show this text", "-h");

    internal static readonly IReadOnlyList<Option> Options =
    [
        DataDirectory, Frames, Screenshot, Headless, Window, Msaa, Seed, RemoteConfig, Ads, AdsProvider, ShowTemplate,
        SelfCheck, ShownProgress, Demo, Store, Link, OpenNotification, Debug, Date, Help,
    ];

    private static readonly RootCommand Root = BuildRoot();

    private static readonly ParserConfiguration Configuration = new() { EnablePosixBundling = false, ResponseFileTokenReplacer = null };

    internal static readonly string Usage = WriteUsage();

    internal static DesktopOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var result = Root.Parse(args, Configuration);
        error = FirstMistake(result);
        if (error is not null) return null;
        var options = new DesktopOptions
        {
            DataDirectory = result.GetValue(DataDirectory),
            Frames = result.GetValue(Frames),
            ScreenshotPath = result.GetValue(Screenshot),
            Headless = result.GetValue(Headless),
            Window = result.GetValue(Window),
            Msaa = result.GetValue(Msaa) is { } msaa ? msaa == "on" : null,
            Seed = result.GetValue(Seed),
            RemoteConfigPath = result.GetValue(RemoteConfig),
            Ads = result.GetValue(Ads),
            AdsProvider = result.GetValue(AdsProvider),
            ShowTemplate = result.GetValue(ShowTemplate),
            SelfCheck = result.GetValue(SelfCheck),
            ShownProgress = result.GetValue(ShownProgress),
            Demo = result.GetValue(Demo),
            Store = result.GetValue(Store),
            Link = result.GetValue(Link),
            OpenNotificationId = result.GetValue(OpenNotification),
            Debug = result.GetValue(Debug),
            DebugDate = result.GetValue(Date),
            ShowHelp = result.GetValue(Help),
        };
        // Played on a folder named for it, never on the player's own.
        if (options.ShownProgress && (options.DataDirectory is null || options.SelfCheck))
        {
            error = "--shown-progress plays on the folder given by --data-dir, without --self-check.";
            return null;
        }
        if (options.DebugDate is not null && !options.Debug)
        {
            error = "--date sets the debug clock and needs --debug.";
            return null;
        }
        return options;
    }

    private static RootCommand BuildRoot()
    {
        var root = new RootCommand("Kestrow");
        // The library's own help, version and directives would answer some command lines before the game's checks.
        root.Options.Clear();
        root.Directives.Clear();
        foreach (var option in Options) root.Options.Add(option);
        return root;
    }

    /// <summary>
    /// The first mistake in the order of the arguments, in the game's own words: an option without its value, a value
    /// an option refuses, or an argument no option takes.
    /// </summary>
    private static string? FirstMistake(ParseResult result)
    {
        var mistakes = new List<(int At, string Message)>();
        int At(Token? token) => token is null ? int.MaxValue : IndexOf(result.Tokens, token);
        foreach (var child in result.RootCommandResult.Children)
        {
            if (child is not OptionResult option || option.Option.Arity.MinimumNumberOfValues == 0) continue;
            if (option.Tokens.Count == 0) mistakes.Add((At(option.IdentifierToken), $"{option.Option.Name} needs a value."));
        }
        foreach (var parseError in result.Errors)
        {
            var symbol = parseError.SymbolResult is ArgumentResult { Parent: OptionResult owner } ? owner : parseError.SymbolResult;
            if (symbol is not OptionResult option) continue;
            if (option.Option.Arity.MinimumNumberOfValues > 0 && option.Tokens.Count == 0) continue;
            mistakes.Add((At(option.IdentifierToken), parseError.Message));
        }
        // An option given again without its value ("--frames 5 --frames") leaves no trace in the option's result,
        // which holds the values of every time it was given.
        for (var i = 0; i < result.Tokens.Count; i++)
        {
            if (result.Tokens[i].Type != TokenType.Option) continue;
            var named = Options.FirstOrDefault(o => o.Name == result.Tokens[i].Value || o.Aliases.Contains(result.Tokens[i].Value));
            if (named is null || named.Arity.MinimumNumberOfValues == 0) continue;
            if (i + 1 >= result.Tokens.Count || result.Tokens[i + 1].Type != TokenType.Argument) mistakes.Add((i, $"{named.Name} needs a value."));
        }
        foreach (var token in result.UnmatchedTokens)
        {
            mistakes.Add((result.Tokens.Select(t => t.Value).ToList().IndexOf(token), $"Unknown option '{token}'."));
        }
        // The library would take "--" as the end of the options and a bracketed first word as a directive, and
        // drop both; this command line has neither.
        for (var i = 0; i < result.Tokens.Count; i++)
        {
            if (result.Tokens[i].Type is TokenType.DoubleDash or TokenType.Directive) mistakes.Add((i, $"Unknown option '{result.Tokens[i].Value}'."));
        }
        // The reason quotes what was typed: escaped, so a typed line break never starts a line of its own.
        return mistakes.Count == 0 ? null : Platform.Logging.LogText.Escaped(mistakes.MinBy(m => m.At).Message, 300);
    }

    private static int IndexOf(IReadOnlyList<Token> tokens, Token token)
    {
        for (var i = 0; i < tokens.Count; i++)
        {
            if (ReferenceEquals(tokens[i], token)) return i;
        }
        return int.MaxValue;
    }

    private delegate bool TryRead<T>(string value, out T result);

    // A blank path or name is a slip of the shell (an unset variable), never a choice: taken, it would quietly mean
    // the default folder or no file at all. A control character is never part of one, and a path is written into
    // log lines, where a line break would start a forged one.
    private static Option<string?> Text(string name, string valueName, string description) =>
        Reference<string>(name, valueName, description, (string v, out string text) => !string.IsNullOrWhiteSpace(text = v) && !v.Any(char.IsControl),
            v => string.IsNullOrWhiteSpace(v) ? $"{name} needs a value, not a blank one." : $"{name} needs a value without control characters.");

    private static Option<T?> Valued<T>(string name, string valueName, string description, TryRead<T> read, Func<string, string> refusal)
        where T : struct =>
        Build<T?>(name, valueName, description, (string v, out T? value) =>
        {
            var ok = read(v, out var found);
            value = found;
            return ok;
        }, refusal);

    // A text or an address is none until given: the option's type says so, its reader never returns none.
    private static Option<T?> Reference<T>(string name, string valueName, string description, TryRead<T> read, Func<string, string> refusal)
        where T : class => Build(name, valueName, description, read, refusal)!;

    /// <summary>
    /// An option with one value. Given again, the last one holds, as every earlier value was checked too; a value
    /// that looks like an option ("--frames --seed") is a missing value, not a strange one.
    /// </summary>
    private static Option<T> Build<T>(string name, string valueName, string description, TryRead<T> read, Func<string, string> refusal)
    {
        var option = new Option<T>(name)
        {
            HelpName = valueName,
            Description = description,
            Arity = ArgumentArity.OneOrMore,
            AllowMultipleArgumentsPerToken = false,
        };
        option.CustomParser = result =>
        {
            T value = default!;
            foreach (var token in result.Tokens)
            {
                if (token.Value.StartsWith("--", StringComparison.Ordinal))
                {
                    result.AddError($"{name} needs a value.");
                    return default!;
                }
                if (!read(token.Value, out var found))
                {
                    result.AddError(refusal(token.Value));
                    return default!;
                }
                value = found;
            }
            return value;
        };
        return option;
    }

    private static Option<bool> Flag(string name, string description, params string[] aliases) =>
        new(name, aliases) { Description = description, Arity = ArgumentArity.Zero };

    private static Option<bool> DebugFlag()
    {
        var option = Flag("--debug", """
            open the debug tools (F1 debug console, E level editor, F2 level
            overlay); only a Debug build takes it, a release build refuses it
            """);
        option.Validators.Add(result =>
        {
            // The library checks an option left out too (as false); only one given is refused.
            if (!result.Implicit && !DesktopOptions.DebugToolsBuilt)
            {
                result.AddError("--debug needs a Debug build of the game; this is a release build. Start one with: dotnet run --project src/Kestrow.Desktop -c Debug -- --debug");
            }
        });
        return option;
    }

    /// <summary>
    /// One option a block: its name and value name in a column of their own, the description beside it (below it when
    /// the name fills the column), each of its lines as written.
    /// </summary>
    private static string WriteUsage()
    {
        var usage = new StringBuilder("Usage: Kestrow.Desktop [options]\n");
        foreach (var option in Options)
        {
            var label = option.HelpName is null ? option.Name : $"{option.Name} {option.HelpName}";
            var lines = (option.Description ?? "").Split('\n');
            usage.Append('\n').Append("  ").Append(label);
            if (label.Length < LabelWidth) usage.Append(' ', LabelWidth - label.Length).Append(lines[0]);
            else usage.Append('\n').Append(Indent).Append(lines[0]);
            for (var i = 1; i < lines.Length; i++) usage.Append('\n').Append(Indent).Append(lines[i]);
        }
        return usage.ToString();
    }
}
