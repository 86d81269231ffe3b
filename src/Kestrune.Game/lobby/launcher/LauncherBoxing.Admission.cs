namespace Kestrune.Game;

// What other players may add to a battle and take out of it. The hub knows who owns an object, but not what it is.
public sealed partial class LauncherBoxing
{
    /// <summary>Players bring one tank and its carrier; all else is the room's, and in play only shells and gems come.</summary>
    protected override bool AdmitsSpawn(Node tree, Player? creator)
    {
        if (tree.Find<Tank>() is not null)
            return creator is null || TankOf(creator) is null;
        if (tree.Find<DronTrain>() is not null)
            return Mode == GameMode.FreeForAll;
        return creator is null && (IsShortLived(tree) || !GameMgr.Instance.m_bStartGame);
    }

    /// <summary>The battle counts on everything else to its end. A tank that nobody acts for any more is lost.</summary>
    protected override bool AdmitsRemoval(Node tree)
    {
        tree.Find<Tank>()?.Forfeit();
        return IsShortLived(tree);
    }

    private static bool IsShortLived(Node tree) => tree.Components.Any(part => part is Missile or GemMgr or DronTrain);

    private static Tank? TankOf(Player player) =>
        Array.Find(GameMgr.tank, seated => seated.Exists() && seated.m_iActorNumber == player.Actor);
}
