/*
 * Checks how UiRect turns anchors, offsets and sizes into places on the canvas, and how a camera
 * canvas and a slider build on that. Sizes and local positions are in canvas units measured from a
 * rectangle's centre, while pointer positions and ray casts use screen pixels, hence the factor
 * PixelsPerUnit.
 */
namespace Kestrune.Engine.Tests;

public sealed class LayoutTests : UiTest
{
    [Fact]
    public void AnchoredAndLocalPositionsAreOneValue()
    {
        var parent = Box(Root, 200, 100).Rect!;
        var child = Box(parent.Node, 20, 20).Rect!;
        // Both anchors at one put the child on its parent's upper right corner, which is (100, 50)
        // from the centre of a 200 by 100 box.
        child.AnchorMin = child.AnchorMax = Vector2.One;
        Assert.Equal(new Vector3(100, 50, 0), child.Node.LocalPosition);

        child.Node.LocalPosition = new Vector3(90, 40, 0);
        // The anchored position (-10, -10) survives the resize: the corner moves to (200, 50), so
        // the child lands at (190, 40).
        parent.Size = new Vector2(400, 100);
        Assert.Equal(new Vector2(-10, -10), child.AnchoredPosition);
        AssertNear((Middle + new Vector2(190, 40) * PixelsPerUnit).WithZ(), child.Node.Position);
    }

    [Fact]
    public void StretchedRectanglesFollowTheirAncestorsAndMoveOneEdgeAtATime()
    {
        var outer = Box(Root, 200, 100).Rect!;
        var middle = Box(outer.Node, 0, 0).Rect!;
        var inner = Box(middle.Node, 0, 0).Rect!;
        middle.Stretch();
        inner.Stretch();
        // Stretched through two levels, inner would be 300 wide; pulling in its upper edge by 50
        // leaves 250 and must not move the left edge.
        inner.UpperOffset = new Vector2(-50, 0);
        outer.Width = 300;

        Assert.Equal(new Vector2(250, 100), inner.Size);
        Assert.Equal(outer.ScreenArea.X, inner.ScreenArea.X, 0.01f);
    }

    [Fact]
    public void ATemplateKeepsItsAnchoredPositionAndAMovedNodeItsPlaceOnTheScreen()
    {
        var row = new Node().Add(new UiRect { AnchorMin = Vector2.UnitY, AnchorMax = Vector2.One });
        // The offset is set while the row has no parent. Under a box 100 high, the top edge is at
        // 50, so -30 gives a local Y of 20.
        row.AnchoredPosition = new Vector2(0, -30);
        Box(Root, 200, 100).AddChild(row.Node);
        Assert.Equal((200f, 20f), (row.Width, row.Node.LocalPosition.Y));

        var before = row.Node.Position;
        // SetParent keeps the place on the screen, whereas AddChild above kept the anchored
        // position.
        row.Node.SetParent(Box(Root, 400, 300, 50, 50));
        AssertNear(before, row.Node.Position);
    }

    [Fact]
    public void ACameraCanvasFillsItsViewAndTakesThePointerWhereverTheCameraGoes()
    {
        var camera = Place(new Camera());
        var canvas = Place(new Canvas { Space = CanvasSpace.Camera, Camera = camera });
        var button = Box(canvas.Node, 40, 40, 300, 100).Add(new Button());
        (camera.Node.Position, camera.Node.Euler) = (new Vector3(5, 6, 7), new Vector3(20, 30, 0));
        Step();

        // The button is 40 wide around X 300, so its edge is at 320: 318 hits and 322 misses.
        Assert.Equal(button.Node, UiRay.Cast(Middle + new Vector2(318, 100) * PixelsPerUnit));
        Assert.Null(UiRay.Cast(Middle + new Vector2(322, 100) * PixelsPerUnit));
    }

    [Fact]
    public void ASliderClampsWhenItsMaximumFallsAndCanBeDragged()
    {
        var track = Box(Root, 200, 20);
        var fill = Box(track, 0, 0).Rect!;
        fill.Stretch();
        var slider = track.Add(new Slider { Fill = fill, Max = 100, Value = 80 });
        slider.Max = 40;
        Assert.Equal((40f, 200f), (slider.Value, fill.Width));

        track.Add(new SliderGrip());
        Press(Middle);
        // The pointer ends 50 units left of the centre, a quarter of the way along the 200-unit
        // track, so the value is 10 of 40 and the fill 50 wide. Leaving the track vertically does
        // not matter.
        Move(Middle - new Vector2(50 * PixelsPerUnit, 300));
        Assert.Equal(10f, slider.Value, 0.01f);
        Assert.Equal(50f, fill.Width, 0.01f);
    }
}
