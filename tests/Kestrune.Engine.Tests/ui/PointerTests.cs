/*
 * Checks how pointer and shortcut events find their target: what may stand in the way of a button,
 * when a press counts as a click, in which order drag events arrive, and how toggles in a group
 * exclude each other. The constructor puts one counted button in the middle of the canvas for
 * every test; Arrange places an obstacle around it, and Listener writes down the events it gets.
 */
namespace Kestrune.Engine.Tests;

public sealed class PointerTests : UiTest
{
    private readonly Button button;
    private int clicks;

    public PointerTests()
    {
        // Root is ready here because the base class's initializers run before this body. Each test
        // has its own instance, so clicks starts at zero.
        button = Box(Root, 100, 100).Add(new Button { Shortcut = Key.E });
        button.Clicked += () => clicks++;
    }

    [Theory]
    [InlineData("nothing", 1)]
    [InlineData("a plain image over it", 1)]
    [InlineData("a blocking child", 1)]
    [InlineData("a lower canvas", 1)]
    [InlineData("a higher canvas, disabled", 1)]
    [InlineData("a blocking image over it", 0)]
    [InlineData("a higher canvas", 0)]
    [InlineData("a mask elsewhere", 0)]
    [InlineData("a deaf group", 0)]
    [InlineData("scale zero", 0)]
    [InlineData("not interactable", 0)]
    public void PointerAndKeyReachAButtonUnlessSomethingIsInTheWay(string obstacle, int expected)
    {
        Arrange(obstacle);
        Click(Middle);
        Assert.Equal(expected, clicks);

        InputFeed.Tap(Key.E);
        Step(2);
        // The mouse and the key must agree: either both click, which makes two, or the obstacle
        // stops both.
        Assert.Equal((2 * expected, false), (clicks, button.IsPressed));
    }

    [Fact]
    public void APressThatLeavesTheButtonOrLosesFocusIsNoClick()
    {
        Press(Middle);
        Assert.True(button is { IsPressed: true, IsHovered: true });
        // The pointer leaves before the button is released, so the release happens elsewhere and
        // does not count.
        Move(Vector2.Zero);
        Release();

        Press(Middle);
        InputFeed.LoseFocus();
        Step();
        Assert.Equal((0, false), (clicks, button.IsPressed));
    }

    [Fact]
    public void ADragBeginsAfterAFewPixelsAndEndsOnWhatIsUnderIt()
    {
        // Both listeners share this list, so it also shows the order of events between them.
        List<string> heard = [];
        Box(Root, 50, 50).Add(new Listener("card", heard));
        var seat = Box(Root, 50, 50, 200).Add(new Listener("seat", heard));

        Press(Middle);
        // Four pixels are too few to start a drag, so the card has heard nothing but the press.
        Move(Middle + new Vector2(4, 0));
        Assert.Equal(["card down"], heard);
        Move(seat.Node.Position.XY);
        Release();
        // The first long move gives both start and drag. On release the card goes up first, then
        // the seat gets the drop, and the card's end comes last.
        Assert.Equal(["card down", "card start", "card drag", "card up", "seat drop", "card end"], heard);
    }

    [Fact]
    public void AFaultyHandlerIsLoggedAndTheNextClickStillWorks()
    {
        button.Clicked += () => throw new InvalidOperationException();
        Click(Middle);
        Click(Middle);
        // The counting handler was added first and runs before the faulty one throws, so two
        // clicks give two counts and two errors. RemoveAll counts the errors and clears them in
        // one go.
        Assert.Equal((2, 2), (clicks, Errors.RemoveAll(_ => true)));
    }

    [Fact]
    public void AGroupKeepsExactlyOneToggleOn()
    {
        var group = Box(Root, 0, 0).Add(new ToggleGroup());
        Box(group.Node, 50, 50, -200).Add(new Toggle { IsOn = true });
        var second = Box(group.Node, 50, 50, 200).Add(new Toggle());
        List<int> seen = [];
        // SelectedIndex is read inside the event, so the group must already be up to date when
        // Changed is raised.
        second.Changed += _ => seen.Add(group.SelectedIndex);

        Click(second.Rect.ScreenArea.Center);
        Click(second.Rect.ScreenArea.Center);
        // The second click lands on a toggle that is already on; it may not switch off, so there
        // is no second change.
        Assert.Equal([1], seen);
    }

    private void Arrange(string obstacle)
    {
        // "nothing" matches no case and leaves the button as the constructor made it.
        switch (obstacle)
        {
            case "a plain image over it" or "a blocking image over it":
                Box(Root, 200, 200).Add(new Image { BlocksPointer = obstacle.Contains("blocking") });
                break;
            case "a blocking child":
                Box(button.Node, 20, 20).Add(new Image { BlocksPointer = true });
                break;
            case "a lower canvas" or "a higher canvas" or "a higher canvas, disabled":
                Place(new Canvas { Order = obstacle.Contains("lower") ? -1 : 1, Enabled = !obstacle.Contains("disabled") })
                    .Node.Add(new Image { BlocksPointer = true });
                break;
            case "a mask elsewhere":
                // The mask spans 15 to 65 units right of the centre, and the button keeps its
                // place when it gets a new parent. The middle therefore lies on the button but
                // outside the mask.
                button.Node.SetParent(Box(Root, 50, 50, 40).Add(new Mask()).Node);
                break;
            case "a deaf group":
                Root.Add(new UiGroup { TakesPointer = false });
                break;
            case "scale zero":
                button.Node.LocalScale = Vector3.Zero;
                break;
            case "not interactable":
                button.IsInteractable = false;
                break;
        }
    }

    private sealed class Listener(string name, List<string> heard) : Component, IPointerDown, IPointerUp, IDraggable, IDropTarget
    {
        public void OnPointerDown(PointerEvent pointer) => heard.Add($"{name} down");

        public void OnPointerUp(PointerEvent pointer) => heard.Add($"{name} up");

        public void OnDragStart(PointerEvent pointer) => heard.Add($"{name} start");

        public void OnDrag(PointerEvent pointer) => heard.Add($"{name} drag");

        public void OnDragEnd(PointerEvent pointer) => heard.Add($"{name} end");

        public void OnDrop(PointerEvent pointer) => heard.Add($"{name} drop");
    }
}
