/*
 * Tests networked objects among the three players of a SharedRoom: spawning, remote calls,
 * streamed state, changes of owner and refused messages. A test acts inside one player's sandbox
 * through Do, lets simulated seconds pass so that messages arrive, and then looks at what another
 * player has, usually C. Probe writes arrivals to a list that HeardBy empties as it reads, so a
 * check sees just what came since the last one. A refused message is proved by its absence from
 * C's list.
 */
using static Kestrune.Game.Tests.SharedRoom;

namespace Kestrune.Game.Tests;

public sealed class NetObjectTests : IDisposable
{
    private readonly SharedRoom room = new();

    public void Dispose() => room.Dispose();

    [Fact]
    public void SpawnedNestedAndPlacedObjectsAreTheSameEverywhere()
    {
        // C has one placed object more than the others, so "clock" stands second there, and the
        // call to it below must still find the right one.
        room.C.Do(() => Stage.Add(Probe.Build("only here")));
        room.Everywhere(() => Stage.Add(Probe.Build("clock")));
        room.B.Do(() =>
        {
            Network.Spawn(Probe.Path, new Vector3(5, 0, 0), Quaternion.Identity, 3, "Bo");
            Network.Call(To.Others, Probe.Named("nested").Say, "one");
            Network.Call(To.Others, Probe.Named("clock").Say, "two");
            Vector3[] points = [default, Vector3.One];
            Network.Call(To.Others, Probe.Named("root").Carry, To.Master, 1.5f, points, new[] { false, true }, Quaternion.Identity);
        });
        // No time has passed yet: the spawner creates its own object at once, while C gets two
        // seconds to hear of it.
        Assert.Equal(["created 3 Bo at 5"], HeardBy(room.B));
        room.Seconds(2);
        Assert.Equal(["created 3 Bo at 5", "nested heard one from 2", "clock heard two from 2", "Master 1.5 1 True True"], HeardBy(room.C));

        // Only the owner can destroy, and the others learn how the object ended.
        room.A.Do(() => Probe.Named("root").Net.DestroyEverywhere());
        room.B.Do(() =>
        {
            // Health changes in the same frame as the destruction, so "ended with 0" at C shows
            // that the last value travels with it. Had A's attempt worked, C would also have noted
            // the end of the root.
            Probe.Named("nested").Health = 0;
            Probe.Named("nested").Net.DestroyEverywhere();
        });
        room.Seconds(2);
        Assert.Equal(["nested ended with 0"], HeardBy(room.C));
    }

    [Fact]
    public void TheOwnerStreamsAndOwnershipMoves()
    {
        room.B.Do(() =>
        {
            var probe = Network.Spawn(Probe.Path, default, Quaternion.Identity).Get<Probe>();
            (probe.Health, probe.Count, probe.Aim) = (-201904, 150, Quaternion.FromEuler(-35, 90, 10));
        });
        room.Seconds(1);
        room.C.Do(() =>
        {
            var probe = Probe.Named("root");
            Assert.Equal((-201904, 150, false), (probe.Health, probe.Count, probe.IsMine));
            // The numbers must arrive exactly, the rotation within an angle of 0.25.
            Assert.InRange(probe.Aim.AngleTo(Quaternion.FromEuler(-35, 90, 10)), 0, 0.25f);
            (probe.ReadsOnlyHealth, probe.Count, probe.Health) = (true, 0, 1);
        });

        // C's copy now holds 1 and 0. The owner changes nothing, yet its next state puts Health
        // back to -201904, while Count stays 0 because C's probe stops reading after Health.
        room.Seconds(2);
        Assert.Equal((-201904, 0), room.C.Ask(() => (Probe.Named("root").Health, Probe.Named("root").Count)));

        room.B.Do(() => Probe.Named("root").Net.GiveToRoom());
        AssertStreamedBy(room.A, 1);
        room.B.Do(() => Probe.Named("root").Net.TakeBack());
        AssertStreamedBy(room.B, 2);
        room.B.Do(() => Network.Disconnect());
        AssertStreamedBy(room.A, 3);
    }

    [Fact]
    public void WhatAPeerMayNotDoIsDropped()
    {
        room.A.Do(() => Network.Spawn(Probe.Path, default, Quaternion.Identity));
        // C knows "test/plain" as a node without a NetObject and "test/unknown" not at all,
        // whereas B registers both as probes below. The root count of 1 at the end shows that
        // neither reached C's stage.
        room.C.Do(() => Catalog.AddTemplate("test/plain", () => new Node("plain")));
        room.Seconds(2);
        room.B.Do(() =>
        {
            var probe = Probe.Named("root");
            Assert.Null(Network.SpawnForRoom(Probe.Path, default, Quaternion.Identity));
            foreach (var path in new[] { "test/unknown", "test/plain" })
            {
                Catalog.AddTemplate(path, () => Probe.Build("forged"));
                Network.Spawn(path, default, Quaternion.Identity);
            }

            Network.Call(To.Others, probe.Order, "not the master");
            Network.Call(To.Others, probe.Confide, "not the owner");
            // Had this call or the next one run at C, Carry would have left a line, since both
            // arrays hold the second item that it reads.
            Network.Call(To.Others, probe.Carry, (To)77, 1f, new Vector3[2], new bool[2], Quaternion.Identity);
            Network.Call(To.Others, probe.Carry, To.All, float.NaN, new Vector3[2], new bool[2], Quaternion.Identity);

            var forger = probe.Node.Add(new Forger());
            Network.Call(To.Others, forger.Secret, "unmarked");
            Network.Call(To.Others, forger.Say, 5);
            Network.Call(To.Others, forger.Carry);
            // A proper call sent last shows that the refused ones have not cut B off.
            Network.Call(To.Others, probe.Say, "hello");
        });
        room.A.Do(() => Network.Call(To.Others, Probe.Named("nested").Order, "an order"));
        room.Seconds(2);

        // The two lines come from different senders, so they are sorted before the comparison.
        Assert.Equal(["nested heard an order from 1", "root heard hello from 2"], HeardBy(room.C).Order());
        Assert.Equal(1, room.C.Ask(() => Stage.Roots.Count));
    }

    /// <summary>
    /// The first wait lets a change of owner settle before the new owner writes. Callers pass 1, 2
    /// and 3, so a value left from one check cannot satisfy the next.
    /// </summary>
    private void AssertStreamedBy(Sandbox owner, float health)
    {
        room.Seconds(2);
        owner.Do(() => Probe.Named("root").Health = health);
        room.Seconds(2);
        Assert.Equal(health, room.C.Ask(() => Probe.Named("root").Health));
    }

    /// <summary>Has the probe's names with other marks and signatures, as a tampered client might.</summary>
    private sealed class Forger : Component
    {
        /// <summary>
        /// Probe.Secret has no RemoteCall mark, so C must refuse this call although the sender's
        /// method is marked.
        /// </summary>
        [RemoteCall]
        public void Secret(string text) => Log.Info(text);

        [RemoteCall]
        public void Say(int number) => Log.Info($"{number}");

        [RemoteCall]
        public void Carry() => Log.Info("nothing");
    }
}
