using System.Collections;
using System.Numerics;
using Rosewood.Engine;
namespace Rosewood.Widgets;

/// <summary>
/// Turns a scroll view into a scroller of full-size pages, seven of them: pages 1 to 5 are the real ones, page 0
/// stands in for page 5 and page 6 for page 1, and once the scroller has come to rest on a stand-in it jumps
/// without animation to the page it stands for, so paging wraps round. A drag snaps to the nearest page, a quick
/// swipe turns one page, the next and previous buttons turn pages, and it pages forward by itself every 2 s; a row
/// of indicator images shows the page. While it rests it asks for the one frame its next automatic turn is due
/// in, and while a page moves, for every frame.
/// </summary>
public sealed class ScrollSnapRect2 : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>The page shown first.</summary>
    public static int startingPage = 1;

    /// <summary>Copied into <see cref="startingPage"/> when the scroller is created.</summary>
    public static int randomStartPos = 1;

    internal static void ResetStatics()
    {
        startingPage = 1;
        randomStartPos = 1;
    }

    /// <summary>Pages forward by itself after this long without a page change.</summary>
    public const float AutoPageSeconds = 2f;

    const int FirstRealPage = 1, LastRealPage = 5;

    /// <summary>Seconds within which a drag counts as a quick swipe.</summary>
    public float fastSwipeThresholdTime = 0.3f;

    /// <summary>Least drag of a quick swipe, in layout units.</summary>
    public int fastSwipeThresholdDistance = 100;

    /// <summary>Speed of the page animation: the share of the way covered per second.</summary>
    public float decelerationRate = 10f;

    public SceneNode? prevButton, nextButton;

    public Sprite? unselectedPage, selectedPage;

    /// <summary>The indicator images' parent, one child per page.</summary>
    public SceneNode? pageSelectionIcons;

    /// <summary>Seconds since the last page change, for the automatic paging.</summary>
    public float vrememoverandom;

    int _fastSwipeThresholdMaxLimit;
    ScrollView? _scrollRectComponent;
    RectTransform? _scrollRectRect;
    RectTransform? _container;
    bool _horizontal;
    int _pageCount;
    int _currentPage;
    bool _lerp;
    Vector2 _lerpTo;
    readonly List<Vector2> _pagePositions = [];
    bool _dragging;
    float _timeStamp;
    Vector2 _startPosition;
    bool _showPageSelection;
    int _previousPageSelectionIndex = -1;
    readonly List<ImageElement> _pageSelectionImages = [];

    /// <summary>The page the scroller is on or moving to.</summary>
    public int CurrentPage => _currentPage;

    /// <summary>A page animation runs.</summary>
    public bool IsMoving => _lerp;

    /// <summary>The indicator image selected now; −1 for none.</summary>
    public int SelectedIndicator => _previousPageSelectionIndex;

    /// <summary>The content position that shows each page.</summary>
    public IReadOnlyList<Vector2> PagePositions => _pagePositions;

    protected override void Start()
    {
        randomStartPos = 1;
        startingPage = randomStartPos;
        _currentPage = 1;
        _scrollRectComponent = Node.GetComponent<ScrollView>();
        _scrollRectRect = Node.Rect;
        _container = _scrollRectComponent?.Content?.Rect;
        if (_scrollRectComponent == null || _scrollRectRect == null || _container == null) return;
        _pageCount = _container.Node.ChildCount;
        _horizontal = _scrollRectComponent.Horizontal || !_scrollRectComponent.Vertical;
        _lerp = false;
        SetPagePositions();
        SetPage(startingPage);
        InitPageSelection();
        SetPageSelection(startingPage);
        nextButton?.GetComponent<Button>()?.onClick.AddListener(NextScreen);
        prevButton?.GetComponent<Button>()?.onClick.AddListener(PreviousScreen);
    }

    void SetPagePositions()
    {
        var view = _scrollRectRect!.Size;
        var width = (int)view.X;
        var height = (int)view.Y;
        var side = _horizontal ? width : height;
        _fastSwipeThresholdMaxLimit = side;
        var total = side * _pageCount;
        _container!.AnchorMin = _container.AnchorMax = new Vector2(0.5f, 0.5f);
        _container.Pivot = new Vector2(0.5f, 0.5f);
        _container.SizeDelta = _horizontal ? new Vector2(total, height) : new Vector2(width, total);
        _container.AnchoredPosition = _horizontal ? new Vector2(total / 2f, 0) : new Vector2(0, total / 2f);
        _pagePositions.Clear();
        for (var i = 0; i < _pageCount; i++)
        {
            var page = _container.Node.GetChild(i).Rect;
            // Integer arithmetic, as the layout of whole units is.
            var at = i * side - total / 2 + side / 2;
            var placed = _horizontal ? new Vector2(at, 0) : new Vector2(0, -at);
            if (page != null)
            {
                page.AnchorMin = page.AnchorMax = new Vector2(0.5f, 0.5f);
                page.Pivot = new Vector2(0.5f, 0.5f);
                page.SizeDelta = new Vector2(width, height);
                page.AnchoredPosition = placed;
            }
            _pagePositions.Add(-placed);
        }
    }

    /// <summary>Shows a page at once (an animation in progress is not stopped).</summary>
    public void SetPage(int aPageIndex)
    {
        if (_pageCount == 0) return;
        aPageIndex = Math.Clamp(aPageIndex, 0, _pageCount - 1);
        _container!.AnchoredPosition = _pagePositions[aPageIndex];
        _currentPage = aPageIndex;
        Host.VisibleChange = true;
    }

    /// <summary>Animates to a page.</summary>
    public void LerpToPage(int aPageIndex)
    {
        if (_pageCount == 0) return;
        aPageIndex = Math.Clamp(aPageIndex, 0, _pageCount - 1);
        _lerpTo = _pagePositions[aPageIndex];
        _lerp = true;
        _currentPage = aPageIndex;
        // The page animation moves the content alone: a glide left from the drag would pull against it.
        if (_scrollRectComponent != null) _scrollRectComponent.Velocity = Vector2.Zero;
        Host.RequestFrame();
    }

    /// <summary>One page forward, from page 5 round to page 1.</summary>
    public void NextScreen()
    {
        var next = _currentPage + 1;
        if (next > LastRealPage) next = FirstRealPage;
        LerpToPage(next);
    }

    /// <summary>One page back; from page 1 through the stand-in page 0 round to page 5.</summary>
    public void PreviousScreen()
    {
        if (_currentPage > FirstRealPage)
        {
            LerpToPage(_currentPage - 1);
        }
        else if (_currentPage == FirstRealPage)
        {
            LerpToPage(0);
            StartCoroutine(WrapToLast());
        }
    }

    IEnumerator WrapToLast()
    {
        if (_showPageSelection) SetPageSelection(LastRealPage);
        yield return new WaitForSeconds(0.22f);
        yield return JumpFromStandIn(0, LastRealPage);
    }

    // The jump waits for the animation onto the stand-in to arrive, so the picture never moves on after it; a
    // page change meanwhile (a button, a drag) calls it off.
    IEnumerator JumpFromStandIn(int standIn, int to)
    {
        while (_lerp && _currentPage == standIn) yield return null;
        if (_currentPage == standIn) SetPage(to);
    }

    /// <summary>The page whose position is nearest the content's; a tie goes to the lower page.</summary>
    public int GetNearestPage()
    {
        var at = _container!.AnchoredPosition;
        var nearest = 0;
        var best = float.MaxValue;
        for (var i = 0; i < _pagePositions.Count; i++)
        {
            var d = Vector2.DistanceSquared(at, _pagePositions[i]);
            if (d < best)
            {
                best = d;
                nearest = i;
            }
        }
        return nearest;
    }

    protected override void Update()
    {
        if (_container == null) return;
        var dt = Host.Time.DeltaTime;
        // A page held by the player's drag does not turn by itself.
        if (!_dragging) vrememoverandom += dt;
        if (vrememoverandom > AutoPageSeconds)
        {
            vrememoverandom = 0;
            NextScreen();
        }
        if (_lerp)
        {
            _container.AnchoredPosition = Step(_container.AnchoredPosition, _lerpTo, Math.Min(decelerationRate * dt, 1));
            Host.VisibleChange = true;
            if (Vector2.DistanceSquared(_container.AnchoredPosition, _lerpTo) < 0.25f)
            {
                _container.AnchoredPosition = _lerpTo;
                vrememoverandom = 0;
                _lerp = false;
                if (_scrollRectComponent != null) _scrollRectComponent.Velocity = Vector2.Zero;
            }
            if (_showPageSelection)
            {
                SetPageSelection(GetNearestPage());
                vrememoverandom = 0;
            }
        }
        // Moving: every frame. Resting: only the frame of the next automatic turn (never while dragged).
        if (_lerp) Host.RequestFrame();
        else if (!_dragging) Host.RequestFrameIn(AutoPageSeconds - vrememoverandom + 0.001);
    }

    /// <summary>
    /// The share <paramref name="t"/> of the way to the target, in whole pixels and at least one a frame: a move
    /// below a pixel would be a frame drawn for nothing, and a rounded share of a few pixels would never arrive.
    /// </summary>
    static Vector2 Step(Vector2 at, Vector2 to, float t)
    {
        var next = Vector2.Lerp(at, to, t);
        return new Vector2(Axis(at.X, to.X, next.X), Axis(at.Y, to.Y, next.Y));

        static float Axis(float from, float target, float lerped)
        {
            var left = target - from;
            if (MathF.Abs(left) <= 1) return target;
            var moved = MathF.Round(lerped - from);
            if (MathF.Abs(moved) < 1) moved = MathF.Sign(left);
            return from + moved;
        }
    }

    public void OnBeginDrag(PointerEventData e)
    {
        _lerp = false;
        _dragging = false;
        vrememoverandom = 0;
    }

    public void OnDrag(PointerEventData e)
    {
        if (_container == null) return;
        if (!_dragging)
        {
            _dragging = true;
            _timeStamp = (float)Host.Time.UnscaledTime;
            _startPosition = _container.AnchoredPosition;
        }
        else if (_showPageSelection)
        {
            SetPageSelection(GetNearestPage());
        }
    }

    public void OnEndDrag(PointerEventData e)
    {
        if (_container == null) return;
        var at = _container.AnchoredPosition;
        var d = _horizontal ? _startPosition.X - at.X : at.Y - _startPosition.Y;
        var quick = (float)Host.Time.UnscaledTime - _timeStamp < fastSwipeThresholdTime
            && Math.Abs(d) > fastSwipeThresholdDistance && Math.Abs(d) < _fastSwipeThresholdMaxLimit;
        if (quick)
        {
            if (d > 0) NextScreen();
            else PreviousScreen();
        }
        else
        {
            LerpToPage(GetNearestPage());
            StartCoroutine(Settle());
        }
        _dragging = false;
    }

    // After a slow drag onto a stand-in page: the jump to the page it stands for.
    IEnumerator Settle()
    {
        yield return new WaitForSeconds(0.05f);
        if (_currentPage == _pageCount - 1 && _showPageSelection)
        {
            SetPageSelection(FirstRealPage);
            yield return new WaitForSeconds(0.15f);
            yield return JumpFromStandIn(_pageCount - 1, FirstRealPage);
        }
        if (_currentPage == 0 && _showPageSelection)
        {
            SetPageSelection(LastRealPage);
            yield return new WaitForSeconds(0.15f);
            yield return JumpFromStandIn(0, LastRealPage);
        }
    }

    void InitPageSelection()
    {
        _showPageSelection = unselectedPage != null && selectedPage != null && pageSelectionIcons != null
            && pageSelectionIcons.ChildCount == _pageCount;
        _pageSelectionImages.Clear();
        _previousPageSelectionIndex = -1;
        if (!_showPageSelection) return;
        for (var i = 0; i < pageSelectionIcons!.ChildCount; i++)
        {
            var image = pageSelectionIcons.GetChild(i).GetComponent<ImageElement>();
            if (image == null)
            {
                _showPageSelection = false;
                _pageSelectionImages.Clear();
                return;
            }
            _pageSelectionImages.Add(image);
        }
    }

    void SetPageSelection(int aPageIndex)
    {
        if (_previousPageSelectionIndex == aPageIndex || !_showPageSelection) return;
        if (_previousPageSelectionIndex >= 0)
        {
            _pageSelectionImages[_previousPageSelectionIndex].Sprite = unselectedPage;
            _pageSelectionImages[_previousPageSelectionIndex].SetNativeSize();
        }
        _pageSelectionImages[aPageIndex].Sprite = selectedPage;
        _pageSelectionImages[aPageIndex].SetNativeSize();
        _previousPageSelectionIndex = aPageIndex;
        // A stand-in page lights the dot of the page it stands for.
        if (_currentPage == _pageCount - 1) SetPageSelection(FirstRealPage);
        else if (_currentPage == 0) SetPageSelection(LastRealPage);
    }

    // Fixed pages for the scene's controls.
    public void SpecScreen() => LerpToPage(4);
    public void SpecScreen2() => LerpToPage(3);
    public void SpecScreen3() => LerpToPage(1);
    public void SpecScreen4() => LerpToPage(3);
    public void SpecScreen5() => LerpToPage(2);
    public void PozStr() => LerpToPage(4);
    public void PozStr2() => LerpToPage(3);
    public void PozStr3() => LerpToPage(1);
    public void PozStr4() => LerpToPage(3);
    public void PozStr5() => LerpToPage(2);
}
