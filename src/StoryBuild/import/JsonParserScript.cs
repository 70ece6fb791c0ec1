using System.Collections;
using System.Text;
using System.Text.Json.Nodes;
using Rosewood.Chapters;
using Rosewood.Engine;
using Rosewood.Stage;
using Rosewood.Story;

namespace Rosewood.StoryBuild;

/// <summary>
/// The importer of the authoring scene: reads a chapter's story document for one language from the data folder,
/// puts that language's character names in, parses it and builds the chapter tree. Every operation is bound to a
/// control of the authoring scene; the running game never calls it.
/// </summary>
public partial class JsonParserScript : Component
{
    /// <summary>Language code of the documents to import ("en", "it", … "sr").</summary>
    public string chaptersToImport = "en";

    /// <summary>The document being built.</summary>
    public static JsonNode? _data;

    /// <summary>The chapter root template (a canvas and a <see cref="ChapterScript"/>).</summary>
    public Template? passageParent;

    /// <summary>Instantiated once per passage.</summary>
    public Template? passageTemplate;

    public SceneNode? s;

    public float time;

    public ContentPackage? bundle;

    /// <summary>The read of the document file in progress or last finished.</summary>
    public WebRequest? www;

    /// <summary>Name given to the next chapter root.</summary>
    public string chapterName = "";

    /// <summary>The chapter root built last.</summary>
    public SceneNode? parent;

    /// <summary>The name set of the language being imported.</summary>
    public static NameSet tmp = new();

    /// <summary>The document being imported is Arabic.</summary>
    public static bool isArabic;

    /// <summary>Completes the passages the builder made (links, options, actions, layout).</summary>
    public IPassageWiring wiring = new PassageWiring();

    /// <summary>Raised on the frame thread when a chapter root has been built.</summary>
    public event Action<SceneNode>? ChapterBuilt;

    /// <summary>Raised on the frame thread with the reason when a document could not be read or parsed.</summary>
    public event Action<string>? ImportFailed;

    /// <summary>The importer's shared state as a fresh process has it (<see cref="StoryBuildState.Reset"/>).</summary>
    internal static void ResetStatics()
    {
        _data = null;
        tmp = new NameSet();
        isArabic = false;
    }

    public void ImportChapter1() => ImportChapter(1);
    public void ImportChapter2() => ImportChapter(2);
    public void ImportChapter3() => ImportChapter(3);
    public void ImportChapter4() => ImportChapter(4);
    public void ImportChapter5() => ImportChapter(5);
    public void ImportChapter6() => ImportChapter(6);
    public void ImportChapter7() => ImportChapter(7);
    public void ImportChapter8() => ImportChapter(8);
    public void ImportChapter9() => ImportChapter(9);
    public void ImportChapter10() => ImportChapter(10);
    public void ImportChapter11() => ImportChapter(11);
    public void ImportChapter12() => ImportChapter(12);
    public void ImportChapter13() => ImportChapter(13);
    public void ImportChapter14() => ImportChapter(14);
    public void ImportChapter15() => ImportChapter(15);
    public void ImportChapter16() => ImportChapter(16);
    public void ImportChapter17() => ImportChapter(17);
    public void ImportChapter18() => ImportChapter(18);
    public void ImportChapter19() => ImportChapter(19);
    public void ImportChapter20() => ImportChapter(20);

    /// <summary>Imports chapter <paramref name="number"/> (1 to 20) under the name language code + "Chapter" + number.</summary>
    public void ImportChapter(int number)
    {
        if (number < 1 || number > 20) throw new ArgumentOutOfRangeException(nameof(number));
        chapterName = chaptersToImport + "Chapter" + number;
        StartCoroutine(_GetText("CHAPTER" + number + ".txt"));
    }

    /// <summary>Chapters 1 to 8, one second apart. Each import keeps its own read and name, so none is parsed under another's.</summary>
    public void ImportAllAtOnce()
    {
        ImportChapter1();
        for (var n = 2; n <= 8; n++) Invoke("ImportChapter" + n, n - 1);
    }

    /// <summary>Rebuilds the "StoryJson" preview root from CHAPTER1.txt … CHAPTER4.txt (chapID 0 to 3).</summary>
    public void GetText(int chapID)
    {
        Host.FindActive("StoryJson")?.Destroy();
        if (chapID < 0 || chapID > 3) return;
        chapterName = "StoryJson";
        StartCoroutine(_GetText("CHAPTER" + (chapID + 1) + ".txt"));
    }

    /// <summary>Reads the document file, then parses and builds it under the chapter name current when the read started.</summary>
    public IEnumerator _GetText(string chapID)
    {
        var name = chapterName;
        var language = chaptersToImport;
        using var read = WebRequest.Get(DocumentAddress(Host.DataFolder, language, chapID)).Send(Host);
        www = read;
        yield return read;
        ParseData(read, name, language);
    }

    /// <summary>The address of a document: "file:///" + data folder + "/" + language code + "/" + file name.</summary>
    public static string DocumentAddress(string dataFolder, string language, string fileName) =>
        "file:///" + dataFolder.Replace('\\', '/').TrimEnd('/') + "/" + language.ToLowerInvariant() + "/" + fileName;

    /// <summary>Parses the last finished read under the current chapter name.</summary>
    public void ParseData()
    {
        if (www != null) ParseData(www, chapterName, chaptersToImport);
    }

    void ParseData(WebRequest read, string name, string language)
    {
        if (read.error != null)
        {
            Log.Debug($"{name}: {read.error}");
            ImportFailed?.Invoke(read.error);
        }
        var text = Encoding.UTF8.GetString(read.downloadHandler.Data).TrimStart('\uFEFF');
        var registry = FindRegistry();
        registry?.SwapNameset("local_" + language);
        isArabic = language == "ar";
        if (!isArabic) text = ReplaceNames(language, text);

        // Read as strictly as lint reads it: a key given twice or a root that is no object stops here, not mid-build.
        if (!StoryDocumentReader.TryParse(name, text, out var document, out var refusal))
        {
            var reason = $"JSON error in {name}: {refusal!.Reason} (line {refusal.Line}, column {refusal.Column})";
            Log.Debug(reason);
            ImportFailed?.Invoke(reason);
            return;
        }
        _data = document!.Root;

        parent = (passageParent ?? ChapterTrees.RootTemplate).InstantiateRoot(Host);
        var canvas = parent.GetComponent<Canvas>();
        if (canvas != null)
        {
            canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
            canvas.WorldCamera = Camera.MainOf(Host);
        }
        parent.Name = name;
        GetPassages();
        ChapterBuilt?.Invoke(parent);
    }

    // The registry of the importer's own host: an import beside a running game must not rename the game's cast.
    RefScript? FindRegistry() => Host.FindAll<RefScript>().FirstOrDefault() ?? RefScript.Instance;

    /// <summary>
    /// The text with each base character name replaced, in table order, by language <paramref name="lng"/>'s name.
    /// A language without a name set removes the base names.
    /// </summary>
    public string ReplaceNames(string lng, string text)
    {
        tmp.Clear();
        var registry = FindRegistry();
        if (registry == null) return text;
        if (NameSetTable.SetOfLanguage.TryGetValue(lng, out var setName) && lng != "ar")
        {
            if (lng == "sr") Log.Debug("Replacing Names: " + lng);
            tmp = registry.GetNameSet(setName)!.Copy();
        }
        foreach (var key in NameSet.Keys)
        {
            var baseName = registry.defaultNames[key];
            if (baseName.Length == 0) continue;
            text = text.Replace(baseName, tmp[key], StringComparison.Ordinal);
        }
        return text;
    }

    /// <summary>Shapes the registry's Arabic names in place (joined forms, kept left to right); the player name is left alone.</summary>
    public void FixNames()
    {
        var registry = FindRegistry();
        if (registry == null) return;
        foreach (var key in NameSet.Keys)
            registry.arabicNames[key] = ArabicShaper.Shape(registry.arabicNames[key], keepLeftToRight: true);
    }

    /// <summary>Lowers every capital that does not follow a space; the first character never changes.</summary>
    public static void FixCaps(ref string text)
    {
        var chars = text.ToCharArray();
        for (var p = 1; p < chars.Length; p++)
        {
            if (!char.IsUpper(chars[p])) continue;
            Log.Debug("itsUpper " + chars[p]);
            if (chars[p - 1] == ' ') continue;
            chars[p] = char.ToLowerInvariant(chars[p]);
            Log.Debug("itsFixed " + chars[p]);
        }
        text = new string(chars);
    }
}
