using SkiaSharp;

namespace Kestrune.Playtest;

/// <summary>One tank's pictures: standing, firing and in its skill, against a twin that stands still in front of it.</summary>
internal sealed class TankSitting(SimulatedPlayer player, Viewer viewer)
{
    private const int Arena = 101;
    private const float HalfDistance = 7f;
    private const float DropHeight = 12f;

    /// <summary>When pictures are taken, in seconds after the skill is spent.</summary>
    private static readonly float[] skillMoments = [0.3f, 0.7f, 1.1f, 1.5f, 2.2f, 3f, 3.5f];

    private readonly string name = $"tank-{player.Ask(() => GameMgr.MyTank!.m_iTankType) + 1:00}";

    /// <summary>The part of a picture in which the two tanks stand.</summary>
    public static SKRectI Detail => SKRectI.Create(300, 330, 544, 306);

    private static Pilot Gunner => Stage.Find<Pilot>()!;

    public static BattleSetup SetupFor(int kind, bool isAwakened) =>
        new(GameMode.Duel) { Arena = Arena, Kind = kind, IsAwakened = isAwakened };

    /// <summary>Whether a picture is one of the three that stand for its tank among all the others.</summary>
    public static bool IsHighlight(string file) => Path.GetFileName(file).Split('-') is [.., "standing.png" or "firing.png" or "1.1s.png"];

    public void Take()
    {
        player.Do(FaceOff);
        Picture(after: 4f, "1-standing");

        player.Do(() => Pilot.TakeOver().Destination = GameMgr.MyTank!.Node.Position.X);
        player.Until(() => Stage.Find<Missile>() is not null);
        player.Do(() => Gunner.HoldsFire = true);
        Picture(after: 0.05f, "2-firing");
        player.Until(() => Stage.Find<Missile>() is not { m_bAlive: true });
        Picture(after: 0.15f, "3-hit");

        player.Do(() => Skill.Instance.FullGage());
        player.Party.Seconds(2f);
        player.Do(() => Gunner.HoldsFire = false);
        player.Until(() => !Skill.Instance.m_bAvailableSkill);
        player.Do(FollowThrough);
        foreach (var (before, moment) in skillMoments.Prepend(0f).Zip(skillMoments))
            Picture(after: moment - before, $"4-skill-{moment:0.0}s");
    }

    private static void FaceOff()
    {
        foreach (var tank in GameMgr.LiveTanks)
            tank.Node.Position = new(-HalfDistance * tank.SideSign, DropHeight, GameMgr.PlaneZ);
        Stage.FindAll<BoxItemMgr>().ForEach(crate => crate.Node.Destroy());
    }

    /// <summary>A skill that starts at once is shown on the move and firing; any other is left to itself.</summary>
    private static void FollowThrough()
    {
        var own = GameMgr.MyTank!;
        Gunner.HoldsFire = !own.HasInstantSkill;
        if (own.HasInstantSkill)
            Gunner.Destination = own.m_iTankType == TankKind.Speed ? own.Node.Position.X - 30f * own.SideSign : HalfDistance * own.SideSign;
    }

    private void Picture(float after, string subject)
    {
        player.Party.Seconds(after);
        viewer.Save($"{name}-{subject}");
    }
}
