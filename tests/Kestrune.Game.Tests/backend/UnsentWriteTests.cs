using static Kestrune.Game.Tests.BareGame;

namespace Kestrune.Game.Tests;

/// <summary>Writes that the game sends without waiting for the answer, which the server did not take the first time.</summary>
public sealed class UnsentWriteTests : IDisposable
{
    private const int Ada = 101;
    private const int Bo = 102;
    private const int Cy = 103;
    private const int RankerCoins = 50;

    /// <summary>Not a tab of the friend screen.</summary>
    private const int Hub = -1;

    private readonly Party party = new();
    private readonly DirectoryInfo profile = Directory.CreateTempSubdirectory("kestrune-");

    public void Dispose()
    {
        party.Dispose();
        profile.Delete(recursive: true);
    }

    /// <summary>What comes after the answers: the hub, or the friend screen, which reads one list or the other again.</summary>
    [Theory]
    [InlineData(Hub)]
    [InlineData(FriendTab.Friends)]
    [InlineData(FriendTab.Requests)]
    public void An_answer_to_a_friend_request_that_was_not_taken_is_sent_again_and_the_last_answer_stands(int next)
    {
        using var ada = Launch(party, "Ada");
        using var bo = Launch(party, "Bo");
        using var cy = Launch(party, "Cy");
        ada.Do(() => Settle(() => Client.SendRequestFriend(Bo)));
        cy.Do(() => Settle(() => Client.SendRequestFriend(Bo)));
        bo.Do(() =>
        {
            var sent = AnswerAll(null);
            Settle(() => Client.ApplyFriend(Ada));
            Settle(() => Client.ApplyFriend(Cy));
            Settle(() => Client.DeclinedFriend(Cy));
            Assert.Equal(3, sent.Count);

            Http.UseHandler(new SocketsHttpHandler());
            switch (next)
            {
                case Hub:
                    ReachHub();
                    break;
                case FriendTab.Friends:
                    Settle(Client.GetFriendList);
                    Assert.Equal([Ada, Bo], Client.m_jsonFriendList.Select(row => row.idx).Order());
                    break;
                default:
                    Settle(Client.GetFriendPendingList);
                    Assert.Empty(Client.m_jsonFriendPendingList);
                    break;
            }
        });
        Assert.Equal([(Ada, Bo, true), (Bo, Ada, true)], party.Server.Database.Read(db => db.Friendships.ToList())
            .Select(link => (link.FromId, link.ToId, link.Accepted)).Order());
    }

    [Fact]
    public void A_friend_screen_that_reads_both_lists_at_once_tries_each_kept_answer_once()
    {
        using var ada = Launch(party, "Ada");
        using var bo = Launch(party, "Bo");
        ada.Do(() => Settle(() => Client.SendRequestFriend(Bo)));
        bo.Do(() =>
        {
            AnswerAll(null);
            Settle(() => Client.ApplyFriend(Ada));
            var sent = AnswerAll(null);
            Settle(() =>
            {
                Client.GetFriendList();
                Client.GetFriendPendingList();
            });
            Assert.Single(sent, request => request.RequestUri!.AbsolutePath == "/friend_accept");
        });
    }

    [Fact]
    public void Writes_that_were_not_taken_when_the_game_closed_are_sent_at_the_next_launch_before_the_account_is_downloaded()
    {
        using var ada = Launch(party, "Ada");
        using (var bo = Launch(party, "Bo", profile.FullName))
        {
            ada.Do(() => Settle(() => Client.SendRequestFriend(Bo)));
            bo.Do(() =>
            {
                AnswerAll(null);
                Settle(() => Client.ApplyFriend(Ada));
                Info.iCoin += RankerCoins;
                GameData.SaveMyInfo();
                Settle(() => TodayRankerReward.current.ReceiveCoin(0));
            });
        }

        // The friend screen would send the answer itself, so the server is asked.
        using var again = Launch(party, "Bo", profile.FullName);
        again.Do(() => Assert.Equal(RankerCoins, Info.iCoin));
        Assert.True(party.Server.Database.Read(db => db.AreFriends(Bo, Ada)));
        Assert.Equal(RankerCoins, party.Server.ReadAccount(Bo)!.Coins);
    }

    [Fact]
    public void Ranker_coins_whose_report_was_not_taken_are_sent_again_and_paid_once()
    {
        using var ada = Launch(party, "Ada");
        ada.Do(() =>
        {
            AnswerAll(null);
            Info.iCoin += RankerCoins;
            TodayRankerReward.current.iRemainCoin[0] = 0;
            Settle(() => Client.SetReward(tookRankerCoins: true));

            // A period begins, and its report, with the coins as they are now, meets a server that answers again; the claim waits
            // for the hub.
            Http.UseHandler(new SocketsHttpHandler());
            Settle(() => Client.SetReward(tookRankerCoins: false));
            ReachHub();
            Settle(() => Client.SetReward(tookRankerCoins: false));
        });
        Assert.Equal(RankerCoins, party.Server.ReadAccount(Ada)!.Coins);
    }

    /// <summary>Sends what was not taken, as the hub does before it reads the periods, and waits for it.</summary>
    private static void ReachHub()
    {
        var hub = Client.Run(SendingUnsentWrites());
        Frames.Until(() => !hub.IsRunning);

        static Steps SendingUnsentWrites()
        {
            yield return Client.SendUnsentWrites();
        }
    }
}
