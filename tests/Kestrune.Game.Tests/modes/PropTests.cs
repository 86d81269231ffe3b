/*
 * Checks crates, hanging boxes and hiding places in a duel between seat 0 on client 0 and seat 3
 * on client 1. The private Furnished sets the stage with seat 3 at x = 10, so that holding A
 * drives it to a prop at 0 and holding D drives it away. Damage is dealt on the master or on both
 * clients at once, and the outcome is then read on each client, since the two must agree.
 */
using Kestrune.Content;
using static Kestrune.Game.Tests.Gunnery;
using static Kestrune.Game.Tests.Skirmish;

namespace Kestrune.Game.Tests;

public class PropTests
{
    private static BoxItemMgr? Crate => Stage.Find<BoxItemMgr>();

    [Fact]
    public void EachShellHitsACrateOnceAndItBreaksIntoOneGemThatAGuestCanTake()
    {
        using var battle = Furnished(arena => arena.AddCrate(0f, GroundY, health: 5000f));
        battle[0].Do(() => Drop(3, isSkill: false, x: 0f));
        battle.Seconds(1.5f);
        // The loss equals seat 3's power exactly, so a shell that touched the crate on several
        // frames, or on both clients, would fail here.
        battle.Everywhere(() => Assert.Equal(5000f - Seat(3).m_fTankPower, Crate!.m_fHealth));

        // As under a beam, which every client sees on every frame.
        battle.Everywhere(() => Array.ForEach([-9000f, -9000f], damage => Crate?.Hit(damage, 0f, 0)));
        // Four deadly hits have now landed, two on each client. The crate may be gone after the
        // first of them, hence the null check, and they must still leave a single gem.
        battle.Seconds(2f);
        battle.Everywhere(() =>
        {
            Assert.Null(Crate);
            // Three pieces of the crate are fading out, and the two energy displays match the two
            // tanks, so none is left for the crate.
            Assert.Equal((3, 2), (Stage.FindAll<FadeOutObject>().Count, Stage.FindAll<TankEnergyInfo>().Count));
            Assert.Equal(GroundY + 1f, Assert.Single(Stage.FindAll<GemMgr>()).Node.Position.Y, 0.3f);
        });

        battle[1].Do(() => InputFeed.SetKey(Key.A, true));
        battle.Seconds(4.5f);
        battle.Everywhere(() =>
        {
            Assert.Equal((0, 1), (Seat(0).m_iGemCount, Seat(3).m_iGemCount));
            Assert.Equal((0, 0), (Stage.FindAll<GemMgr>().Count, Stage.FindAll<FadeOutObject>().Count));
            Assert.Equal("1", Seat(3).m_Energy.m_txtGem!.Text);
            // The display drops the fraction instead of rounding: a health of 1234.9 has to read
            // 1234.
            Assert.Equal((int)Seat(3).m_fHealth, int.Parse(Seat(3).m_Energy.m_txtEnergy.Text));
        });
    }

    /// <summary>Seat 3, which stands still beside the crate, is one more thing to be stranded on.</summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(1.1f, false)]
    [InlineData(0f, true)]
    public void ATankPerchedOnACrateOrAnotherTankCanJumpOff(float x, bool onTank)
    {
        using var battle = Furnished(arena => arena.AddCrate(0f, GroundY));
        battle[0].Do(() => Seat(0).Node.Position = onTank ? Seat(3).Node.Position + Vector3.Up * 3.2f : Above(x, 3.2f));
        battle.Seconds(1.5f);
        battle[0].Do(() =>
        {
            // The height shows that the tank really rests on something: at GroundY it would have
            // slid off, and the jump would prove nothing.
            Assert.InRange(Seat(0).Node.Position.Y, GroundY + 1f, GroundY + 4f);
            Seat(0).Jumping();
        });
        battle.Seconds(0.8f);
        battle[0].Do(() => Assert.True(Seat(0).Node.Position.Y > GroundY + 9f));
    }

    [Fact]
    public void EachOfABeamsHitsShowsItsOwnNumberWhileASlotIsFreeAndAllGoWhenTheyEnd()
    {
        using var battle = Furnished(arena => arena.AddCrate(0f, GroundY, health: 5000f));
        var seen = new[] { (Texts: new HashSet<string>(), Most: 0), (Texts: new HashSet<string>(), Most: 0) };
        // Sixty hits of 20 take 1200 of the crate's 5000, so it stands to the end and there is a
        // hit on each frame to show.
        for (var frame = 0; frame < 60; frame++)
        {
            battle[0].Do(() => Crate!.Hit(-20f, 0f, 0));
            battle.Seconds(Clock.FrameSeconds);
            for (var client = 0; client < seen.Length; client++)
            {
                var numbers = battle[client].Ask(Numbers);
                seen[client].Texts.UnionWith(numbers);
                seen[client].Most = Math.Max(seen[client].Most, numbers.Length);
            }
        }

        // Had hits been added up, a text such as 40 would be in the set. The peak must equal the
        // slot count, so all slots get used and hits beyond them add no label.
        Assert.All(seen, client => Assert.Equal(("20", TextDamage.SlotCount), (string.Join(' ', client.Texts), client.Most)));
        battle.Seconds(1f);
        battle.Everywhere(() => Assert.Empty(Numbers()));

        static string[] Numbers() =>
            [.. Stage.FindAll<TextDamage>().SelectMany(text => text.Node.FindAllBelow<Label>()).Select(label => label.Text)];
    }

    [Fact]
    public void ACrateKeepsItsWoundsUnderANewMaster()
    {
        using var battle = Furnished(arena => arena.AddCrate(0f, GroundY, health: 1000f));
        battle[0].Do(() => Crate!.Hit(-600f, 0f, 0));
        battle.Seconds(0.5f);
        battle.Leave(0);
        battle.Until(() => Network.IsMaster, 2f);
        // The first hit left 400 of 1000, so this one breaks the crate and yields a gem. A new
        // master that began again from 1000 would still have 400 left and no gem.
        battle[0].Do(() => Crate!.Hit(-600f, 0f, 3));
        battle.Seconds(0.2f);
        battle[0].Do(() => Assert.Single(Stage.FindAll<GemMgr>()));
    }

    [Fact]
    public void AHangingBoxFallsWhenShotDownAndThenPowersUpWhoeverTouchesIt()
    {
        using var battle = Furnished(arena => arena.AddHangingBox(0f, GroundY + 16f));
        battle[0].Do(() => Launch(0, isSkill: false, Above(-6f, 10f), new(30f, 1f)));
        battle.Seconds(1.5f);
        battle.Everywhere(() =>
        {
            // One shell takes seat 0's power from the box's 3000, and the box must still hang
            // after it.
            Assert.Equal(3000f - Seat(0).m_fTankPower, Stage.Find<ItemBox>()!.m_fHealth);
            Assert.True(Stage.Find<ItemBoxCollider>()!.Node.Position.Y > GroundY + 9f);
        });

        // As much as the box had when whole, so it falls whatever the shell took. It needs time to
        // land before the guest drives over to it.
        battle.Everywhere(() => Stage.Find<ItemBoxCollider>()!.Hit(-3000f));
        battle.Seconds(1.5f);
        battle[1].Do(() => InputFeed.SetKey(Key.A, true));
        battle.Seconds(3.5f);
        // The guest who touched the box grows to one and a half times its size, while seat 0 keeps
        // its own.
        battle.Everywhere(() => Assert.Equal((1f, 1.5f), (Seat(0).Node.LocalScale.X, Seat(3).Node.LocalScale.X)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHidingPlaceOpensToTheTankInsideAndHidesItFromItsEnemy(bool isContainer)
    {
        using var battle = Furnished(arena => _ = isContainer ? arena.AddHideout(10f, GroundY) : arena.AddBush(10f, GroundY));
        // See-through means that the material's alpha has dropped below 1.
        static bool IsSeeThrough() => Stage.Find<HidingPlace>()!.Node.FindBelow<MeshRenderer>()!.Material.Color.A < 1f;
        (bool Hidden, bool Bar, bool SeeThrough) SeenBy(int client) =>
            battle[client].Ask(() => (Seat(3).m_bHide, Seat(3).m_Energy.m_canvas.Enabled, IsSeeThrough()));

        battle.Seconds(1f);
        // Both clients know that seat 3 is hidden. Its enemy loses sight of its bar and sees a
        // solid prop; its own player keeps the bar and looks through the prop.
        Assert.Equal([(true, false, false), (true, true, true)], [SeenBy(0), SeenBy(1)]);

        battle[1].Do(() => InputFeed.SetKey(Key.D, true));
        battle.Seconds(3f);
        Assert.Equal([(false, true, false), (false, true, false)], [SeenBy(0), SeenBy(1)]);
    }

    /// <summary>A duel with the guest at x = 10, in an arena with some props.</summary>
    private static Skirmish Furnished(Action<Node> furnish) => Skirmish.Furnished(GameMode.Duel, furnish, new(0, -40f), new(3, 10f));
}
