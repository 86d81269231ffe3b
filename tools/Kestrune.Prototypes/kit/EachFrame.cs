namespace Kestrune.Prototypes;

/// <summary>A scene's own little script.</summary>
internal sealed class EachFrame(Action action) : Component
{
    /// <summary>A script that acts whenever a key goes down.</summary>
    public static EachFrame On(Key key, Action action) => new(() =>
    {
        if (Input.WasPressed(key))
            action();
    });

    protected override void OnFrame() => action();
}
