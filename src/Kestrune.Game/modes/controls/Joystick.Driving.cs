namespace Kestrune.Game;

// The left stick.
public sealed partial class Joystick
{
    /// <summary>A finger that rose by more than this between its last two reports flicks the tank into a jump.</summary>
    private const float FlickPixels = 12f;

    private float m_y;
    private float m_yPower;

    private void Drive(Vector2 pos)
    {
        (m_yPower, m_y) = (pos.Y - m_y, pos.Y);

        // The base trails the finger, so that turning round never takes more than a unit.
        var pointB = ToWorld(pos);
        direction = (pointB - pointA).ClampLength(1f).WithZ();
        pointA = pointB with { X = pointB.X - direction.X };
        outerCircle.Node.Position = pointA.WithZ();
        circle.Node.Position = pointB.WithZ();
        GameMgr.Instance.Move(Math.Sign(direction.X));
    }

    private void ReleaseDrive()
    {
        if (m_yPower > FlickPixels)
        {
            m_yPower = 0f;
            GameMgr.Instance.Jump();
        }

        GameMgr.Instance.Move(0);
    }
}
