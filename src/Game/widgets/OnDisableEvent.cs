using System.Collections;
using Rosewood.Engine;
namespace Rosewood.Widgets;

/// <summary>A panel that closes with its reverse animation: <see cref="Disable"/> plays "invers" and hides the node 0.4 s later.</summary>
public sealed class OnDisableEvent : Component
{
    public const string ReverseState = "invers";

    public const float CloseSeconds = 0.4f;

    public Animator? anim;

    protected override void OnEnable() => anim = Node.GetComponent<Animator>();

    /// <summary>Bound to the panel's close control.</summary>
    public void Disable() => StartCoroutine(WaitAnim());

    IEnumerator WaitAnim()
    {
        // An animator without the state ignores it; the panel still closes on time.
        anim?.Play(ReverseState);
        yield return new WaitForSeconds(CloseSeconds);
        Node.SetActive(false);
    }
}
