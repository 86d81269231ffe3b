/*
 * Follows drones that carry tanks into a battle or hover with a crate. The tests place carried
 * entrants, let the drones fly for a while, and check on the clients who still hangs, where each
 * tank came down and what is left of the drone. Taps and forged calls come from client 1, which
 * plays seat 3.
 */
using static Kestrune.Game.Tests.Gunnery;
using static Kestrune.Game.Tests.Skirmish;

namespace Kestrune.Game.Tests;

public class DroneTests
{
    [Fact]
    public void CarriersDropAtATapAtTheFarSideOrByTheComputersTimer()
    {
        using var battle = Started(GameMode.FreeForAll, Carried(0, -70f), Carried(3, 70f), Carried(1, -60f) with { IsComputer = true });

        // Too early for one, and nobody's business for the other.
        battle[1].Do(() =>
        {
            InputFeed.Click(Screen.Size / 2f);
            Forgery.Send(GameMgr.dron[0]!, "DropTank");
        });
        battle.Seconds(2.5f);
        battle.Everywhere(() => Assert.True(Seat(0).IsCarried && Seat(3).IsCarried && Seat(3).Node.Position.X < 30f));

        // The same click that was refused at the start works now, and it frees seat 3 without
        // touching seat 0's carrier.
        battle[1].Do(() => InputFeed.Click(Screen.Size / 2f));
        battle.Seconds(1.4f);
        battle.Everywhere(() => Assert.Equal((true, false), (Seat(0).IsCarried, Seat(3).IsCarried)));

        battle.Seconds(8f);
        battle.Everywhere(() =>
        {
            Assert.Empty(Stage.FindAll<DronTrain>());
            // Seat 0's player has not tapped, so the carrier brings the tank from -70 across the
            // arena and lets go about 10 short of the far edge.
            Assert.Equal(HalfWidth - 10f, Seat(0).Node.Position.X, tolerance: 2f);
            Assert.All(GameMgr.LiveTanks, tank => Assert.True(tank.Node.Position.Y < 20f && !tank.m_rigid.IsKinematic));
        });
    }

    [Fact]
    public void ALeaversCarrierFliesOnForTheComputer()
    {
        using var battle = Started(GameMode.FreeForAll, Carried(0, -70f), Carried(3, 70f));
        battle.Leave(0);
        battle.Until(() => !Seat(0).IsCarried, seconds: 10f);
        // After client 0 has left, index 0 means the client that remains. It finds seat 0 driven
        // by the computer and at least 50 further on than its start at -70.
        battle[0].Do(() => Assert.True(Seat(0).m_bAI && Seat(0).Node.Position.X > -20f));
    }

    [Fact]
    public void AHoveringDroneTakesItsHealthFromItsSpawnDataAndDropsItsCrate()
    {
        using var battle = new Skirmish(GameMode.Duel, new(0, -40f), new(3, 40f));
        battle[0].Do(() => Network.SpawnForRoom("Object/Dron/Dron_box", Above(0f, 15f), Quaternion.Identity, 1, 0, 500, 300));
        battle.Seconds(2f);
        // Half a point less than the 500 in the spawn data is enough to finish the drone, while
        // one with much more health would survive it.
        battle[0].Do(() => Stage.Find<DronMgr>()!.Hit(-499.5f, 0f, 0));
        battle.Seconds(6f);
        battle.Everywhere(() => Assert.True(Stage.Find<DronMgr>() is null && Stage.Find<BoxItemMgr>()!.Node.Position.Y < GroundY + 2f));
    }

    private static Entrant Carried(int seat, float x) => new(seat, x) { IsCarried = true };
}
