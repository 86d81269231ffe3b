/*
 * Holds the shop's offer slots and draws new offers once a slot's period has ended. The menus'
 * clock and the shop's panels call InitTime with the server's time; it moves the end, has InitItem
 * draw two offers, then sends and saves the slot. Offer buttons read and flag the same entries in
 * place through the shared current record.
 */
using System.Text.Json.Serialization;

namespace Kestrune.Game;

/// <summary>The shop's timed offers, and how they are drawn.</summary>
public sealed class InappTime : IJsonOnDeserialized
{
    private const int Slots = 5;

    public static InappTime current = new();

    /// <summary>Indexed by <see cref="DailyTimer"/>. Only <see cref="DailyTimer.FreeOffers"/> and <see cref="DailyTimer.GemOffers"/> are ever filled.</summary>
    public Tag_Time[] time = [.. Enumerable.Range(0, Slots).Select(_ => new Tag_Time())];

    /// <summary>Renews a slot whose period has ended, and says whether it did.</summary>
    public bool InitTime(int iIndex, long lCurTime)
    {
        ref var slot = ref time[iIndex];
        // The end itself already counts as over: with an end of 1000, a time of 999 changes
        // nothing and 1000 renews.
        if (lCurTime < slot.iTimeRoot)
            return false;

        // Counted from now and not from the old end, so a late renewal still runs for a full
        // period.
        slot.iTimeRoot = lCurTime + DailyTimer.PeriodSeconds;
        InitItem(iIndex);
        DataClient.Instance?.SetInappItem(iIndex);
        GameData.SavedInappTime();
        return true;
    }

    /// <summary>Draws two offers of different types. Experience is offered only while some tank of the player's can use it.</summary>
    public void InitItem(int iIndex)
    {
        if (iIndex is not (DailyTimer.FreeOffers or DailyTimer.GemOffers))
            return;

        var learners = TankInfo.current.Learners();
        // Only the free slot can draw gems, as the other slot's offers are paid for in gems.
        var types = iIndex == DailyTimer.FreeOffers ? Tag_Item.Gems + 1 : Tag_Item.Gems;
        var first = DrawType(other: null);
        var second = DrawType(other: first);
        SettingItemValue(iIndex, first, learners, 0);
        SettingItemValue(iIndex, second, learners, 1);

        int DrawType(int? other)
        {
            int type;
            // This ends even without learners: keys and coins remain, just enough for two
            // different offers.
            do
                type = Dice.Range(0, types);
            while (type == other || (type == Tag_Item.TankExp && learners.Count == 0));
            return type;
        }
    }

    void IJsonOnDeserialized.OnDeserialized() =>
        RecordCodec.Require(time.Length == Slots && Array.TrueForAll(time, slot => slot.item.Length == Tag_Time.Offers));

    private static int DrawFreeCount(int type) => type switch
    {
        Tag_Item.Keys => 30 + 10 * Dice.Range(0, 8),
        Tag_Item.Coins => 10 + 10 * Dice.Range(0, 5),
        Tag_Item.TankExp => 5 + 5 * Dice.Range(0, 3),
        _ => Dice.Range(1, 6),
    };

    private static (int Price, int Count) DrawGemOffer(int type) => type switch
    {
        Tag_Item.Keys => (10, 200 + 10 * Dice.Range(0, 3)),
        Tag_Item.Coins => (10, 100),
        _ => Dice.Range(0, 2) != 0 ? (35, 100) : (10, 25),
    };

    private void SettingItemValue(int iIndex, int iType, List<int> learners, int iItemNum)
    {
        // The offer is a struct, so without the ref these writes would go to a copy and be lost.
        ref var offer = ref time[iIndex].item[iItemNum];
        offer.iItemType = iType;
        offer.bPurchase = false;
        if (iType == Tag_Item.TankExp)
            offer.iTankType = Dice.Pick(learners);

        if (iIndex == DailyTimer.FreeOffers)
            offer.iItemCount = DrawFreeCount(iType);
        else
            (offer.iItemPrice, offer.iItemCount) = DrawGemOffer(iType);
    }
}
