/*
 * Checks the three gauges around firing: the skill's energy, the beacon that shows it, and the
 * cells of ordinary ammunition. The first two run inside a client of a Skirmish and the last in a
 * Sandbox with a gauge built by hand. Time passes only through the Seconds calls, so calls between
 * them happen in the same frame and nothing refills in between.
 */
using static Kestrune.Game.Tests.Skirmish;

namespace Kestrune.Game.Tests;

public sealed class GaugeTests
{
    [Fact]
    public void TheSkillIsOnlySpentOnceArmedAndSurvivesHitsAndACancel()
    {
        using var battle = Started(GameMode.Duel, new Entrant(0, -20f), new(3, 20f));
        battle[0].Do(() => Skill.Instance.SetFillTime(1f));
        // A little more than the one second of filling, so that the gauge is surely full.
        battle.Seconds(1.1f);
        battle[0].Do(() =>
        {
            var skill = Skill.Instance;
            // A full gauge loses nothing to a hit. UseSkill still refuses, because the button has
            // not been clicked.
            skill.FillSkillEnergy(-0.5f);
            Assert.Equal((1f, true, false), (skill.m_gage.Fill, skill.m_SkillBtn.IsOn, skill.UseSkill()));

            skill.ClickSkill();
            // Cancelling takes the arming back but not the energy, so the next click can arm it
            // without a new wait.
            Seat(0).CancelFire();
            Assert.False(skill.UseSkill());

            skill.ClickSkill();
            Assert.True(skill.UseSkill());
            // The tuple is evaluated from left to right, after the skill was spent: the gauge is
            // empty, the button off and a second use refused.
            Assert.Equal((0f, false, false), (skill.m_gage.Fill, skill.m_SkillBtn.IsOn, skill.UseSkill()));
        });
    }

    [Fact]
    public void ABeaconRisesSinksAndStaysUpWhenTheSkillFillsAgainMeanwhile()
    {
        using var battle = Started(GameMode.Duel, new Entrant(0, -20f));
        battle[0].Do(() =>
        {
            var siren = Seat(0).Node.AddChild("beacon").Add(new Siren1 { m_vFullPos = Vector3.Up, m_vSkillPos = 2f * Vector3.Up });
            siren.InitSiren();
            (Action Do, float Seconds, float Height, bool IsOn)[] steps =
            [
                (siren.SkillFull, 0.5f, 1f, true), (siren.SkillFire, 0.5f, 2f, true), (siren.Restore, 0.6f, 1f, true),
                (siren.SkillFull, 0.5f, 1f, true), (siren.Restore, 1f, 0f, false),
            ];
            // The third step stops after 0.6 seconds with the beacon still on, so the fourth fills
            // the skill while the sinking is unfinished and the beacon must stay at height 1. Only
            // the last step lets it sink to 0 and switch off.
            foreach (var step in steps)
            {
                step.Do();
                Frames.Seconds(step.Seconds);
                Assert.Equal((step.Height, step.IsOn), (MathF.Round(siren.Node.LocalPosition.Y, 2), siren.Node.IsOn));
            }
        });
    }

    [Fact]
    public void AmmoCellsAreSpentFromTheTopAndKeepTheirProgress() => Sandbox.Run(() =>
    {
        var gauge = PlaceAmmoGauge();
        gauge.SetFillGageSpeed(1f);
        Assert.True(gauge.IsAvailableMissile());
        Frames.Seconds(0.05f);
        Assert.Equal(3, gauge.GetFillCount());

        Frames.Seconds(0.65f);
        Assert.True(gauge.IsAvailableMissile());
        // Two shots and 0.6 of a refill leave 3 - 2 + 0.6 = 1.6 cells. The progress made in the
        // top cell moves down to the middle one instead of being lost.
        Assert.Equal([1f, 0.6f, 0f], gauge.m_gage.Select(cell => MathF.Round(cell.value, 1)));
        Assert.True(gauge.IsAvailableMissile());
        // The third shot leaves 0.6 of a cell, and a part of a cell does not fire. Another 0.6
        // seconds make one whole cell, hence a single overlay.
        Assert.False(gauge.IsAvailableMissile());

        Frames.Seconds(0.6f);
        Assert.Equal([true, false, false], gauge.m_fullgage.Select(overlay => overlay.Enabled));
        Assert.Equal((Vector3.Zero, 0f), (gauge.Node.LocalPosition, gauge.m_imgNoti.Alpha));
        Frames.Seconds(2f);
        Assert.Equal((3, 0.99f), (gauge.GetFillCount(), gauge.GetFillGage()));
    });

    /// <summary>
    /// Each local function adds a new child at every call, so no cell shares its picture. The root
    /// joins the stage last, when the gauge already has its parts.
    /// </summary>
    private static MyMissileGage PlaceAmmoGauge()
    {
        var root = new Node("ammo");
        Image Picture() => root.AddChild("image").Add(new Image());
        MySlider Cell() => root.AddChild("cell").Add(new MySlider { m_fill = Picture().Rect });
        Image[] overlays = [Picture(), Picture(), Picture()];
        var gauge = root.Add(new MyMissileGage { m_gage = [Cell(), Cell(), Cell()], m_fullgage = overlays, m_imgNoti = Picture() });
        Stage.Add(root);
        return gauge;
    }
}
