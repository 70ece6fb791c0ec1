using System.Collections;
using Rosewood.Engine;
namespace Rosewood.Widgets;

/// <summary>Switches its pictures on 0.2 s after its node is shown, so they appear after the node's own opening.</summary>
public sealed class Setactive : Component
{
    public const float DelaySeconds = 0.2f;

    public List<SceneNode> Pictures = new();

    protected override void OnEnable()
    {
        Log.Debug("prosoSetactive");
        StartCoroutine(activeAll());
    }

    IEnumerator activeAll()
    {
        yield return new WaitForSeconds(DelaySeconds);
        foreach (var picture in Pictures) picture.SetActive(true);
        yield return WaitForEndOfFrame.Instance;
    }
}
