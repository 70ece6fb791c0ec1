using Rosewood.Engine;
using Rosewood.Story;
namespace Rosewood.StoryBuild;

/// <summary>
/// The step that completes the passages the builder made. The builder hands it, per passage, the pieces of a
/// directive line, the speaker, the links as written and the five tag values; once every passage exists it
/// completes the chapter (links to nodes, layouts, options).
/// </summary>
public interface IPassageWiring
{
    /// <summary>A directive line's pieces: a stage direction, or the scene items (once per item).</summary>
    void ActivationWiring(PassagScript passage, List<string> pieces);

    /// <summary>The speaker the body names.</summary>
    void DeactivationWiring(PassagScript passage, string speaker);

    /// <summary>The passage's link names as written (label, '|', target), in order.</summary>
    void Links(PassagScript passage, IReadOnlyList<string> linkNames);

    /// <summary>The tag values, once per passage after every passage exists.</summary>
    void Init(PassagScript passage, bool hasSms, bool hasCall, string callTag, bool isThinking, int suspenseMusic);

    /// <summary>Completes every passage under the chapter root.</summary>
    void Complete(SceneNode chapterRoot);
}
