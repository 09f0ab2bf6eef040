/*
 * Turns the process arguments into a HostOptions record, or into an exit code when there is
 * nothing to run. Parse builds a fresh instance whose constructor registers the option fields on
 * one root command; Read then runs the library's parser and takes the values back through those
 * same fields. Bad values are caught during parsing, by validators and custom parsers that add
 * errors to the result, so the record is built only from arguments that passed. Unmatched words
 * come back as warnings, since Program opens the log only later.
 */
using System.Collections.Immutable;
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Pitmaw.Engine;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Services;

namespace Pitmaw.Desktop;

/// <summary>
/// Reads the desktop host's flags. A flag with a missing or malformed value is a usage error (exit code
/// <see cref="UsageError"/>) reported before the host touches the data folder; an unknown flag is only a warning.
/// </summary>
internal sealed class HostCommandLine
{
    /// <summary>
    /// Differs from the 1 and 3 that Program returns for a missing display and a busy data folder,
    /// so a calling script can tell them apart.
    /// </summary>
    public const int USAGE_ERROR = 2;
    /// <summary>
    /// Both side limits are inclusive and also clamp the window FirstWindow.On computes, so a
    /// change here moves the first run's size as well as what --size accepts.
    /// </summary>
    public const int MIN_WINDOW_SIDE = 320;
    public const int MAX_WINDOW_SIDE = 7680;
    public const int MAX_FRAMES = 100_000_000;

    /// <summary>
    /// Each field is both the flag's definition and the key its value is read back with, so Read
    /// must use these very instances.
    /// </summary>
    private readonly Option<string?> _dataDir = Text("--data-dir", "<path>", "Folder for saves, settings, logs and the analytics file");
    private readonly Option<int> _seed = WholeNumber("--seed", int.MinValue, int.MaxValue, "Seed for every random draw of the run");
    private readonly Option<string?> _scene = Text("--scene", "<name>", "Open this scene instead of the start scene");
    private readonly Option<int?> _frames = Count("--frames", 1, MAX_FRAMES, "Quit after this many frames");
    private readonly Option<string?> _screenshot = Text("--screenshot", "<file.png>", "Write a screenshot of the last frame before quitting");
    private readonly Option<bool> _headless = Flag("--headless", "Run the game loop with no window or GPU");
    private readonly Option<(int, int)?> _size = WindowSize();
    private readonly Option<bool> _reportFps = Flag("--report-fps", "Uncap the frame rate and log frame-time figures at the end");
    private readonly Option<string?> _autoplay = AutoplayStyleName();
    private readonly Option<string?> _mode = Text("--mode", "<id>", "Game mode to open instead of the last one played");
    private readonly Option<bool> _offline = Flag("--offline", "Play as if there were no network");
    private readonly Option<bool> _debug = Flag("--debug", "Tester switches on");
    private readonly Option<string?> _quality = QualityName();
    private readonly Option<string?> _replay = Text("--replay", "<file>", "Play this replay (headless: play it and print its result line)");
    private readonly RootCommand _root = new("Pitmaw: steer a hole through a small town and swallow it.");

    private HostCommandLine()
    {
        // An option left out of this array is never registered: its flag would then be reported as
        // unknown and ignored.
        Option[] options = [_dataDir, _seed, _scene, _frames, _screenshot, _headless, _size, _reportFps, _autoplay, _mode, _offline, _debug, _quality, _replay];
        foreach (var option in options)
        {
            // "--data-dir a --data-dir" is a forgotten value too; which one was meant cannot be guessed.
            if (option.Arity.MaximumNumberOfValues > 0) option.Validators.Add(r =>
            {
                // Counts how often the flag's name appears: "--seed 1 --seed 2" gives 2 and is
                // refused. Flags that take no value skip this check, so repeating --headless does
                // no harm.
                if (r.IdentifierTokenCount > 1) r.AddError($"Option {option.Name} is given more than once.");
            });
            _root.Options.Add(option);
        }
        // Runs in addition to the validator from Text. Blank values and ones starting with "--"
        // are passed over here because Text already reports them, which keeps it to one message
        // per mistake.
        _mode.Validators.Add(r =>
        {
            var id = r.GetValueOrDefault<string?>();
            if (!string.IsNullOrWhiteSpace(id) && !id.StartsWith("--", StringComparison.Ordinal) && GameModeCatalogue.FindId(id) == null)
                r.AddError($"Option --mode needs a game mode id ({string.Join(", ", GameModeCatalogue.Ids())}), got '{id}'.");
        });
        // Without this an unknown flag would be a parse error and end the run; now it lands in
        // UnmatchedTokens and becomes a warning.
        _root.TreatUnmatchedTokensAsErrors = false;
    }

    /// <summary>
    /// The options, or null with the exit code to leave with (0 after <c>--help</c>, <see cref="UsageError"/>
    /// after a bad flag, its message already written to <paramref name="error"/>). Unknown flags land in
    /// <paramref name="warnings"/> for the log.
    /// </summary>
    public static HostOptions? Parse(IReadOnlyList<string> args, TextWriter output, TextWriter error,
        out int exitCode, out IReadOnlyList<string> warnings) =>
        new HostCommandLine().Read(args, output, error, out exitCode, out warnings);

    private HostOptions? Read(IReadOnlyList<string> args, TextWriter output, TextWriter error,
        out int exitCode, out IReadOnlyList<string> warnings)
    {
        // Arguments are taken as they stand: no "@file" expansion.
        var result = _root.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        // Set before the early returns, so the caller gets the list on every path.
        warnings = result.UnmatchedTokens.Select(Unmatched).ToArray();
        // Errors are tested before the action, so a bad flag leaves with USAGE_ERROR and the
        // messages written here.
        if (result.Errors.Count > 0)
        {
            foreach (var e in result.Errors) error.WriteLine(e.Message);
            error.WriteLine("Run with --help to see every flag.");
            exitCode = USAGE_ERROR;
            return null;
        }
        // The root command is given no action of its own, so ordinary arguments leave this null
        // and go on to the options.
        if (result.Action != null)
        {
            // --help or --version: the library prints it.
            exitCode = result.Invoke(new InvocationConfiguration { Output = output, Error = error });
            return null;
        }
        exitCode = 0;
        // A bare --autoplay has a result but no word, so presence is tested with GetResult and the
        // style falls back to Expert. Without the flag the style is still Expert, but Autoplay is
        // false. A --seed left out reads as 0, while --frames and --size left out read as null.
        return new HostOptions
        {
            DataDir = result.GetValue(_dataDir),
            Seed = result.GetValue(_seed),
            Scene = result.GetValue(_scene),
            Frames = result.GetValue(_frames),
            Screenshot = result.GetValue(_screenshot),
            Headless = result.GetValue(_headless),
            ReportFrameTime = result.GetValue(_reportFps),
            WindowSize = result.GetValue(_size),
            Game = new LaunchOptions
            {
                Autoplay = result.GetResult(_autoplay) != null,
                AutoplayStyle = LaunchOptions.ParseAutoplayStyle(result.GetValue(_autoplay)) ?? AutoplayStyle.Expert,
                Mode = result.GetValue(_mode),
                Offline = result.GetValue(_offline),
                Debug = result.GetValue(_debug),
                Quality = result.GetValue(_quality),
                Replay = result.GetValue(_replay),
            },
        };
    }

    // "--offline=yes" or "--headless 5": the word is a value no flag takes, not a flag of its own.
    private static string Unmatched(string token) => token.StartsWith('-')
        ? $"Unknown option '{token}' ignored."
        : $"Value '{token}' ignored: no flag before it takes a value.";

    /// <summary>
    /// Arity zero means presence alone makes the value true and the next word is not consumed.
    /// </summary>
    private static Option<bool> Flag(string name, string description) =>
        new(name) { Description = description, Arity = ArgumentArity.Zero };

    /// <summary>A text value that must be given and not blank.</summary>
    private static Option<string?> Text(string name, string helpName, string description)
    {
        // The angle brackets are trimmed because the help output puts its own around the name.
        var option = new Option<string?>(name) { Description = description, HelpName = helpName.Trim('<', '>') };
        option.Validators.Add(r =>
        {
            var value = r.GetValueOrDefault<string?>();
            if (string.IsNullOrWhiteSpace(value)) r.AddError($"Option {name} needs a non-empty value.");
            // "--data-dir --headless" is a forgotten value, not a folder called "--headless".
            else if (value.StartsWith("--", StringComparison.Ordinal)) r.AddError($"Option {name} needs a value before the next flag, got '{value}'.");
        });
        return option;
    }

    /// <summary>
    /// Feeds only the help and error texts; which words are accepted is decided by
    /// LaunchOptions.ParseAutoplayStyle, so the two must agree.
    /// </summary>
    private static readonly ImmutableArray<string> AutoplayStyles = Enum.GetNames<AutoplayStyle>().Select(n => n.ToLowerInvariant()).ToImmutableArray();

    /// <summary>A flag with an optional word after it: which scripted player steers (the expert when none is given).</summary>
    private static Option<string?> AutoplayStyleName()
    {
        var option = new Option<string?>("--autoplay")
        {
            Description = $"A scripted player steers the player's hole ({string.Join(" or ", AutoplayStyles)}; expert when left out)",
            HelpName = "style",
            Arity = ArgumentArity.ZeroOrOne,
        };
        // A null word is the bare flag and passes. Any word directly after --autoplay is taken as
        // its style, so an unknown one is an error and not an ignored value.
        option.Validators.Add(r =>
        {
            var word = r.GetValueOrDefault<string?>();
            if (word != null && LaunchOptions.ParseAutoplayStyle(word) == null)
                r.AddError($"Option --autoplay takes {string.Join(" or ", AutoplayStyles)} or nothing, got '{word}'.");
        });
        return option;
    }

    private static readonly ImmutableArray<string> QualityNames = GraphicsQuality.DefaultPresets().Select(p => p.Name).ToImmutableArray();

    /// <summary>A graphics level by name, any letter case.</summary>
    private static Option<string?> QualityName()
    {
        var option = Text("--quality", "<level>", $"Graphics quality for the whole run ({string.Join(", ", QualityNames)}) instead of the device's");
        // Compares trimmed and without regard to case, but only checks: the text goes on to
        // LaunchOptions.Quality as typed.
        option.Validators.Add(r =>
        {
            var name = r.GetValueOrDefault<string?>();
            if (!string.IsNullOrWhiteSpace(name) && !name.StartsWith("--", StringComparison.Ordinal) &&
                !QualityNames.Contains(name.Trim(), StringComparer.OrdinalIgnoreCase))
                r.AddError($"Option --quality needs a quality level ({string.Join(", ", QualityNames)}), got '{name}'.");
        });
        return option;
    }

    /// <summary>
    /// The 0 only fills the non-nullable type after ParseWhole has added an error; Read returns
    /// before it could be used as a seed.
    /// </summary>
    private static Option<int> WholeNumber(string name, int min, int max, string description) =>
        new(name) { Description = description, HelpName = "n", CustomParser = r => ParseWhole(r, name, min, max) ?? 0 };

    /// <summary>
    /// Nullable, so a count that was not given stays apart from any number.
    /// </summary>
    private static Option<int?> Count(string name, int min, int max, string description) =>
        new(name) { Description = description, HelpName = "n", CustomParser = r => ParseWhole(r, name, min, max) };

    /// <summary>
    /// Parses as long so that 3000000000 is read and then refused by the range instead of wrapping
    /// in the cast to int. Only digits with a leading sign pass: "1.5", "1,000" and an empty text
    /// get the same error, and so does 0 for --frames, whose minimum is 1.
    /// </summary>
    private static int? ParseWhole(ArgumentResult r, string name, int min, int max)
    {
        var text = r.Tokens.Count == 1 ? r.Tokens[0].Value : "";
        if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) && n >= min && n <= max)
            return (int)n;
        r.AddError($"Option {name} needs a whole number from {min} to {max}, got '{text}'.");
        return null;
    }

    /// <summary>
    /// The help name lacks its outer brackets because the library adds them, giving
    /// &lt;W&gt;x&lt;H&gt;.
    /// </summary>
    private static Option<(int, int)?> WindowSize() => new("--size")
    {
        Description = $"Window size, each side {MIN_WINDOW_SIDE} to {MAX_WINDOW_SIDE} (default: 16:9 at 80 % of the monitor's height, then as last left)",
        HelpName = "W>x<H",
        CustomParser = r =>
        {
            var text = r.Tokens.Count == 1 ? r.Tokens[0].Value : "";
            // "1280x720" splits into 1280 and 720. "1280" gives one part and "1x2x3" three, so
            // both are refused, as is a capital X.
            var parts = text.Split('x');
            if (parts.Length == 2 && Side(parts[0]) is { } w && Side(parts[1]) is { } h) return (w, h);
            r.AddError($"Option --size needs WIDTHxHEIGHT with each side from {MIN_WINDOW_SIDE} to {MAX_WINDOW_SIDE}, got '{text}'.");
            return null;
        },
    };

    /// <summary>
    /// NumberStyles.None allows digits only, so signs and spaces fail. 320 and 7680 pass, 319 and
    /// 7681 give null, and so does a number too large for int.
    /// </summary>
    private static int? Side(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n is >= MIN_WINDOW_SIDE and <= MAX_WINDOW_SIDE ? n : null;
}
