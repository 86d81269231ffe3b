/*
 * Builds a small tank and a floating health gauge for the player on the same node, then copies
 * PlayerMgr.Health to the gauge in every late frame. The look is chosen once, from m_iIndex.
 */
namespace Kestrune.Prototypes;

/// <summary>Shows a test player as a small tank under its health.</summary>
internal sealed class PlayerLook : Component
{
    private const float TankScale = 0.36f;

    private Slider health = null!;
    private Label number = null!;

    protected override void OnFirstFrame()
    {
        var player = Node.Get<PlayerMgr>();
        var tank = Node.AddTank(kind: player.m_iIndex, x: 0f, TankScale);
        // AddTank turns a model at x = 0 to 90 degrees, which suits the left player; the right one
        // needs -90 to face it.
        tank.LocalEuler = new Vector3(0f, player.m_iIndex == 0 ? 90f : -90f, 0f);

        var canvas = Ui.WorldCanvas("health", 0.014f);
        var gauge = canvas.AddGauge(At.Center(0, 140, 120, 26), player.m_iIndex == 0 ? Theme.Blue : Theme.Red);
        canvas.AddLabel(At.Center(0, 170, 120, 30), Theme.Heading, player.IsMine ? "You" : "");
        (health, number) = (gauge.AsSlider(), gauge.Text);
        health.Max = PlayerMgr.FullHealth;
        Node.AddChild(canvas);
    }

    protected override void OnLateFrame()
    {
        health.Value = Node.Get<PlayerMgr>().Health;
        number.SetNumber((int)health.Value);
    }
}
