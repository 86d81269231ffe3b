/*
 * Checks what each client shows about its tanks: marks for those out of view, the notice after a
 * death, energy bars, damage numbers and names. Each client has a stage and a GameMgr of its own,
 * so the helpers that look there must run inside Ask, Do or Everywhere. The two tests of damage
 * numbers sample the labels frame by frame, since numbers come and go within the second. The
 * rectangle helpers at the end turn labels into world areas to tell whether one text covers
 * another.
 */
using static Kestrune.Game.Tests.Skirmish;

namespace Kestrune.Game.Tests;

public class HudTests
{
    /// <summary>
    /// Looked up at each use, so it is the notice of whichever client the calling code runs in.
    /// </summary>
    private static BattleNotice Notice => GameMgr.Instance.m_notice;

    private static bool IsMarked(int seat) => Stage.Find<OffScreenMarks>()!.m_marks[seat].Root.IsActive;

    [Fact]
    public void ATankOutOfViewIsMarkedUnlessItHides()
    {
        using var battle = Started(GameMode.Duel, new(0, -50f), new(3, 50f));
        Assert.Equal((false, true), battle[0].Ask(() => (IsMarked(0), IsMarked(3))));

        // Hidden on both clients directly, so the check does not depend on the network passing it
        // on.
        battle.Everywhere(() => Seat(3).SetHide(true));
        battle.Seconds(1f);

        Assert.False(battle[0].Ask(() => IsMarked(3)));
    }

    [Fact]
    public void AGuestWhoIsOutIsToldByWhomAndThenWhomTheyWatch()
    {
        using var battle = Started(GameMode.ThreeVsThree, new(0, -20f), new(3, 20f), new(4, 30f));
        // The names are set on the guest's copies only, which is enough because the text is read
        // from the guest's notice alone.
        battle[1].Do(() => (Seat(0).m_strName, Seat(4).m_strName) = ("killer", "mate"));

        battle[1].Do(() => Seat(3).Damage(-10_000f, 0, false, HitOption.Direct));
        battle.Seconds(1f);
        Assert.Equal("killer", battle[1].Ask(() => Notice.m_txtNews.Text));

        battle.Seconds(6f);
        // Seven seconds after the death the notice has turned from the killer to seat 4, the
        // guest's living team mate.
        Assert.Equal((true, "mate"), battle[1].Ask(() => (Notice.m_plate.IsActive, Notice.m_txtNews.Text)));
        Assert.False(battle[0].Ask(() => Notice.m_plate.IsActive));
    }

    [Fact]
    public void BarsOnOneSpotStackOverThePlayersOwn()
    {
        using var battle = Started(GameMode.ThreeVsThree, new(0, -10f), new(1, 0f), new(2, 10f));
        // The tanks stand at -10, 0 and 10, so these offsets bring the outer bars to about -1 and
        // 1, on top of the guest's own at 0.
        battle[1].Do(() => (Seat(0).m_Energy.m_pos.X, Seat(2).m_Energy.m_pos.X) = (9f, -9f));
        battle.Seconds(1f);

        battle[1].Do(() =>
        {
            var heights = GameMgr.LiveTanks.Select(tank => tank.m_Energy.Node.Position.Y).Order().ToArray();
            // The player's own bar keeps the lowest place, and the others move up by more than 2
            // units each.
            Assert.Equal(heights[0], Seat(1).m_Energy.Node.Position.Y);
            Assert.True(heights[1] - heights[0] > 2f && heights[2] - heights[1] > 2f);
        });
    }

    /// <summary>
    /// Seven hits in one frame, as of a blast over several colliders, found by the victim's owner, who is not the master. The first
    /// three numbers, which nothing covers, stand clear of one another once they have risen.
    /// </summary>
    [Fact]
    public void EachHitShowsItsOwnNumberAndASeventhWhileSixShowShowsNothing()
    {
        const int Victim = 3;
        using var battle = Started(GameMode.ThreeVsThree, new(0, -20f), new(Victim, 0f), new(4, 20f));
        battle[1].Do(() =>
        {
            // The seven hits add up to 110 * 28 + 7 * 0.5 = 3083.5, so the victim survives them
            // and its bar stays.
            Seat(Victim).m_fHealth = 10_000f;
            for (var hit = 1; hit <= TextDamage.SlotCount + 1; hit++)
                Seat(Victim).Damage(-110f * hit - 0.5f, 0, false, HitOption.Direct);
        });

        // Kept for each client over the whole second: the longest row of numbers seen, and whether
        // the first three were ever risen together.
        var (most, risen) = (new string[3], new bool[3]);
        for (var frame = 0; frame < Frames.In(1f); frame++)
        {
            battle.Seconds(Clock.FrameSeconds);
            for (var client = 0; client < most.Length; client++)
            {
                var (numbers, isRisen) = battle[client].Ask(() =>
                {
                    // Labels that are off are included, so that a slot keeps its index whether or
                    // not it shows a number.
                    var slots = Seat(Victim).m_Energy.m_DamageText.Node.FindAllBelow<Label>(includeOff: true);
                    var firstThree = slots[..3];
                    // A height scale of 1.2 counts as risen. Numbers still on their way up may
                    // overlap and are not compared.
                    var isRisen = firstThree.All(slot => slot.Node.IsOn && slot.Node.LocalScale.Y >= 1.2f);
                    if (isRisen)
                        Assert.DoesNotContain(firstThree, one => firstThree.Any(other => other != one && FiguresOverlap(one, other)));
                    return (string.Join(' ', slots.Where(slot => slot.Node.IsOn).Select(slot => slot.Text)), isRisen);
                });
                // Numbers may reach the clients in different frames, so the longest text stands
                // for the fullest display. A seventh number would lengthen it and fail the
                // comparison below.
                if (numbers.Length > (most[client]?.Length ?? 0))
                    most[client] = numbers;
                risen[client] |= isRisen;
            }
        }

        Assert.All(most, numbers => Assert.Equal("110 220 330 440 550 660", numbers));
        // Without this the overlap check could pass merely by never having run.
        Assert.All(risen, Assert.True);
    }

    /// <summary>
    /// Seat 3's bar stands over the player's own, so that numbers over the own bar would hide seat 3's name; raised, it stands as
    /// high as the last of a burst's numbers reach.
    /// </summary>
    [Theory]
    [InlineData(3, 0f)]
    [InlineData(0, 0f)]
    [InlineData(0, 4.8f)]
    public void DamageNumbersLeaveEveryNameReadable(int hitSeat, float raise)
    {
        const int FramesApart = 7;
        using var battle = Started(GameMode.Duel, new(0, -12f), new(3, -6f, IsComputer: true));
        // Seat 3 stands at -6, so the shift by -4 puts its bar at about -10, close to the player's
        // own at -12.
        battle[0].Do(() => Seat(3).m_Energy.m_pos += new Vector3(-4f, raise, 0f));
        battle.Seconds(1f);
        // Makes sure that the bars really are stacked, as the names could hardly be covered
        // otherwise.
        Assert.True(battle[0].Ask(() => Seat(3).m_Energy.Node.Position.Y - Seat(0).m_Energy.Node.Position.Y) > 2f);

        var seen = new HashSet<int>();
        for (var frame = 0; frame < Frames.In(1f); frame++)
        {
            battle[0].Do(() =>
            {
                var numbers = Seat(hitSeat).m_Energy.m_DamageText;
                // Six slots at 7 frames apart give hits at frames 0, 7, 14, 21, 28 and 35, a burst
                // and not a single blow.
                if (frame % FramesApart == 0 && frame < FramesApart * TextDamage.SlotCount)
                    Seat(hitSeat).m_Energy.ShowDamageGage(-10f);
                foreach (var (slot, number) in numbers.Node.FindAllBelow<Label>(includeOff: true).Index())
                {
                    if (!number.Node.IsOn || number.Node.LocalScale.Y < 1.2f)
                        continue;
                    seen.Add(slot);
                    foreach (var name in GameMgr.LiveTanks.Select(tank => tank.m_Energy.m_name!))
                        Assert.False(Overlap(number, name), $"Number {slot} over seat {hitSeat} covers the name {name.Text}.");
                }
            });
            battle.Seconds(Clock.FrameSeconds);
        }

        // Each slot must have been checked at least once while risen, or a number that never
        // showed would count as clear.
        Assert.Equal(TextDamage.SlotCount, seen.Count);
    }

    /// <summary>Whether the text of two labels overlaps, seen from straight in front.</summary>
    private static bool Overlap(Label one, Label other)
    {
        var (a, b) = (TextArea(one), TextArea(other));
        // Both sides of the shared area must be positive, so texts that merely touch do not
        // overlap.
        return a.Intersect(b).Size is { X: > 0f, Y: > 0f };
    }

    /// <summary>Whether the figures of two numbers overlap. A line of figures is as tall as its font, without the space between lines.</summary>
    private static bool FiguresOverlap(Label one, Label other)
    {
        var (a, b) = (Figures(one), Figures(other));
        return a.Intersect(b).Size is { X: > 0f, Y: > 0f };

        static Rect Figures(Label label)
        {
            var area = TextArea(label);
            // Half the spare height goes from the top and half from the bottom. With a spacing of
            // 1.25, an area 10 high loses 10 * 0.2 / 2 = 1 at each end and keeps 8.
            var gap = Vector2.UnitY * (area.Height * (1f - 1f / TextLayout.LineSpacing) / 2f);
            return Rect.FromCorners(area.Min + gap, area.Max - gap);
        }
    }

    private static Rect TextArea(Label label)
    {
        // The text is taken as centred in its box. Its corners go through the node's transform, so
        // a number's current scale counts.
        var (center, half) = (label.Box.Center, label.TextSize / 2f);
        return Rect.FromCorners(label.Node.ToWorld((center - half).WithZ()).XY, label.Node.ToWorld((center + half).WithZ()).XY);
    }
}
