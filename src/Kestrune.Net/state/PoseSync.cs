namespace Kestrune.Net;

/// <summary>While enabled, makes the other clients' copies of a node without a body glide after the owner's local pose.</summary>
public sealed class PoseSync : NetComponent, IStreamed
{
    /// <summary>A glide is planned to outlast the gap between two records, so that a late one does not bring it to a halt.</summary>
    private const int GlideFrames = 2 * StateStream.FramesPerRecord;

    private const float JumpDistance = 10;

    private Vector3 position;
    private Quaternion rotation;
    private int framesLeft;

    public void Stream(StateStream state)
    {
        (position, rotation) = (Node.LocalPosition, Node.LocalRotation);
        state.Sync(ref position);
        state.Sync(ref rotation);
        if (state.IsReading)
            framesLeft = Vector3.Distance(position, Node.LocalPosition) > JumpDistance ? 1 : GlideFrames;
    }

    protected override void OnDisable() => framesLeft = 0;

    protected override void OnFrame()
    {
        if (framesLeft == 0 || IsMine)
            return;
        float share = 1f / framesLeft--;
        Node.LocalPosition = Maths.Lerp(Node.LocalPosition, position, share);
        Node.LocalRotation = Maths.Slerp(Node.LocalRotation, rotation, share);
    }
}
