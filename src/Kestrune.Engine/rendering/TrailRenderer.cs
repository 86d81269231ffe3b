namespace Kestrune.Engine;

/// <summary>A band along the way its node has lately come. It starts at the node, and is empty whenever it begins to run.</summary>
public sealed class TrailRenderer : RibbonRenderer
{
    private readonly List<(Vector3 Position, long Frame)> marks = [];

    public TrailRenderer() => (EndWidth, EndColor) = (0f, Color.White.WithAlpha(0f));

    /// <summary>How long a stretch of the trail lasts.</summary>
    public float Seconds { get; set; } = 0.5f;

    /// <summary>While off, the trail stops growing and what is there fades away.</summary>
    public bool IsEmitting { get; set; } = true;

    /// <summary>The least distance between two of its corners.</summary>
    public float Spacing { get; set; } = 0.3f;

    public override int PointCount => marks.Count;

    public void Clear() => marks.Clear();

    public override Vector3 WorldPoint(int index) => marks[^(index + 1)].Position;

    public override float ProgressAt(int index) => Maths.InverseLerp(0f, Seconds, AgeOf(marks[^(index + 1)].Frame));

    protected internal override void OnLateFrame()
    {
        while (marks.Count > 0 && AgeOf(marks[0].Frame) >= Seconds)
            marks.RemoveAt(0);
        if (!IsEmitting)
            return;

        // The newest mark travels with the node until it is far enough from the one before to stay behind.
        if (marks.Count >= 2 && Vector3.Distance(marks[^1].Position, marks[^2].Position) < Spacing)
            marks.RemoveAt(marks.Count - 1);
        marks.Add((Node.Position, Clock.Frame));
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Clear();
    }

    private static float AgeOf(long frame) => (Clock.Frame - frame) * Clock.FrameSeconds;
}
