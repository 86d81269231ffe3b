using System.Text;

namespace Kestrune.Game;

// The packed strings in which flags and offers travel. Decoders are given only strings that Row has checked.
public sealed partial class DataClient
{
    private const int RewardFlags = 6;
    private const int RankerFlag = 2;
    private const int DigitsPerOffer = 11;

    /// <summary>The place in the "reward" string of each offer's taken flag.</summary>
    private static readonly (int Flag, int Slot, int Offer)[] OfferFlags =
    [
        (0, DailyTimer.FreeOffers, 0),
        (1, DailyTimer.FreeOffers, 1),
        (3, 0, 0),
        (4, DailyTimer.GemOffers, 0),
        (5, DailyTimer.GemOffers, 1),
    ];

    private static FormField LadderField => ("achive_status", EncodeAchive());

    private static FormField RewardField => ("reward", EncodeReward());

    private static FormField ModeRewardField => ("modereward", EncodeModeReward());

    public static string EncodeAchive() => Pack(Achivement.Slots, slot => Achivement.current.m_Achive[slot].bGet);

    public static void DecodeAchive(string flags)
    {
        for (var slot = 0; slot < Achivement.Slots; slot++)
            Achivement.current.m_Achive[slot].bGet = flags[slot] == '1';
    }

    /// <param name="alsoKind">A kind to pack as unlocked, whatever its record says. The first tank is never added this way.</param>
    public static string EncodeTankUnlock(int alsoKind = -1) =>
        Pack(Global.MAX_TANK, kind => TankInfo.current.tank[kind].bUnlock || (kind == alsoKind && kind > 0));

    public static void DecodeTankUnlock(string flags)
    {
        var tanks = TankInfo.current.tank;
        for (var kind = 0; kind < Math.Min(flags.Length, tanks.Length); kind++)
            tanks[kind].bUnlock = flags[kind] == '1';
        if (flags.ElementAtOrDefault(Info.iSelectTank) != '1')
            Info.iSelectTank = 0;
    }

    public static string EncodeModeReward() => Pack(GameMode.Slots, mode => TodayModeReward.current.iRemainCoin[mode] == 0);

    public static void DecodeModeReward(string flags)
    {
        for (var mode = 0; mode < GameMode.Slots; mode++)
            TodayModeReward.current.iRemainCoin[mode] = flags[mode] == '1' ? 0 : TodayModeReward.DailyCoins;
    }

    public static string EncodeReward(bool withRankerFlag = true)
    {
        var taken = new bool[RewardFlags];
        taken[RankerFlag] = withRankerFlag && TodayRankerReward.current.iRemainCoin[0] <= 0;
        foreach (var (flag, slot, offer) in OfferFlags)
            taken[flag] = InappTime.current.time[slot].item[offer].bPurchase;
        return Pack(RewardFlags, flag => taken[flag]);
    }

    /// <summary>Never clears an offer's flag. A clear ranker flag lets the day's ranker coins be decided again.</summary>
    public static void DecodeReward(string flags)
    {
        DecodeOffers(flags);
        TodayRankerReward.current.iRemainCoin[0] = 0;
        TodayRankerReward.current.bSettingReward = flags[RankerFlag] == '1';
    }

    public static string EncodeInappItem(int iIndex) => string.Concat(InappTime.current.time[iIndex].item
        .Select(offer => $"{offer.iItemType}{offer.iTankType:D2}{offer.iItemCount:D4}{offer.iItemPrice:D4}"));

    /// <summary>A string that is too short, as the back-end's is before the first draw, changes nothing.</summary>
    public static void DecodeInappItem(int iIndex, string digits)
    {
        if (digits.Length < Tag_Time.Offers * DigitsPerOffer)
            return;

        var offers = InappTime.current.time[iIndex].item;
        for (var offer = 0; offer < Tag_Time.Offers; offer++)
        {
            var packed = digits.AsSpan(offer * DigitsPerOffer, DigitsPerOffer);
            offers[offer].iItemType = int.Parse(packed[..1]);
            offers[offer].iTankType = int.Parse(packed[1..3]);
            offers[offer].iItemCount = int.Parse(packed[3..7]);
            offers[offer].iItemPrice = int.Parse(packed[7..]);
        }
    }

    /// <summary>Repairs UTF-8 bytes that were read as one character each.</summary>
    public static string DecodeFromUtf8(string text) => Encoding.UTF8.GetString([.. text.Select(letter => (byte)letter)]);

    public static string UndoEncodingMistake(string text, Encoding wrong, Encoding right) => right.GetString(wrong.GetBytes(text));

    public static string Utf8ToUtf16(string text) => UndoEncodingMistake(text, Encoding.Default, Encoding.UTF8);

    private static string Pack(int count, Func<int, bool> isSet) => string.Create(count, isSet, static (flags, isSet) =>
    {
        for (var flag = 0; flag < flags.Length; flag++)
            flags[flag] = isSet(flag) ? '1' : '0';
    });

    private static void DecodeOffers(string flags)
    {
        foreach (var (flag, slot, offer) in OfferFlags)
            InappTime.current.time[slot].item[offer].bPurchase |= flags[flag] == '1';
    }

    private static void TakeOfferFlags(Row row)
    {
        if (row.Flags("reward", RewardFlags) is { } flags)
            DecodeOffers(flags);
    }

    /// <summary>Decodes whichever flag strings an answer carries, after checking them all.</summary>
    private static void TakeFlags(Row row)
    {
        (string? Flags, Action<string> Decode)[] strings =
        [
            (row.Flags("achive_status", Achivement.Slots), DecodeAchive),
            (row.Flags("unlock_tank", Global.MAX_TANK), DecodeTankUnlock),
            (row.Flags("reward", RewardFlags), DecodeReward),
            (row.Flags("modereward", GameMode.Slots), DecodeModeReward),
        ];
        foreach (var (flags, decode) in strings)
        {
            if (flags is not null)
                decode(flags);
        }
    }
}
