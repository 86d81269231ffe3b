/*
 * Checks how a FairShare limits the places of one home address, whose place it takes when it is
 * full, and how places are given back. The tests seat holders through Fill, Seat and Taken, which
 * keep each granted place under its holder's name so that a test can rest, busy or dispose it
 * later. xUnit makes a new instance of the class for each test, so the share and the dictionary
 * start empty.
 */
using System.Net;

namespace Kestrune.Rooms.Tests;

public class FairShareTests
{
    private static readonly IPAddress Crowd = IPAddress.Parse("198.51.100.1");
    private static readonly IPAddress Few = IPAddress.Parse("198.51.100.2");
    private static readonly IPAddress Newcomer = IPAddress.Parse("198.51.100.3");

    /// <summary>Four places, each home three at most; the crowd holds three and the few one, so the share is full.</summary>
    private readonly FairShare<string> share = new(perHome: 3, roomy: 4);

    private readonly Dictionary<string, FairShare<string>.Place> places = [];

    [Fact]
    public void A_home_holds_its_share_and_while_there_is_room_nothing_is_taken()
    {
        var roomy = new FairShare<string>(perHome: 2, roomy: 10);
        Assert.NotNull(roomy.Take(Crowd, "one", out var none));
        Assert.NotNull(roomy.Take(Crowd, "two", out none));
        Assert.Null(none);
        // Two of ten places are held, yet the crowd is turned away: the limit per home counts even
        // while there is room.
        Assert.True(roomy.TurnsAway(Crowd));
        Assert.Null(roomy.Take(Crowd, "three", out _));
        Assert.False(roomy.TurnsAway(Few));
    }

    [Fact]
    public void When_full_a_newcomer_takes_the_crowds_silent_place_first_then_its_longest_quiet_and_never_a_busy_one()
    {
        Fill();
        places["crowd 1"].Rest();
        places["few 1"].Rest();
        places["crowd 2"].Busy();
        Assert.False(share.TurnsAway(Newcomer));

        Assert.Equal("crowd 3", Taken(Newcomer, "newcomer"));
        Assert.True(places["crowd 3"].Leaving);
        // An evicted place counts until its holder disposes it: four were held and the newcomer's
        // makes five, although crowd 3 is already leaving.
        Assert.Equal(5, share.Held);

        // No place is silent now, and the one quiet for longest is the crowd's; the busy one stays.
        places["newcomer"].Rest();
        Assert.Equal("crowd 1", Taken(IPAddress.Parse("198.51.100.4"), "second newcomer"));
        places["crowd 3"].Dispose();
        places["crowd 1"].Dispose();
        Assert.Equal(4, share.Held);
        // The few and both newcomers now hold one place each and the crowd one, its busy one. No
        // home holds two more than the few, so the request is refused.
        Assert.Null(Seat(Few, "few 2"));
    }

    [Fact]
    public void A_home_that_holds_some_takes_only_from_one_that_holds_two_more_and_this_machine_always_gets_in()
    {
        Fill();
        // Three against one is the smallest gap at which a home that already holds a place may
        // take another's.
        Assert.Equal("crowd 1", Taken(Few, "few 2"));
        places["crowd 1"].Dispose();

        // The crowd now holds two and the few two: neither takes from the other.
        Assert.True(share.TurnsAway(Few));
        Assert.Null(Seat(Few, "few 3"));
        Assert.Null(Seat(Crowd, "crowd 4"));

        // The homes are level at two each, which refused both of them above, but a null home still
        // evicts somebody.
        Assert.NotNull(share.Take(null, "here", out var evicted));
        Assert.Equal("crowd 2", evicted);
        Assert.False(share.TurnsAway(null));
    }

    [Fact]
    public void A_place_given_back_twice_counts_once_and_a_home_that_holds_nothing_is_forgotten()
    {
        var place = share.Take(Few, "few", out _)!;
        place.Dispose();
        place.Dispose();
        Assert.Equal(0, share.Held);
        // Resting a place that was given back must not bring it into the count again.
        place.Rest();
        Fill();
        Assert.Equal(4, share.Held);
    }

    private void Fill()
    {
        for (int index = 1; index <= 3; index++)
            Assert.NotNull(Seat(Crowd, $"crowd {index}"));
        Assert.NotNull(Seat(Few, "few 1"));
    }

    private FairShare<string>.Place? Seat(IPAddress home, string holder)
    {
        var place = share.Take(home, holder, out var evicted);
        Assert.Null(evicted);
        if (place is not null)
            places[holder] = place;
        return place;
    }

    private string? Taken(IPAddress home, string holder)
    {
        var place = share.Take(home, holder, out var evicted);
        Assert.NotNull(place);
        places[holder] = place;
        return evicted;
    }
}
