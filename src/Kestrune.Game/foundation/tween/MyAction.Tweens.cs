namespace Kestrune.Game;

public partial class MyAction
{
    /// <summary>Moves to an anchored position, or without a rectangle to a local one. It ends if the object is hidden.</summary>
    public void MoveTo(Node g, Vector3 v, float fTime, float fDelay = 0f, int iTag = 0,
        EaseAct easeType = EaseAct.none, onCompleteDele? FuncComplete = null) =>
        Start(g, new(fTime, fDelay, iTag, easeType, FuncComplete), () => Moving(g, v), reportsLostTarget: true);

    /// <summary>Moves by an offset, on top of any other motion. It ends if the object is hidden.</summary>
    public void MoveBy(Node g, Vector3 v, float fTime, float fDelay = 0f, int iTag = 0,
        EaseAct easeType = EaseAct.none, onCompleteDele? FuncComplete = null) =>
        Start(g, new(fTime, fDelay, iTag, easeType, FuncComplete), () => WhileOn(g, Shifting(g, v, 0f)), reportsLostTarget: true);

    /// <summary>Moves by an offset along an arc, on top of any other motion.</summary>
    public void JumpBy(Node g, Vector3 v, float fHeight, float fTime, float fDelay = 0f, int iTag = 0,
        EaseAct easeType = EaseAct.none, onCompleteDele? FuncComplete = null) =>
        Start(g, new(fTime, fDelay, iTag, easeType, FuncComplete), () => Shifting(g, v, fHeight), reportsLostTarget: true);

    /// <summary>Jumps by the way that lies between the object and a local position now, before the delay.</summary>
    public void JumpTo(Node g, Vector3 v, float fHeight, float fTime, float fDelay = 0f, int iTag = 0,
        EaseAct easeType = EaseAct.none, onCompleteDele? FuncComplete = null) =>
        JumpBy(g, v - g.LocalPosition, fHeight, fTime, fDelay, iTag, easeType, FuncComplete);

    /// <summary>Turns each local Euler angle the short way round.</summary>
    public void RotateTo(Node g, Vector3 ro, float fTime, float fDelay = 0f, int iTag = 0,
        EaseAct easeType = EaseAct.none, onCompleteDele? FuncComplete = null) =>
        Start(g, new(fTime, fDelay, iTag, easeType, FuncComplete), () => Turning(g, ShortestTurn(g.LocalEuler, ro)));

    public void RotateBy(Node g, Vector3 ro, float fTime, float fDelay = 0f, int iTag = 0,
        EaseAct easeType = EaseAct.none, onCompleteDele? FuncComplete = null) =>
        Start(g, new(fTime, fDelay, iTag, easeType, FuncComplete), () => Turning(g, ro));

    public void ScaleTo(Node g, Vector3 v, float fTime, float fDelay = 0f, int iTag = 0,
        EaseAct easeType = EaseAct.none, onCompleteDele? FuncComplete = null) =>
        Start(g, new(fTime, fDelay, iTag, easeType, FuncComplete), () => Scaling(g, v));

    /// <summary>Adds to the scale.</summary>
    public void ScaleBy(Node g, Vector3 v, float fTime, float fDelay = 0f, int iTag = 0,
        EaseAct easeType = EaseAct.none, onCompleteDele? FuncComplete = null) =>
        Start(g, new(fTime, fDelay, iTag, easeType, FuncComplete), () => Scaling(g, g.LocalScale + v));

    /// <summary>Tints the object's sprite, label or image.</summary>
    public void TintTo(Node g, Color c, float fTime, float fDelay = 0f, int iTag = 0,
        EaseAct easeType = EaseAct.none, onCompleteDele? FuncComplete = null) =>
        Start(g, new(fTime, fDelay, iTag, easeType, FuncComplete), () => Tinting(g, _ => c));

    public void TintBy(Node g, Color c, float fTime, float fDelay = 0f, int iTag = 0,
        EaseAct easeType = EaseAct.none, onCompleteDele? FuncComplete = null) =>
        Start(g, new(fTime, fDelay, iTag, easeType, FuncComplete), () => Tinting(g, from => from + c));

    public void FadeTo(Node g, float fOpacity, float fTime, float fDelay = 0f, int iTag = 0,
        EaseAct easeType = EaseAct.none, onCompleteDele? FuncComplete = null) =>
        Start(g, new(fTime, fDelay, iTag, easeType, FuncComplete), () => Tinting(g, from => from.WithAlpha(fOpacity)));

    public void FadeBy(Node g, float fOpacity, float fTime, float fDelay = 0f, int iTag = 0,
        EaseAct easeType = EaseAct.none, onCompleteDele? FuncComplete = null) =>
        Start(g, new(fTime, fDelay, iTag, easeType, FuncComplete), () => Tinting(g, from => from.WithAlpha(from.A + fOpacity)));

    /// <summary>The way in which panels, popups and messages appear: from nothing to a little too large, and back.</summary>
    public void PopIn(Node g)
    {
        g.LocalScale = Vector3.Zero;
        ScaleTo(g, new Vector3(1.1f), 0.1f, easeType: EaseAct.EaseExponentialOut);
        ScaleTo(g, Vector3.One, 0.05f, fDelay: 0.11f);
    }
}
