/*
 * Steps through the unlocked tank kinds, which are listed once, in OnCreate. A click goes through
 * Move to SettingTank, which stores the kind locally, publishes it as a player property and calls
 * the room.
 */
namespace Kestrune.Game;

/// <summary>The arrows on the local player's seat card, which go through the tanks that they have unlocked.</summary>
public sealed class MyTankSelect : Component
{
    private const float ClickVolume = 0.1f;

    /// <summary>Left and right.</summary>
    public required Button[] m_btn;

    private int[] m_listTank = [];
    private int m_iSelectTank;

    public void ClickLeft() => Move(-1);

    public void ClickRight() => Move(1);

    /// <summary>Takes a kind into the battle, and tells the room.</summary>
    public void SettingTank(int iTankIndex)
    {
        var launcher = LoadingFriend.Launcher;
        var tank = TankInfo.current.tank[iTankIndex];
        GameInfo.current.iTankIndex = iTankIndex;
        PlayerProperties.Publish(launcher.m_strNickName, iTankIndex);
        Network.Call(To.All, launcher.SendTankSelect, Node.FindAbove<SlotItem>()!.m_iIndex, iTankIndex, tank.iLevel, tank.bWakeup,
            Network.LocalPlayer.Get(PlayerProperties.Ranking, 0));
    }

    protected override void OnCreate()
    {
        m_btn[0].Clicked += ClickLeft;
        m_btn[1].Clicked += ClickRight;
        m_listTank = [.. Enumerable.Range(0, Global.MAX_TANK).Where(kind => TankInfo.current.tank[kind].bUnlock)];
        // A current kind that is not in the list gives -1, which becomes 0; the stored kind stays
        // until SettingTank runs.
        m_iSelectTank = Math.Max(Array.IndexOf(m_listTank, GameInfo.current.iTankIndex), 0);
    }

    private void Move(int step)
    {
        SoundMgr.PlaySnd(SND_BASE.MODE_CLICK, ClickVolume);
        // This also keeps an empty list from the modulo by zero below.
        if (m_listTank.Length <= 1 || GameMgr.m_PlayStat != PLAYSTAT.LOBBY)
            return;
        // Adding the length keeps the sum from going negative: with three tanks, left from 0 gives
        // (0 - 1 + 3) % 3 = 2.
        m_iSelectTank = (m_iSelectTank + step + m_listTank.Length) % m_listTank.Length;
        SettingTank(m_listTank[m_iSelectTank]);
    }
}
