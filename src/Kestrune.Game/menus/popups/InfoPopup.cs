/*
 * Turns one tank's figures from TankInfo into display text: SetAvility fills the labels, and
 * OnEnable only plays the opening.
 */
namespace Kestrune.Game;

/// <summary>The popup that lists one tank's stats.</summary>
public sealed class InfoPopup : MyAction
{
    public required Label m_txtTitle;

    /// <summary>Speed, reload, range, fire delay, skill speed, skill damage, health, damage.</summary>
    public required IReadOnlyList<Label> m_txt;

    public void SetAvility(int iIndex)
    {
        var tank = TankInfo.current.tank[iIndex];
        var seconds = LocalizationManager.GetValue("SEC");
        m_txtTitle.Text = $"[{TankTexts.Name(iIndex)}] {LocalizationManager.GetValue("INFO")}";
        // The order must match that of m_txt, as the two are paired by position. Speed is shown as
        // itself plus one and a half times itself, cut to a whole number: 5 gives 5 + 7 = 12 km.
        string[] lines =
        [
            $"{tank.iSpeed + (int)(tank.iSpeed * 1.5f)} km", $"{tank.fReloadSpeed} {seconds}", $"{tank.fFireDistance * 10f} m",
            $"{tank.fFireDelay} {seconds}", $"{tank.fSkillSpeed} {seconds}", $"{tank.fSkillDamge:F0}", $"{tank.iHealth}",
            $"{tank.fDamage:F0}",
        ];
        foreach (var (label, line) in m_txt.Zip(lines))
            label.Text = line;
    }

    protected override void OnEnable() => PopIn(Node);
}
