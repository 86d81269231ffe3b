namespace Kestrune.Game;

/// <summary>The player's profile: level, medals and purse.</summary>
public sealed class MyInfo
{
    public static MyInfo current = new();

    public tag_myInfo Info = new();

    /// <summary>Adds keys and saves.</summary>
    public void SetKey(int iKey)
    {
        Info.iKeys += iKey;
        GameData.SaveMyInfo();
    }

    /// <summary>Adds medals, or takes them away, and saves. True when the level rose; it never falls.</summary>
    public bool SetMedal(int iMedal)
    {
        Info.iTotalMedalCount += iMedal;
        RaiseTopMedal();

        var oldLevel = Info.iLevel;
        for (; Info.iTotalMedalCount >= Grade.GetGrade(Info.iLevel); Info.iLevel++)
        {
            if (Info.iLevel is < 1 or > Achivement.Slots)
                continue;
            Achivement.current.m_Achive[Info.iLevel - 1].bAchive = true;
            GameData.SavedAchivement();
        }

        GameData.SaveMyInfo();
        return Info.iLevel > oldLevel;
    }

    /// <summary>Recounts the medals of the tanks that the player owns.</summary>
    public void CheckMedal() => Info.iTotalMedalCount = TankInfo.current.tank.Where(row => row.bUnlock).Sum(row => row.iMedalCount);

    /// <summary>Recounts the medals, sets the level by the most ever held, and saves.</summary>
    public void CheckLevel()
    {
        CheckMedal();
        Info.iLevel = Grade.LevelOf(Info.iTopMedal);
        RaiseTopMedal();
        GameData.SaveMyInfo();
    }

    private void RaiseTopMedal() => Info.iTopMedal = Math.Max(Info.iTopMedal, Info.iTotalMedalCount);
}

/// <summary>The numbers of a profile.</summary>
public record struct tag_myInfo()
{
    public int iLevel = 1;
    public int iKeys;
    public int iTotalMedalCount;
    public long iCoin;
    public long iGem;
    public int iSelectTank;

    /// <summary>The most medals ever held.</summary>
    public int iTopMedal;
}
