namespace Kestrune.Engine;

/// <summary>A component of the interface. Attaching one gives its node a rectangle.</summary>
public abstract class UiComponent : Component
{
    public UiRect Rect => Node.Rect!;

    internal override void OnAttach() => UiRect.Of(Node);
}
