namespace Kestrune.Game;

/// <summary>The record in another player's profile. Its last counter is the medals that they hold now, which also give the grade.</summary>
public sealed class UserProfile_Record : RecordPanel
{
    public required Label m_txtName;
    public required Label m_txtTankCount;
    public required GradeBadge m_grade;

    public void ShowRecord()
    {
        CountUp([OtherUserInfo.iTopMedal, .. OtherUserInfo.iMode, OtherUserInfo.iCurMedal]);
        m_grade.Show(OtherUserInfo.iCurMedal);
        m_txtName.Text = OtherUserInfo.nickname;
        m_txtTankCount.Text = $"[ {OtherUserInfo.iTankCount} / {Global.MAX_TANK} ]";
    }
}
