using Rosewood.Engine;
using Rosewood.Menus;
namespace Rosewood.Widgets;

/// <summary>
/// A button that presses itself when it is shown inside the chapter-done menu's holder: a next-chapter button lent
/// there starts its download or its chapter under the splash without a tap. Shown anywhere else it waits for one.
/// </summary>
public sealed class ButtonClickAutomatic : Component
{
    public Button? click;

    protected override void OnEnable()
    {
        click = Node.GetComponent<Button>();
        var menu = MainMenuScript.Instance;
        if (menu?.ChapterDoneMenuHolder is not { ActiveInHierarchy: true } || click == null) return;
        menu.ShowSplash(true);
        click.onClick.Invoke();
    }
}
