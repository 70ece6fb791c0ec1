/*
 * Defines the authoring tool's command line as static option and argument objects, which Root
 * groups under its commands. Some of them, such as the chapter file and its language, are shared
 * by several commands, so a change to one reaches all of those. Values are checked in two stages:
 * the reader passed to an option judges its text, and the validators added by PlayCommand and
 * ImportCommand judge which options are missing or clash. Static fields are set from top to bottom
 * and Root's initialiser reads the others, so a new option must be declared above Root, or its
 * command would be given null.
 */
using System.CommandLine;
using System.Globalization;
using System.Net;
using static Rosewood.CommandLine.CommandLineReport;

namespace Rosewood.Authoring;

/// <summary>The commands of rosewood-author, their options, and the checks of their values.</summary>
static class ToolCommandLine
{
    // build
    public static readonly Option<string> Stories = Text("--stories", "DIR", "the story documents, a folder per language (default content/stories)");
    public static readonly Option<string> Out = Text("--out", "DIR", "where the packages go (default build/server)");
    /// <summary>
    /// ReadList splits the text, so "en,fr", "en, fr" and "en,,fr" all give the same two codes. The
    /// codes are not compared with any list of languages here; the text is refused when nothing is
    /// left between the commas.
    /// </summary>
    public static readonly Option<string[]> Languages = Value<string[]>("--lang", "en,fr",
        "the languages to build, comma-separated (default: every language folder)", "a list of language codes", ReadList);
    public static readonly Option<string> Art = Text("--art", "DIR", "the chapter icons (default content/art/chapters)");
    public static readonly Option<string> Date = Text("--date", "TEXT",
        "the release date shown on the coming-soon card (default: the text of date.txt in the stories folder)");
    public static readonly Option<bool> Force = Switch("--force", "build documents with lint errors too");

    // lint
    public static readonly Argument<string[]> LintPaths = new("FILE|DIR")
    {
        Description = "story documents, or folders searched for CHAPTER<N>.txt",
        Arity = ArgumentArity.OneOrMore,
    };

    // texts
    public static readonly Argument<string> TextTables = new("DIR")
    {
        Description = "the interface text tables (default content/Languages)",
        Arity = ArgumentArity.ZeroOrOne,
    };

    // dump and play
    public static readonly Argument<string> Chapter = new("FILE")
    {
        Description = "a story document or a built chapter package",
    };
    /// <summary>
    /// Shares the name --lang with Languages but takes one code instead of a list. The two can
    /// exist side by side because no command in Root holds both; the same goes for Out and
    /// ImportOut under --out.
    /// </summary>
    public static readonly Option<string> Language = Text("--lang", "CODE",
        "the story document's language (default: the name of its folder; content/stories/en/CHAPTER1.txt is English)");

    public static readonly Option<bool> Json = Switch("--json", "print the chapter tree as one JSON object, the chapter package's own form");

    // play
    public static readonly Option<int[]> Choose = ChoiceList();
    /// <summary>
    /// NumberStyles.Integer lets a sign through, so "-5" does parse and it is the n &gt;= 0 test
    /// that refuses it. Zero is accepted and means an empty purse.
    /// </summary>
    public static readonly Option<int> Diamonds = Value<int>("--diamonds", "N", "diamonds in the purse when the chapter starts",
        "a number of diamonds", (string text, out int n) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out n) && n >= 0);
    public static readonly Option<string> PlayerName = Text("--player-name", "NAME", "the heroine's name, as a player would type it");
    public static readonly Option<bool> Transcript = Switch("--transcript", "print a plain-text transcript walked from the chapter tree instead");
    public static readonly Option<bool> AllPaths = Switch("--all-paths",
        "walk every option of every choice over the chapter tree: a line per path and a summary (passages never reached, diamonds and words a path takes)");

    // import
    public static readonly Argument<string> TwineStory = new("STORY")
    {
        Description = "a Twine 2 story: its published HTML, or a Twee 3 text file",
    };
    /// <summary>
    /// NumberStyles.None admits digits alone, so "+3" and " 3" are refused, as are 0 and 21 by the
    /// range test.
    /// </summary>
    public static readonly Option<int> ChapterNumber = Value<int>("--chapter", "N", "the chapter the story becomes (1 to 20)", "a chapter number from 1 to 20",
        (string text, out int n) => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out n) && n is >= 1 and <= 20);
    public static readonly Option<string> ImportOut = Text("--out", "DIR", "where CHAPTER<N>.txt is written (default: the current folder)");

    // serve
    public static readonly Argument<string> ServeFolder = new("DIR")
    {
        Description = "the package folder (default build/server)",
        Arity = ArgumentArity.ZeroOrOne,
    };
    /// <summary>
    /// No lower bound is tested because NumberStyles.None already refuses a minus sign. 0 and 65535
    /// pass, 65536 does not, and a number too large for an int fails in TryParse.
    /// </summary>
    public static readonly Option<int> Port = Value<int>("--port", "N", "the port (default 8080; 0 takes a free one)", "a port number",
        (string text, out int port) => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out port) && port <= 65535);
    /// <summary>
    /// TryParse looks up no names, so a literal IPv4 or IPv6 address is needed and "localhost" is
    /// refused. A failed parse leaves the address null, but the false result goes with it.
    /// </summary>
    public static readonly Option<IPAddress> Host = Value<IPAddress>("--host", "ADDRESS", "the IP address to listen on (default 127.0.0.1)",
        "an IP address", (string text, out IPAddress address) => IPAddress.TryParse(text, out address!));

    /// <summary>The tool and its commands.</summary>
    public static readonly Command Root = new("rosewood-author", "The story authoring tool: lint, build, dump, play and serve chapters, and check the interface texts.")
    {
        new Command("build", "Builds the chapter packages of every story document and the icon package into "
            + "OUT/upload/stories/teststory/, the layout the chapter server serves. Documents with lint errors are skipped unless --force.")
        {
            Stories, Out, Languages, Art, Date, Force,
        },
        new Command("lint", "Checks story documents. Prints every problem as file:line:column: error|warning: passage: reason; exits 1 when there are errors.")
        {
            LintPaths,
        },
        new Command("texts", "Checks the interface text tables: entries the game would drop or merge, keys missing against English or "
            + "unused by the interface, labels that do not fit. Prints file:line: error|warning: reason; exits 1 when there are errors.")
        {
            TextTables,
        },
        new Command("dump", "Prints the chapter tree of a story document or a chapter package.") { Chapter, Language, Json },
        PlayCommand(),
        new Command("serve", "Serves a package folder over HTTP (loopback only unless --host is given).") { ServeFolder, Port, Host },
        ImportCommand(),
        new Command("graph", "Prints the passage graph as Graphviz DOT: passages, options with their wording and price, re-joins "
            + "(passages several paths lead to) doubled, and passages no path reaches greyed out.") { Chapter, Language },
        NewHelpOption(),
    };

    /// <summary>
    /// Runs while Root is being initialised, so the symbols it lists must be set by then. It is a
    /// method because the validator is added after the command is constructed, which Root's
    /// collection initialiser cannot do in place.
    /// </summary>
    static Command ImportCommand()
    {
        var import = new Command("import", "Writes a story drafted in Twine 2 (published HTML or Twee 3) as the story document CHAPTER<N>.txt, "
            + "links and price marks intact; what cannot be carried over is a warning at its passage.")
        {
            TwineStory, ChapterNumber, ImportOut,
        };
        import.Validators.Add(r =>
        {
            // The reader of ChapterNumber judges the text of a value; an option left out has no
            // text, so its absence is caught on the command.
            if (!r.Given(ChapterNumber)) r.AddError("import needs --chapter N");
        });
        return import;
    }

    /// <summary>
    /// Like ImportCommand, runs during Root's initialisation. The validator turns down combinations
    /// in which one option would have no effect on the other's mode.
    /// </summary>
    static Command PlayCommand()
    {
        var play = new Command("play", "Plays a chapter headless in the game's main scene at 60 frames a second, tapping whenever a line "
            + "waits and taking the listed options in order (the first once the list runs out). Prints one JSON line per event: show, "
            + "options, choose, shop, location, wardrobe, end, stuck, and last the stored keys. Exits 1 when the chapter gets stuck.")
        {
            Chapter, Language, Choose, Diamonds, PlayerName, Transcript, AllPaths,
        };
        play.Validators.Add(r =>
        {
            // The transcript walks the tree with no purse, so a number of diamonds would be read and never used.
            if (r.Given(Diamonds) && r.Given(Transcript)) r.AddError("--diamonds does not go with --transcript, which keeps no purse");
            // Each clashing option adds its own error, so --all-paths with --choose and
            // --player-name reports two at once. Language is not in the list because it concerns
            // the reading of the document and not the path taken. A new play option that only
            // makes sense for a single path belongs here as well.
            foreach (var other in new Option[] { Choose, Diamonds, Transcript, PlayerName })
                if (r.Given(AllPaths) && r.Given(other)) r.AddError($"{other.Name} does not go with --all-paths, which takes every choice");
        });
        return play;
    }

    static Option<int[]> ChoiceList()
    {
        var option = Value<int[]>("--choose", "0,2,1", "the options to take in order, comma-separated; 0 is the first",
            "a list of option numbers such as 0,2,1", ReadChoices);
        // Both spellings belong to one Option object, so the --all-paths check in PlayCommand
        // catches --choices too.
        option.Aliases.Add("--choices");
        return option;
    }

    static bool ReadList(string text, out string[] items)
    {
        // With both flags set, an entry of blanks is trimmed first and then removed, so " , "
        // leaves nothing and the result is false. Order and duplicates are kept, which ReadChoices
        // relies on: "0,0,1" is three choices.
        items = text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        return items.Length > 0;
    }

    /// <summary>
    /// Reads option numbers counted from 0. No upper limit is tested, since the number of options
    /// differs from passage to passage and is not known while the command line is read.
    /// </summary>
    static bool ReadChoices(string text, out int[] choices)
    {
        // Set before the first return so that a refused text yields an empty list and never the
        // numbers read so far.
        choices = [];
        if (!ReadList(text, out var items)) return false;
        var list = new List<int>();
        foreach (var item in items)
        {
            // One bad item refuses the whole text: "0,x,1" and "0,-1" both fail. Skipping the item
            // instead would shift the later choices to the wrong passages.
            if (!int.TryParse(item, NumberStyles.None, CultureInfo.InvariantCulture, out var n)) return false;
            list.Add(n);
        }
        choices = [.. list];
        return true;
    }
}
