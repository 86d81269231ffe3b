/*
 * Sets up three tanks with a health bar each and binds keys that hurt, heal and spend ammo.
 * AddTankWithBar joins a tank to a bar built by AddBar and hangs the key handlers on the tank. The
 * handlers set the health first and then start the bar's damage animation, which runs towards that
 * health.
 */
namespace Kestrune.Prototypes;

/// <summary>The player's tank, a team mate's and an enemy's, each under the simpler bar.</summary>
internal static class BarScene
{
    private const float FullHealth = 1000f;
    /// <summary>
    /// Negative, because it is added to the health: 1000 becomes 830 after one hit.
    /// </summary>
    private const float Harm = -170f;

    public static void Populate(Node scene)
    {
        scene.AddRange(width: 26f);
        var own = AddTankWithBar(scene, "You", kind: 0, x: -8f, Key.Q);
        // Key.None leaves the mate without a key that hits it; zero still heals it.
        AddTankWithBar(scene, "Mate", kind: 6, x: -1f, Key.None);
        AddTankWithBar(scene, "Enemy", kind: 5, x: 8f, Key.E);
        own.SetReloadTime(1.5f);
        // Called for its effect on the ammo; the answer is dropped.
        own.Node.Add(EachFrame.On(Key.Space, () => own.IsAvailableMissile()));
    }

    private static FollowTankEnergy AddTankWithBar(Node scene, string name, int kind, float x, Key hitKey)
    {
        var (tank, bar) = (scene.AddTank(kind, x), AddBar(scene, name));
        // Side follows from place: x of -8 and -1 are the team's, 8 is the enemy's. Kind 0 marks
        // the player's own tank.
        bar.InitEnergy(tank, FullHealth, bMine: kind == 0, bTeam: x < 0f, name);
        bar.SetHealth(FullHealth);
        tank.Add(EachFrame.On(hitKey, () =>
        {
            // The slider's value serves as the current health. Five hits from 1000 leave 150, and
            // the sixth, which would give -20, stops at 0.
            bar.SetHealth(MathF.Max(bar.m_sliderEnergy.Value + Harm, 0f));
            bar.ShowDamageGage(Harm);
        }));
        tank.Add(EachFrame.On(Key.Zero, () =>
        {
            bar.ForceHealth(FullHealth);
            bar.ShowDamageGage(0f);
        }));
        return bar;
    }

    private static FollowTankEnergy AddBar(Node scene, string name)
    {
        var root = scene.AddChild(Ui.WorldCanvas(name, 0.025f));
        var health = root.AddGauge(At.Center(0, 36, 156, 30), Theme.Green);
        var skill = root.AddGauge(At.Center(0, -2, 148, 12), Theme.Purple).AsSlider();
        skill.Value = 0.6f;
        health.Text.FontSize = Theme.Heading.Size;
        // Hands the gauge's parts to the bar; the damage animation stretches m_sliderEnergy, fades
        // m_imgWhite and counts in m_txtEnergy.
        return root.Add(new FollowTankEnergy
        {
            m_canvas = root.Get<Canvas>(),
            m_sliderEnergy = health.AsSlider(),
            m_imgFill = health.Fill,
            m_imgFillBack = health.Back,
            m_imgWhite = health.Flash,
            m_txtEnergy = health.Text,
            m_name = root.AddLabel(At.Center(0, 70, 200, 36), Theme.Heading),
            m_gageMissile = AddAmmo(root.AddBox(At.Center(0, 12, 148, 18), "ammo")),
            m_SkillEnergy = skill,
            m_arrow = AddArrow(root),
            m_DamageText = root.AddDamageNumbers(),
            m_pos = Vector3.Up * 4.4f,
        });
    }

    private static MissileGage AddAmmo(Node row)
    {
        // ToList matters: the cells are walked twice below, and a lazy query would add a second
        // set of gauges to the row.
        var cells = At.Fill().Columns(AmmoGauge.CellCount, gap: 0).Select(spot => row.AddGauge(spot, Theme.Mist)).ToList();
        return row.Add(new MissileGage
        {
            m_gage = [.. cells.Select(cell => cell.AsSlider())],
            m_fullgage = [.. cells.Select(cell => cell.Flash)],
            m_imgNoti = row.AddImage(At.Fill(), Theme.Rounded, Theme.Red.WithAlpha(0f)),
        });
    }

    /// <remarks>The bar spins the arrow about its x axis, which is therefore turned to point down.</remarks>
    private static Node AddArrow(Node root)
    {
        // The mesh's quarter turn lays the cone along its x axis, and the node's quarter turn
        // points that axis down.
        var arrow = root.AddModel("arrow", Shapes.Cone(20f, 34f, sides: 4).Turn(z: -90f).Paint(0xFFC62E).ToMesh(), Vector3.Up * 112f);
        arrow.LocalEuler = new Vector3(0f, 0f, -90f);
        return arrow;
    }
}
