/*
 * Gives interface tests a canvas to build on and mouse helpers that queue input and then step the
 * stage, so that its effects can be checked straight after the call.
 */
namespace Kestrune.Engine.Tests;

/// <summary>The base of interface tests: a screen canvas, and a mouse that takes a frame for each thing it does.</summary>
public abstract class UiTest : StageTest
{
    /// <summary>
    /// Multiplying by this turns canvas units into the screen pixels that the mouse helpers expect.
    /// </summary>
    protected const float PixelsPerUnit = Screen.Width / Canvas.Width;

    protected static readonly Vector2 Middle = Screen.Size / 2f;

    /// <summary>
    /// An initializer runs before any subclass's constructor body, so tests may build on Root
    /// there.
    /// </summary>
    protected Node Root { get; } = Stage.Add(new Node("canvas")).Add(new Canvas()).Node;

    protected static Node Box(Node parent, float width, float height, float x = 0f, float y = 0f)
    {
        var rect = UiRect.Of(parent.AddChild("box"));
        (rect.Size, rect.AnchoredPosition) = (new Vector2(width, height), new Vector2(x, y));
        return rect.Node;
    }

    protected static void Click(Vector2 point)
    {
        InputFeed.Click(point);
        // Press and release are queued together but take effect in separate frames.
        Step(2);
    }

    protected static void Press(Vector2 point)
    {
        InputFeed.MovePointer(point);
        InputFeed.SetButton(true);
        Step();
    }

    protected static void Move(Vector2 point)
    {
        InputFeed.MovePointer(point);
        Step();
    }

    protected static void Release()
    {
        InputFeed.SetButton(false);
        Step();
    }
}
