using Rosewood.Engine;
using Rosewood.Story;
namespace Rosewood.Chapters;

/// <summary>Turns a built chapter tree into data and data back into a chapter tree.</summary>
public static class ChapterTemplate
{
    /// <summary>Captures a chapter root built by the importer (or instantiated earlier) as data.</summary>
    public static ChapterData Capture(SceneNode root, string language)
    {
        var passages = ChapterTrees.Passages(root).ToList();
        var first = root.GetComponent<ChapterScript>()?.firstPassage;
        return new ChapterData
        {
            Name = root.Name,
            Language = language,
            FirstPassage = first == null ? -1 : passages.FindIndex(p => p.Node == first),
            Passages = passages.Select(Capture).ToList(),
        };
    }

    /// <summary>Captures one built passage as data (the importer hands them over a batch at a time).</summary>
    public static PassageData Capture(PassagScript p) => new()
    {
        Name = p.Node.Name,
        Layout = p.layout,
        IsChangeScene = p.isChangeScene,
        IsChangeRoom = p.isChangeRoom,
        Clothes = p.isChangeCharsDefaultClothes,
        Items = p.itemsToActivate.ToList(),
        CharName = p.charName,
        Text = p.text,
        Emotion = p.emotion,
        Links = p.links.ToList(),
        Options = PassageAssembly.OptionsOf(p).Select(o => new OptionData { Label = o.Label, Price = o.Price }).ToList(),
        OnEnable = p.OnEnableEvent.Names.ToList(),
        OnStart = p.OnStartEvent.Names.ToList(),
        OnDisable = p.OnDisableEvent.Names.ToList(),
        Params = p._params.ToList(),
        ParamsKam = p._paramskam.ToList(),
        ParamsZoom = p._paramzoom.ToList(),
        Think = p.Think,
        HasSms = p.hasSms,
        HasCall = p.hasCall,
        CallTag = p.callTag,
        SuspenseMusic = p.suspenseMusic,
    };

    /// <summary>
    /// The chapter template named <paramref name="name"/> ("enchapter3") of an open chapter package, or null with a
    /// log line when the package lacks it or carries a malformed tree.
    /// </summary>
    public static Template? FromPackage(ContentPackage package, string name) => FromPackage(package, name, out _);

    /// <summary>As <see cref="FromPackage(ContentPackage, string)"/>, with the reason when there is no template.</summary>
    public static Template? FromPackage(ContentPackage package, string name, out string error)
    {
        if (package.KindOf(name) != AssetKind.Chapter)
        {
            error = "the package has no chapter " + name;
            Log.Debug($"ERROR LOADING {name}: the package {package.Source} has no chapter of that name");
            return null;
        }
        var bytes = package.GetBytes(name);
        error = "the chapter is empty";
        var data = bytes == null ? null : ChapterData.FromUtf8(bytes, out error);
        if (data != null && !data.IsPlayable(out error)) data = null;
        if (data == null)
        {
            Log.Debug($"ERROR LOADING {name}: {error}");
            return null;
        }
        error = "";
        return FromData(name, data);
    }

    /// <summary>A template that builds the chapter: root with canvas and chapter script, every passage inactive and linked.</summary>
    public static Template FromData(string templateName, ChapterData data) => new(templateName, () => Build(data));

    /// <summary>Builds the chapter tree detached from the scene, its text at the size the player chose.</summary>
    public static SceneNode Build(ChapterData data) => Build(data, ReadingSettings.TextScale, ReadingSettings.HighContrast);

    /// <summary>Builds the chapter tree with the story's text sizes times <paramref name="textScale"/>, its boxes in high contrast or not.</summary>
    public static SceneNode Build(ChapterData data, float textScale, bool highContrast = false)
    {
        var root = ChapterTrees.NewRoot();
        root.Name = data.Name;
        var rightToLeft = data.Language == "ar";
        var nodes = new List<SceneNode>();
        foreach (var d in data.Passages)
        {
            var node = ChapterTrees.NewPassage();
            node.Name = d.Name;
            node.SetParent(root);
            var p = node.GetComponent<PassagScript>()!;
            p.layout = d.Layout ?? "";
            p.isChangeScene = d.IsChangeScene;
            p.isChangeRoom = d.IsChangeRoom;
            p.isChangeCharsDefaultClothes = d.Clothes;
            p.itemsToActivate = d.Items?.ToList() ?? [];
            p.charName = d.CharName ?? "";
            p.text = d.Text ?? "";
            p.emotion = d.Emotion ?? "";
            p.links = d.Links?.ToList() ?? [];
            foreach (var a in d.OnEnable ?? []) p.OnEnableEvent.Add(a);
            foreach (var a in d.OnStart ?? []) p.OnStartEvent.Add(a);
            foreach (var a in d.OnDisable ?? []) p.OnDisableEvent.Add(a);
            p._params = d.Params?.ToList() ?? [];
            p._paramskam = d.ParamsKam?.ToList() ?? [];
            p._paramzoom = d.ParamsZoom?.ToList() ?? [];
            p.Think = d.Think;
            p.hasSms = d.HasSms;
            p.hasCall = d.HasCall;
            p.callTag = d.CallTag ?? "";
            p.suspenseMusic = d.SuspenseMusic;
            var options = (d.Options ?? []).Take(3).Select(o => new OptionSpec(o.Label ?? "", Math.Max(0, o.Price))).ToList();
            PassageAssembly.Build(p, options, rightToLeft, textScale, highContrast);
            nodes.Add(node);
        }
        ChapterTrees.Link(root);
        if (data.FirstPassage >= 0 && data.FirstPassage < nodes.Count)
            root.GetComponent<ChapterScript>()!.firstPassage = nodes[data.FirstPassage];
        return root;
    }
}
