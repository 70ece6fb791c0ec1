using Rosewood.Engine;
using Rosewood.Menus;
using Rosewood.Stage;
namespace Rosewood.Chapters;

/// <summary>Opening a chapter tree in the story view and closing it again.</summary>
public partial class ChapterControl
{
    public static ChapterControl? Instance;

    /// <summary>Where chapter trees are put while they play (the story view's canvas layer).</summary>
    public SceneNode? chapterParent;

    /// <summary>The chapter tree being played, or null.</summary>
    public SceneNode? OpenChapterRoot { get; private set; }

    protected override void Awake() => Instance = this;

    /// <summary>
    /// Instantiates a chapter template and activates a passage: <paramref name="passage"/> when the tree has it,
    /// else the chapter's first passage.
    /// </summary>
    public SceneNode? OpenChapter(Template template, int chapterIndex, string? passage = null)
    {
        CloseChapter();
        currentChapterID = chapterIndex;
        var root = template.Instantiate(chapterParent);
        OpenChapterRoot = root;
        var chapter = root.GetComponent<ChapterScript>();
        var start = passage != null ? root.Find(passage) : null;
        start ??= chapter?.firstPassage ?? (root.ChildCount > 0 ? root.GetChild(0) : null);
        MainMenuScript.ClickOnPlayChapter = true;
        if (start == null)
        {
            Log.Debug($"ERROR LOADING {template.Name}: the chapter has no passages");
            return root;
        }
        // A chapter starts in the looks the player kept; a resumed one waits for no wardrobe of an earlier run.
        if (GameControl.Instance is { } looks)
        {
            looks.nodeToContinueFromAfterChange = null;
            looks.EquipDefaultClothes();
        }
        start.SetActive(true);
        return root;
    }

    /// <summary>Puts a fresh tree of the template in the story view, in place of any running one.</summary>
    SceneNode Instantiate(Template template)
    {
        CloseChapter();
        var root = template.Instantiate(chapterParent);
        OpenChapterRoot = root;
        return root;
    }

    static void StartFirstChild(SceneNode root)
    {
        if (root.ChildCount > 0) root.GetChild(0).SetActive(true);
        else Log.Debug($"ERROR LOADING {root.Name}: the chapter has no passages");
    }

    /// <summary>Destroys the chapter being played, if any.</summary>
    public void CloseChapter()
    {
        if (OpenChapterRoot is { IsDestroyed: false } root) root.Destroy();
        OpenChapterRoot = null;
    }
}
