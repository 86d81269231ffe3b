/*
 * Checks ScrollView with a 200-unit view over content 1000 units long, which is itself a button.
 * Each test drags or turns the wheel, lets frames pass, and then looks at Offset, the distance
 * scrolled from the start, and at the counts of clicks and scroll events kept by MakeList.
 */
namespace Kestrune.Engine.Tests;

public sealed class ScrollTests : UiTest
{
    private int rowClicks;
    private int scrollEvents;

    [Theory]
    [InlineData(false, 0f, 1f)]
    [InlineData(true, -1f, 0f)]
    public void ADragOverARowScrollsInsteadOfClickingAndCoastsOn(bool horizontal, float x, float y)
    {
        var list = MakeList(horizontal);
        Press(Middle);
        // Ten moves of 8 canvas units give an offset of 80: while held, the content follows the
        // finger exactly.
        for (var frame = 1; frame <= 10; frame++)
            Move(Middle + new Vector2(x, y) * frame * 8f * PixelsPerUnit);
        Assert.Equal(80f, list.Offset, 0.01f);

        Release();
        StepSeconds(4f);
        Assert.InRange(list.Offset, 200f, 400f);
        Assert.Equal(0, rowClicks);

        // With the list at rest, a plain click must reach the row and cause no scrolling.
        scrollEvents = 0;
        Click(Middle);
        Assert.Equal((1, 0), (rowClicks, scrollEvents));
    }

    [Fact]
    public void PullingPastTheStartResistsAndSpringsBack()
    {
        var list = MakeList();
        Press(Middle);
        Move(Middle - new Vector2(0f, 200f * PixelsPerUnit));
        // A pull of 200 units past the start moves the content by 100 at most.
        Assert.InRange(list.Offset, -100f, -20f);

        Release();
        StepSeconds(1.5f);
        Assert.Equal(0f, list.Offset, 0.01f);
    }

    [Fact]
    public void TheWheelStopsAtTheEndAndShrunkenContentComesBackIntoView()
    {
        var list = MakeList();
        InputFeed.MovePointer(Middle);
        InputFeed.TurnWheel(-100f);
        StepSeconds(1f);
        // The end is at 800, the content's 1000 less the view's 200, however far the wheel was
        // turned.
        Assert.Equal(800f, list.Offset, 0.01f);
        Assert.True(scrollEvents > 1);

        // Content shorter than the view leaves nothing to scroll, so the offset has to return to
        // zero.
        list.Content.Height = 100f;
        StepSeconds(1.5f);
        Assert.Equal(0f, list.Offset, 0.01f);
    }

    private ScrollView MakeList(bool horizontal = false)
    {
        var view = Box(Root, 200, 200);
        var content = Box(view, horizontal ? 1000 : 200, horizontal ? 200 : 1000);
        content.Add(new Button()).Clicked += () => rowClicks++;
        var list = view.Add(new ScrollView { Content = content.Rect!, IsHorizontal = horizontal });
        // The start position is set before the counter is attached, so setting it adds no scroll
        // event.
        list.ScrollTo(0f);
        list.Scrolled += () => scrollEvents++;
        return list;
    }
}
