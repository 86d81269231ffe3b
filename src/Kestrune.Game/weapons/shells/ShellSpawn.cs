namespace Kestrune.Game;

/// <summary>The values that a projectile is created with, on every client.</summary>
/// <param name="Seat">The shooter's, or <see cref="Attacker.Nobody"/> for a base camp.</param>
/// <param name="Kind">The shooter's <see cref="TankKind"/>, or which camp it is.</param>
/// <param name="FlySeconds">How long the flight is expected to take.</param>
/// <param name="ShotNumber">Tells the shooter's firing effect whether this is the shot itself or an extra one.</param>
public readonly record struct ShellSpawn(int Seat, Vector3 Velocity, bool IsSkill, bool IsLeft, int Kind, float FlySeconds, int ShotNumber)
{
    public const int LeftCamp = -100;
    public const int RightCamp = -101;

    public static ShellSpawn FromCamp(bool isLeft, Vector3 velocity) =>
        new(Attacker.Nobody, velocity, IsSkill: false, isLeft, isLeft ? LeftCamp : RightCamp, FlySeconds: 0.01f, ShotNumber: 100);

    /// <summary>The record in a peer's spawn data, unless that is malformed or out of range.</summary>
    public static ShellSpawn? Read(object[] data)
    {
        if (data is not [int seat, Vector3 velocity, bool isSkill, bool isLeft, int kind, float flySeconds, int shotNumber])
            return null;
        var isTanks = seat is >= 0 and < Global.MAX_PLAYER && kind is >= 0 and < Global.MAX_TANK;
        var isCamps = seat == Attacker.Nobody && kind is LeftCamp or RightCamp;
        return isTanks || isCamps ? new(seat, velocity, isSkill, isLeft, kind, flySeconds, shotNumber) : null;
    }

    /// <summary>Creates the projectile: for the whole room on the master, or locally while offline. It launches itself.</summary>
    public Missile? Launch(string path, Vector3 position, Quaternion rotation) =>
        Network.SpawnForRoom(path, position, rotation, Seat, Velocity, IsSkill, IsLeft, Kind, FlySeconds, ShotNumber)?.Get<Missile>();
}
