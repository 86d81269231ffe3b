/*
 * Handles the pointer on a seat card. OnDragStart sets m_offPos only on a hosting client, and the
 * later drag handlers do nothing without it. OnDragEnd lets CheckRect swap the seats, then slides
 * this card into place. A short, still press on an open card asks for a computer instead.
 */
namespace Kestrune.Game;

// The master drags a card to another seat, or clicks an empty one to put a computer on it.
public sealed partial class SlotItem : IDraggable, IPointerDown, IPointerUp
{
    private const float DropSquareSize = 50f;
    private const float SlideSeconds = 0.2f;
    private const float SettleSeconds = 0.1f;
    private const int SlideTag = 1;
    private const float ClickPixels = 5f;
    private const float ClickSeconds = 1f;

    /// <summary>From the pointer to the card, while it is dragged.</summary>
    private Vector2? m_offPos;
    private float m_fClickTime;

    private UiRect Place => Node.Rect!;

    /// <summary>Takes a seat and moves there.</summary>
    public void SlideTo(int seat, float seconds = SlideSeconds, EaseAct ease = EaseAct.EaseSineOut)
    {
        // The seat changes at once, so m_iSeat is already right while the card is still moving.
        m_iSeatIndex = seat;
        StopAction(SlideTag, Node);
        MoveTo(Node, LoadingFriend.m_rect[seat].Min.WithZ(), seconds, iTag: SlideTag, easeType: ease);
    }

    public void OnDragStart(PointerEvent pointer)
    {
        if (!LoadingFriend.IsHosting)
            return;
        SoundMgr.PlaySnd(SND_BASE.USER_CLICK, 1f, LoadingFriend.ClickThrottleSeconds);
        StopAction(SlideTag, Node);
        Node.SiblingIndex = Node.Parent!.Children.Count - 1;
        // Measured from the press position, so the card does not jump by what the pointer moved
        // before the drag began.
        m_offPos = Place.AnchoredPosition - OnPanel(pointer.PressPosition);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (m_offPos is { } offset)
            Place.AnchoredPosition = OnPanel(pointer.Position) + offset;
    }

    public void OnDragEnd(PointerEvent pointer)
    {
        if (m_offPos is null)
            return;
        m_offPos = null;
        var square = new Vector2(DropSquareSize);
        // Only the card's middle counts. A 140-wide card dropped at x = 300 tests 345 to 395,
        // which touches the seat at 340 but not the one ending at 310.
        var seat = LoadingFriend.Instance!.CheckRect(m_iSeatIndex, new Rect(Place.AnchoredPosition + (Place.Size - square) / 2f, square));
        if (seat == LoadingFriend.NoSeat)
            SlideTo(m_iSeatIndex);
        else
            SlideTo(seat, SettleSeconds, EaseAct.EaseSineIn);
    }

    public void OnPointerDown(PointerEvent pointer) => m_fClickTime = Clock.Seconds;

    public void OnPointerUp(PointerEvent pointer)
    {
        var isStill = Vector2.Distance(pointer.Position, pointer.PressPosition) < ClickPixels;
        // Enter ignores the click unless this client is hosting.
        if (isStill && Clock.Seconds - m_fClickTime < ClickSeconds && IsEmpty() && !m_AISelct.m_bEnter)
            m_AISelct.Enter();
    }

    private Vector2 OnPanel(Vector2 screenPoint) => Node.Parent!.Rect!.ScreenToLocal(screenPoint);
}
