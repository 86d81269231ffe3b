/*
 * Turns a tank's spawn values into an object array and back. ToData and Read must agree on the
 * order and type of the nine elements, so a new field has to go into both.
 */
namespace Kestrune.Game;

/// <summary>The values with which a tank is spawned in a room.</summary>
public sealed record TankSpawn(
    int Seat, int Actor, string Name, Tag_TankInfo Tank, bool IsComputer, int UserId, int TopMedal, string Region, int Device)
{
    public const int ComputerActor = Protocol.ReservedActor;
    public const int ComputerUserId = -1;

    /// <summary>The catalogue path of the tank's template.</summary>
    public string Path => $"prefab/tank{Tank.iIndex + 1}";

    public static TankSpawn ForComputer(int seat, string name, Tag_TankInfo tank) =>
        new(seat, ComputerActor, name, tank, IsComputer: true, ComputerUserId, TopMedal: 0, Region: "", Device: 0);

    /// <summary>Null when these are not a tank's values, or are out of range.</summary>
    public static TankSpawn? Read(object[] data)
    {
        // The array must hold exactly nine elements of these exact boxed types; a null string or a
        // long in an int's place also gives null.
        if (data is not
            [int seat, int actor, string name, byte[] record, bool isComputer, int userId, int topMedal, string region, int device])
        {
            return null;
        }

        var fits = seat is >= 0 and < Global.MAX_PLAYER && Math.Max(name.Length, region.Length) <= Protocol.MaxPropertyLength;
        // The computer flag and the reserved actor number must agree: either one without the other
        // gives null. IsPlayable runs only on a record that decoded.
        return fits && isComputer == (actor == ComputerActor) && RecordCodec.TryDecode(record, out Tag_TankInfo tank) && IsPlayable(tank)
            ? new TankSpawn(seat, actor, name, tank, isComputer, userId, topMedal, region, device)
            : null;
    }

    public object[] ToData() => [Seat, Actor, Name, RecordCodec.Encode(Tank), IsComputer, UserId, TopMedal, Region, Device];

    /// <summary>
    /// Health, distance and both speeds must be above zero; damage and fire delay have no lower
    /// bound here and rest on Protocol.IsSane.
    /// </summary>
    private static bool IsPlayable(in Tag_TankInfo tank) =>
        tank is { iIndex: >= 0 and < Global.MAX_TANK, iHealth: > 0, fFireDistance: > 0, fReloadSpeed: > 0, fSkillSpeed: > 0 }
        && Array.TrueForAll(
            [tank.fDamage, tank.fSkillDamge, tank.fFireDistance, tank.fReloadSpeed, tank.fSkillSpeed, tank.fFireDelay], Protocol.IsSane);
}
