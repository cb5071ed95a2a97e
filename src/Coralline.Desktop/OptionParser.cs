/*
 * Turns the command-line arguments into a DesktopOptions, or into one sentence about the first
 * mistake met. Parse walks the arguments once and reads values through Number, Fraction and Text,
 * which report a fault through a ref string and return null. The screenshot path and the feed
 * address go through checks of their own on the way. Rules about which options fit together run
 * after the loop, when everything given is known, so the order on the command line does not matter
 * to them.
 */
using System.Globalization;

namespace Coralline.Desktop;

/// <summary>Reads the command line. Every mistake becomes one readable sentence, never an exception.</summary>
public static class OptionParser
{
    /// <summary>
    /// Nothing ties this text to the switch in Parse: a new option, or a changed range or default,
    /// has to be edited in both places.
    /// </summary>
    public const string Usage =
        """
        Usage: Coralline [options]
          --data-dir DIR     keep saved progress in DIR
          --offline          play as if there were no network
          --level N          start straight in level N (0 is the first)
          --demo N           level N plays itself and prints how it ended (exit 1 only if it failed)
          --novice           with --demo: play like someone new (late reactions, wandering aim, only what the screen shows)
          --seed S           seed the game's chance and the novice's hands, so a run repeats
          --frames N         quit after N frames
          --screenshot PATH  save the last frame as a PNG picture
          --autoplay         let scripted input swim, turn and bite
          --fps-report       print frame-time figures at exit
          --fixed-step       advance the game 1/60 s every frame, however long it took (repeatable screenshots)
          --render-scale S   draw the 3D view at S (0.5 to 1) of the window's size instead of the quality level's choice
          --width N          window width in pixels (default 1280)
          --height N         window height in pixels (default 720)
          --fullscreen       start in fullscreen (F11 toggles)
          --promo-feed URL   read the "More games" list from URL (http, https or a file)
          --effects-preview  open the effects preview instead of the game
          --ad-test          open the ad test screen instead of the game
          --look-sheet DIR   render contact sheets of every mermaid, creature, accessory and level into DIR, then quit
          --drill SEED       play a scripted session of claims, purchases, levels and settings (for the kill test)
          --commit-journal FILE  append a line to FILE for every saved commit and write (for the kill test)
          --render-audio DIR write every sound, the music with its layers and one-minute mixes to WAV files in DIR, measured, and quit
          --version          print the game's version
          --help             show this text
        """;

    /// <summary>
    /// Levels count from 0, so with ten in the catalog the highest number accepted is 9.
    /// </summary>
    private static int LastLevel => Coralline.Scenes.Levels.LevelCatalog.Count - 1;

    /// <summary>
    /// Parse fills exactly one of the two: options on success, error otherwise.
    /// </summary>
    public readonly record struct Result(DesktopOptions? options, string? error);

    public static Result Parse(IReadOnlyList<string> args)
    {
        var o = new DesktopOptions();
        // Option names met so far, compared with case, as the switch below does.
        var given = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string? inline = null;
            int eq = arg.IndexOf('=');
            // Splits --width=800 into --width and 800 at the first equals sign, so a value may
            // contain more of them. With eq > 2 the name needs at least one character: --=800
            // stays whole and ends as an unknown option.
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                inline = arg[(eq + 1)..];
                arg = arg[..eq];
            }

            // Call this once per option at most, since taking the next argument moves the loop's i
            // past it. An argument starting with two dashes is seen as the next option and gives
            // null; one with a single dash is taken, so --level -5 gets as far as the range check.
            string? Value()
            {
                // An empty value, as in --width=, is returned as it is and left for the helper to
                // refuse.
                if (inline != null) return inline;
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
                return null;
            }

            string? error = null;
            // Two values for one option leave the player guessing which one counts: say so instead of picking.
            if (arg.StartsWith('-') && !given.Add(arg == "-h" ? "--help" : arg)) return new Result(null, $"{arg} is given more than once");
            // A case only records its option. Even --help does not end the loop, so a mistake
            // later on the line still turns the result into an error.
            switch (arg)
            {
                case "--help" or "-h": o.help = true; break;
                case "--version": o.version = true; break;
                // Not in the usage text: the release build uses it, a player has no need of it.
                case "--write-icons": o.writeIcons = Text(arg, Value(), ref error); break;
                case "--test-crash": o.testCrash = true; break;
                case "--offline": o.offline = true; break;
                case "--autoplay": o.autoplay = true; break;
                case "--fps-report": o.fpsReport = true; break;
                case "--fullscreen": o.fullscreen = true; break;
                case "--effects-preview": o.effectsPreview = true; break;
                case "--ad-test": o.adTest = true; break;
                case "--fixed-step": o.fixedStep = true; break;
                case "--novice": o.novice = true; break;
                case "--seed": o.seed = Number(arg, Value(), 0, int.MaxValue, ref error); break;
                case "--render-scale": o.renderScale = Fraction(arg, Value(), 0.5f, 1f, ref error); break;
                case "--data-dir":
                    o.dataDir = Text(arg, Value(), ref error);
                    // When Text has failed, dataDir is null and the file test is skipped, so its
                    // message stands.
                    if (o.dataDir != null && File.Exists(o.dataDir)) error ??= $"--data-dir: '{o.dataDir}' is a file, not a folder";
                    break;
                case "--look-sheet":
                    o.lookSheet = Text(arg, Value(), ref error);
                    if (o.lookSheet != null && File.Exists(o.lookSheet)) error ??= $"--look-sheet: '{o.lookSheet}' is a file, not a folder";
                    break;
                case "--screenshot":
                    o.screenshot = Text(arg, Value(), ref error);
                    if (o.screenshot != null) error ??= CheckScreenshotPath(o.screenshot);
                    // The game's working folder moves at start: a relative path is read against the one it was given in.
                    if (error == null && o.screenshot != null) o.screenshot = Path.GetFullPath(o.screenshot);
                    break;
                case "--promo-feed":
                    o.promoFeed = Text(arg, Value(), ref error);
                    // CheckFeed also rewrites o.promoFeed when it finds no fault.
                    if (o.promoFeed != null) error ??= CheckFeed(o);
                    break;
                case "--drill": o.drill = Number(arg, Value(), 0, int.MaxValue, ref error); break;
                case "--commit-journal": o.commitJournal = Text(arg, Value(), ref error); break;
                case "--render-audio":
                    o.renderAudio = Text(arg, Value(), ref error);
                    if (o.renderAudio != null && File.Exists(o.renderAudio)) error ??= $"--render-audio: '{o.renderAudio}' is a file, not a folder";
                    break;
                case "--level": o.level = Number(arg, Value(), 0, LastLevel, ref error); break;
                case "--demo": o.demo = Number(arg, Value(), 0, LastLevel, ref error); break;
                case "--frames": o.frames = Number(arg, Value(), 1, int.MaxValue, ref error); break;
                // Number gives null on a fault, which width cannot hold, so the default stays in
                // place; the error ends the parse a few lines down.
                case "--width": o.width = Number(arg, Value(), 320, 7680, ref error) ?? o.width; break;
                case "--height": o.height = Number(arg, Value(), 240, 4320, ref error) ?? o.height; break;
                default:
                    // A leading dash suggests a mistyped option. Anything else is a stray word,
                    // such as the 600 in --width 800 600.
                    error = arg.StartsWith('-') ? $"unknown option '{arg}' (try --help)" : $"unexpected argument '{arg}' (try --help)";
                    break;
            }
            // Without this, --offline=no would switch offline on and drop the "no". A new flag
            // that takes no value has to be added to this list as well as to the switch.
            if (error == null && inline != null && arg is "--help" or "-h" or "--version" or "--offline" or "--autoplay" or "--fps-report" or "--fullscreen"
                or "--fixed-step" or "--effects-preview" or "--ad-test" or "--novice" or "--test-crash")
                error = $"{arg} takes no value";
            if (error != null) return new Result(null, error);
        }
        // Counts the options that choose what the run opens with. --look-sheet allows none of them
        // beside it, while --drill, --effects-preview and --ad-test each allow only themselves.
        int starts = (o.level.HasValue ? 1 : 0) + (o.demo.HasValue ? 1 : 0) + (o.effectsPreview ? 1 : 0) + (o.adTest ? 1 : 0) + (o.drill.HasValue ? 1 : 0);
        if (o.lookSheet != null && starts > 0)
            return new Result(null, "--look-sheet renders its own pictures: use it without --level, --demo, --drill, --effects-preview or --ad-test");
        // Tested before the two preview screens, so --drill 1 --ad-test, where starts is 2, gets
        // the message about the drill.
        if (starts > 1 && o.drill.HasValue)
            return new Result(null, "--drill plays a session of its own from the main menu: use it without --level, --demo, --effects-preview or --ad-test");
        if (starts > 1 && (o.effectsPreview || o.adTest))
            return new Result(null, "--effects-preview and --ad-test each open a screen of their own: use one of them, without --level or --demo");
        if (o.novice && !o.demo.HasValue) return new Result(null, "--novice plays a demo: give it with --demo N");
        return new Result(o, null);
    }

    /// <summary>
    /// Reads a decimal number from min to max, both included; on a fault it sets error and returns
    /// null. The invariant culture makes 0.75 read the same on a system that writes decimals with a
    /// comma.
    /// </summary>
    private static float? Fraction(string name, string? value, float min, float max, ref string? error)
    {
        if (value == null) { error = $"{name} needs a number"; return null; }
        // NaN parses as a float and would pass the range test below, where both comparisons are
        // false for it. Infinity parses too, but fails that test.
        if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) || float.IsNaN(f))
        {
            error = $"{name} needs a number like 0.75, not '{value}'";
            return null;
        }
        if (f < min || f > max)
        {
            // The limits are written in the invariant culture too, so the message shows 0.5 in the
            // form the parser accepts.
            error = string.Create(CultureInfo.InvariantCulture, $"{name} must be between {min} and {max}");
            return null;
        }
        return f;
    }

    /// <summary>
    /// A missing or blank value sets error and gives null; any other is returned as typed, with its
    /// outer spaces.
    /// </summary>
    private static string? Text(string name, string? value, ref string? error)
    {
        if (string.IsNullOrWhiteSpace(value)) { error = $"{name} needs a value"; return null; }
        return value;
    }

    /// <summary>
    /// Reads a whole number from min to max, both included; null always comes with error set.
    /// </summary>
    private static int? Number(string name, string? value, int min, int max, ref string? error)
    {
        if (value == null) { error = $"{name} needs a number"; return null; }
        // A number too large for an int fails here as well, so 99999999999 gets this message and
        // not the one about the range.
        if (!int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n))
        {
            error = $"{name} needs a whole number, not '{value}'";
            return null;
        }
        if (n < min || n > max)
        {
            // With max at int.MaxValue a number that parsed can only be too small, so just the
            // lower limit is named: --frames 0 gives "--frames must be at least 1".
            error = max == int.MaxValue ? $"{name} must be at least {min}" : $"{name} must be between {min} and {max}";
            return null;
        }
        return n;
    }

    /// <summary>A file name is read as a local file; the list's address is checked here so a mistake stops the start.</summary>
    private static string? CheckFeed(DesktopOptions o)
    {
        string value = o.promoFeed!.Trim();
        // Without a scheme the value is taken as a path and made absolute against the current
        // folder, so feed.json reaches TryNormalise as a full path.
        if (!value.Contains("://", StringComparison.Ordinal)) value = Path.GetFullPath(value);
        if (!Coralline.Services.PromotionFeedSetting.TryNormalise(value, out var address, out var why))
            return $"--promo-feed: '{o.promoFeed}' cannot be used ({why})";
        var uri = new Uri(address);
        // Only a local file is looked for here; a web address is not contacted.
        if (uri.IsFile && !File.Exists(uri.LocalPath)) return $"--promo-feed: there is no file '{uri.LocalPath}'";
        // Reached only when the checks above pass, so the options then hold the normalised address
        // in place of the typed text.
        o.promoFeed = address;
        return null;
    }

    /// <summary>
    /// Returns null for a usable path, otherwise the sentence to show. The folder must already
    /// exist, as nothing here creates it.
    /// </summary>
    private static string? CheckScreenshotPath(string path)
    {
        if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) return "--screenshot needs a path ending in .png";
        // Refuses a bare ".png", whose name without the extension is empty, and a name made only
        // of spaces.
        if (Path.GetFileNameWithoutExtension(path).Trim().Length == 0) return "--screenshot needs a file name before .png";
        // A folder can itself be called shots.png, so the ending does not prove that the path is
        // free for a file.
        if (Directory.Exists(path)) return $"--screenshot: '{path}' is a folder";
        // A bare shot.png has no folder part, so the path is made absolute first and the current
        // folder is the one checked.
        string? dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (dir != null && !Directory.Exists(dir)) return $"--screenshot: folder '{dir}' does not exist";
        return null;
    }
}
