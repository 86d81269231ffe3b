/*
 * Turns the stick or the keys into a throwing velocity and shows the path with a pool of markers.
 * The first frame makes the markers and looks for a stick; later frames aim, and redraw the path
 * until Zero throws the body. The pool and Place also serve Shoot, which must therefore not come
 * before the first frame if its path is to be seen.
 */
namespace Kestrune.Prototypes;

/// <summary>Marks the path that its body will take when thrown, as aimed by the keys or the stick.</summary>
public sealed partial class ThrowSimulator : Component
{
    private const int MarkerCount = 50;
    private const float MarkersPerSecond = 12f;
    private const float FullSpeed = 20f;

    /// <summary>The velocity of the throw.</summary>
    public Vector3 m_vecForce = new(10f, 5f, 0f);
    public bool m_bFire;
    public Node[] m_obj = [];

    private VirtualJoystick? m_joystick;

    public void GetPath(Vector3 position, Vector3 force)
    {
        var gravity = Physics.Gravity.Length();
        Log.Info($" g= {gravity}");
        // Each marker is a twelfth of a second on, with gravity taken off the speed before the
        // move. From (10, 5) under a gravity of 9.8, the speed becomes (10, 4.18) and the first
        // marker lies (0.83, 0.35) away.
        foreach (var marker in m_obj)
        {
            force.Y -= gravity / MarkersPerSecond;
            position += force / MarkersPerSecond;
            Place(marker, position, force);
        }
    }

    protected override void OnFirstFrame()
    {
        m_obj = [.. Enumerable.Range(0, MarkerCount).Select(_ => Catalog.Instantiate(TestModels.Marker).Hidden())];
        m_joystick = Stage.Find<VirtualJoystick>();
    }

    protected override void OnFrame()
    {
        if (Input.WasPressed(Key.Zero))
        {
            m_bFire = true;
            Node.Get<Body>().Velocity = m_vecForce;
        }

        // A stick that is held wins over the keys. Two keys at once are cut to length 1, so a
        // diagonal throw isn't faster than 20.
        var aim = m_joystick is { InputVector: var drag } && drag != Vector3.Zero ? drag.XY : Keyboard.Axes.ClampLength(1f);
        if (aim == Vector2.Zero)
            return;
        m_vecForce = (aim * FullSpeed).WithZ();
        // The path stays as it was at the throw until the scene clears m_bFire.
        if (!m_bFire)
            GetPath(Node.Position, m_vecForce);
    }

    private static void Place(Node node, Vector3 position, Vector3 heading)
    {
        node.SetActive(true);
        (node.Position, node.Rotation) = (position, Quaternion.Facing(heading));
    }
}
