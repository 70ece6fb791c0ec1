using Rosewood.Economy;
using Rosewood.Engine;
namespace Rosewood.Stage;

/// <summary>
/// A wardrobe carousel: shows one item picture of its kind and steps through them by tap or swipe, putting each
/// item on the preview. A press steps forward at once; the end of a drag steps again by its direction, so a swipe
/// to the right moves on two items and one to the left returns to the item shown before the press.
/// </summary>
public sealed class ChangeMenuItemSwap : Component, IPointerDownHandler, IBeginDragHandler, IEndDragHandler
{
    /// <summary>The item pictures, in the order of the looks' lists.</summary>
    public List<SceneNode> items = new();

    public bool isHair, isOutfit, isLips;

    public int currentItem;

    /// <summary>Where the pointer was pressed on the carousel, in screen units.</summary>
    public float startX;

    protected override void Start()
    {
        currentItem = isHair ? Progress.LastUsedHair : isOutfit ? Progress.LastUsedOutfit : isLips ? Progress.LastUsedLips : 0;
        // A stored look beyond the carousel (the controller stores item 0 for it) starts on item 0.
        if (currentItem < 0 || currentItem >= items.Count) currentItem = 0;
        foreach (var item in items) item.SetActive(false);
        if (items.Count > 0) items[currentItem].SetActive(true);
    }

    /// <summary>Shows item <paramref name="index"/> without applying it (an item button applied it already).</summary>
    public void ShowItem(int index)
    {
        if (index < 0 || index >= items.Count) return;
        items[currentItem].SetActive(false);
        currentItem = index;
        items[currentItem].SetActive(true);
    }

    public void NextItem() => Step(+1);

    public void PreviousItem() => Step(-1);

    void Step(int by)
    {
        if (items.Count == 0) return;
        items[currentItem].SetActive(false);
        currentItem = (currentItem + by + items.Count) % items.Count;
        items[currentItem].SetActive(true);
        var looks = GameControl.Instance;
        if (looks == null) return;
        if (isHair) looks.ChangeHair(currentItem);
        else if (isOutfit) looks.ChangeOutfit(currentItem);
        else if (isLips) looks.ChangeLips(currentItem);
    }

    public void OnPointerDown(PointerEventData e)
    {
        startX = e.Position.X;
        NextItem();
    }

    public void OnBeginDrag(PointerEventData e) { }

    public void OnEndDrag(PointerEventData e)
    {
        if (e.Position.X < startX) PreviousItem();
        else NextItem();
    }
}
