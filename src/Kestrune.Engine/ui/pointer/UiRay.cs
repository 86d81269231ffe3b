/*
 * Looks for the node that takes the pointer, from the front to the back, and stops at the first
 * hit. Cast tries the canvases without a viewer, then those of each camera from the last to the
 * first. CastThrough walks the canvases from the end of their list, and Search goes down the tree,
 * later children first and a parent after its children.
 */
namespace Kestrune.Engine;

/// <summary>Finds the interface under a screen point. World canvases never take the pointer.</summary>
public static class UiRay
{
    /// <summary>The topmost node that hears or blocks the pointer there.</summary>
    public static Node? Cast(Vector2 screenPoint)
    {
        var hit = CastThrough(null, screenPoint);
        for (var i = Camera.All.Count - 1; i >= 0 && hit is null; i--)
            hit = CastThrough(Camera.All[i], screenPoint);
        return hit;
    }

    public static bool HitsAnything(Vector2 screenPoint) => Cast(screenPoint) is not null;

    /// <summary>Whether a press in the middle of a node would get to it: it is shown, and nothing lies over it.</summary>
    public static bool Reaches(Node node) => node.Rect is { } rect && Cast(rect.ScreenArea.Center) is { } hit && hit.IsWithin(node);

    private static Node? CastThrough(Camera? viewer, Vector2 point)
    {
        for (var i = Canvas.All.Count - 1; i >= 0; i--)
        {
            var canvas = Canvas.All[i];
            if (canvas.Space == CanvasSpace.World || canvas.Viewer != viewer || !canvas.IsShown)
                continue;
            if (Search(canvas.Node, viewer, point) is { } hit)
                return hit;
        }

        return null;
    }

    private static Node? Search(Node node, Camera? viewer, Vector2 point)
    {
        // This shuts out the whole subtree, whatever the groups further down say.
        if (node.Find<UiGroup>() is { IsRunning: true, TakesPointer: false })
            return null;
        // Only a mask limits its descendants; without one, a child that sticks out of its parent's
        // rectangle can still be hit.
        if (node.Find<Mask>() is { IsRunning: true } && !Covers(node, viewer, point))
            return null;

        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            var child = node.Children[i];
            // A nested canvas is skipped because CastThrough searches it in its own turn, with its
            // own viewer.
            if (child.IsOn && child.Find<Canvas>() is null && Search(child, viewer, point) is { } hit)
                return hit;
        }

        return TakesPointer(node) && Covers(node, viewer, point) ? node : null;
    }

    private static bool TakesPointer(Node node)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is { IsRunning: true } and (IPointerTarget or Visual { BlocksPointer: true }))
                return true;
        }

        return false;
    }

    /// <summary>
    /// The point is brought into the node's own space, so the test holds for a turned or scaled
    /// node. A scale of zero on either axis leaves no area to hit.
    /// </summary>
    private static bool Covers(Node node, Camera? viewer, Vector2 point) =>
        node.Rect is { } rect && node.WorldScale.X * node.WorldScale.Y != 0f &&
        rect.Area.Contains(node.ToLocal(Canvas.ToWorld(point, viewer, node)).XY);
}
