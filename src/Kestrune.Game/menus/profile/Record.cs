namespace Kestrune.Game;

/// <summary>The player's own record, counted up whenever it is shown.</summary>
public sealed class Record : RecordPanel
{
    protected override void OnEnable() => CountUp([MyInfo.current.Info.iTopMedal, .. Achivement.current.m_iWin]);
}
