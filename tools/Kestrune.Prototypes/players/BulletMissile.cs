namespace Kestrune.Prototypes;

/// <summary>The test player's bullet. It belongs to the room and stays until it has hit a player or another bullet.</summary>
public sealed class BulletMissile : NetComponent, IContactListener
{
    private const float Harm = -15f;
    private const float LingerSeconds = 3f;

    /// <summary>Whether the master's player fired it.</summary>
    public bool bMaster;
    public bool isHit;

    public void Hit()
    {
        isHit = true;
        After(LingerSeconds, Net.DestroyEverywhere);
    }

    public void OnContactEnter(Contact contact)
    {
        var other = contact.Other.Node;
        if (isHit || other.Tag is not (Tags.Player or Tags.Bullet))
            return;
        if (other.Tag == Tags.Player)
            other.Get<PlayerMgr>().Damage(Harm);
        Log.Info(other.Tag == Tags.Player ? "Hit!!" : "Bullet Hit!!");
        Hit();
    }

    protected override void OnCreate()
    {
        if (SpawnData is not [Vector3 force, Vector3 torque, bool isMasters])
            return;
        var body = Node.Get<Body>();
        body.AddForce(force);
        body.AddTorque(torque);
        bMaster = isMasters;
    }
}
