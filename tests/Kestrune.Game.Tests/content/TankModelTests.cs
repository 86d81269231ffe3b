/*
 * Checks the tank models in their two forms, the battle model and the menu model, which Battle and
 * Menu instantiate by kind. One test looks up the pieces peculiar to a kind, one checks that the
 * numbered parts cover the whole battle model, and one watches the meshes that the track animation
 * shows.
 */
namespace Kestrune.Game.Tests;

/// <summary>The game finds a model's pieces by name and by number, and the menus silently skip those that are missing.</summary>
public sealed class TankModelTests
{
    /// <summary>
    /// The order is the rule: the parts with index 0 to 3 must bear these names in turn.
    /// </summary>
    private static readonly string[] numberedParts = ["tank_body", "tank_head", "turret", "cannon"];

    /// <summary>
    /// Each string is a list of names split at spaces. The two forms may spell a similar piece
    /// differently, as with Head_Ladar1 and Head_Ladar01, so neither list follows from the other.
    /// </summary>
    [Theory]
    [InlineData(TankKind.Multi, "Radar", "Radar")]
    [InlineData(TankKind.Homing, "Misile_Stand Misile_Stand2 Misile", "Misile_Stand2")]
    [InlineData(TankKind.Speed, "Booster", "Wheel")]
    [InlineData(TankKind.Power, "hole_left_1 hole_left_2 hole_right_1 hole_right_2", "HeadWing_L HeadWing_R")]
    [InlineData(TankKind.Poison, "Poison_Mesh", "Poison_Mesh")]
    [InlineData(TankKind.Stealth, "Head_Ladar1 Head_Ladar2", "Head_Ladar01 Head_Ladar002")]
    [InlineData(TankKind.Bubble, "CanonFire", "WaterTank")]
    [InlineData(TankKind.Flame, "skill_ready_eff Skill13", "cannon hole2")]
    public void A_kind_has_its_own_pieces_in_both_forms(int kind, string inBattle, string inMenus) => Sandbox.Run(() =>
    {
        var (battle, menu) = (Battle(kind), Menu(kind));
        Assert.All(inBattle.Split(' '), name => Assert.NotNull(battle.Search(name)));
        Assert.All(inMenus.Split(' '), name => Assert.NotNull(menu.Search(name)));
    });

    [Fact]
    public void Every_model_bursts_whole_into_parts_numbered_without_gaps() => Sandbox.Run(() =>
    {
        for (var kind = 0; kind < Global.MAX_TANK; kind++)
        {
            var model = Battle(kind);
            var parts = model.FindAllBelow<TankPart>().OrderBy(part => part.iIndex).ToList();
            // Sorted indices must read 0, 1, 2 and so on; 0, 1, 1, 3 fails for the duplicate as
            // well as the gap.
            Assert.Equal(Enumerable.Range(0, parts.Count), parts.Select(part => part.iIndex));
            Assert.Equal(numberedParts, parts.Take(numberedParts.Length).Select(part => part.Node.Name));
            Assert.All(parts, part => Assert.NotNull(part.Node.Find<MeshRenderer>()));
            // Ties each mesh to a part, so that none is left behind when the parts fly off.
            Assert.All(model.FindAllBelow<MeshRenderer>(), look => Assert.NotNull(look.Node.FindAbove<TankPart>()));
            Assert.Equal($"Siren{kind + 1}", model.FindBelow<SirenBase>(includeOff: true)!.GetType().Name);
        }
    });

    [Fact]
    public void Tracks_run_either_way_and_stand_without_a_speed() => Sandbox.Run(() =>
    {
        var model = Battle(TankKind.Standard);
        var tracks = model.Search("tracks")!.Get<MeshRenderer>();
        var forward = Poses(1f);
        // With a single pose the comparison of directions would prove nothing.
        Assert.True(forward.Count > 2);
        // Sets are compared, so the order in which the poses appear does not matter.
        Assert.Equal(forward, Poses(-1f));
        Assert.Single(Poses(0f));

        // Sets the speed on the shared model, then collects the distinct meshes that the tracks
        // show during one second of frames.
        HashSet<Mesh> Poses(float speed)
        {
            model.Get<ClipPlayer>()["Chain"].Speed = speed;
            HashSet<Mesh> seen = [];
            for (var frame = 0; frame < Frames.In(1f); frame++)
            {
                Frames.Step();
                seen.Add(tracks.Mesh);
            }

            return seen;
        }
    });

    /// <summary>
    /// Kinds count from 0 but the paths from 1: kind 2 is tankmesh_3 here and tank3-1 in the menus.
    /// </summary>
    private static Node Battle(int kind) => Catalog.Instantiate($"prefab/tankmesh_{kind + 1}");

    private static Node Menu(int kind) => Catalog.Instantiate($"prefab/tank{kind + 1}-1");
}
