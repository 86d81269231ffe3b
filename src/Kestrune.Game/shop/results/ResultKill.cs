/*
 * Fills one prepared row of m_kill for each entry of KillData, and sets the rows growing in one
 * after another, each with its own sound.
 */
namespace Kestrune.Game;

/// <summary>The list of the tanks that the player destroyed.</summary>
public sealed class ResultKill : MyAction
{
    private const float DelaySeconds = 1f;
    private const float GrowSeconds = 0.3f;

    public required KillItem[] m_kill;

    public void ShowKill()
    {
        // Rows and kills share an index, so m_kill must hold at least KillData.iCount rows.
        for (var i = 0; i < KillData.iCount; i++)
        {
            var (row, victim) = (m_kill[i], KillData.kill[i]);
            row.m_ImgMain.Node.SetActive(true);
            row.m_ImgTank.Sprite = TankTexts.Portrait(victim.iTankIndex);
            row.m_txtName.Text = victim.name;
            row.m_txtLevel.Text = $"Lv.{victim.iLevel}";
            row.m_ImgRanker.Node.SetActive(victim.IsTopTen);
            if (victim.iKillCount > 1)
            {
                row.m_txtCount.Text = $"<color=white>x</color> <color=yellow>{victim.iKillCount}</color>";
                // The counts lag behind their rows: for i = 2 the picture grows from 1.2 s and the
                // count from 1.3 s.
                Grow(row.m_txtCount.Node, DelaySeconds + 0.15f * i);
            }

            var delay = DelaySeconds + 0.1f * i;
            Grow(row.m_ImgMain.Node, delay);
            ResultSound.PlaySndDelay(SND_RESULT.TANKSELECT, delay);
        }
    }

    private void Grow(Node node, float delay)
    {
        // Shrunk at once, so that the node stays out of sight until the delay has passed.
        node.LocalScale = Vector3.Zero;
        ScaleTo(node, Vector3.One, GrowSeconds, delay, easeType: EaseAct.EaseExponentialIn);
    }
}
