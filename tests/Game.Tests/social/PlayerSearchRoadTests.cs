/*
 * Follows the friend request through the real screens against the local servers, once as a
 * signed-up player and once as a guest. The first test searches on the friends screen, checks
 * where the result lies, opens the profile from it and waits for the request to reach the server's
 * store. The second opens the profile directly and shows that a guest's press leads to a tooltip
 * and no request. Inside and Overlap compare world bounds for the layout checks.
 */
using Vorna.Engine.Objects;
using Vorna.Game.Account;
using Vorna.Game.Framework;
using Vorna.Game.Social;

namespace Vorna.Game.Tests.social;

/// <summary>Finding a player by nickname on the friends screen and asking for friendship from the result, against the local servers.</summary>
public sealed class PlayerSearchRoadTests
{
    /// <summary>
    /// An inner object without width or height fails, so a collapsed part cannot pass as lying
    /// inside. Shared edges are allowed.
    /// </summary>
    static bool Inside(GameObject inner, GameObject outer)
    {
        var (i, o) = (inner.Rect.WorldBounds(), outer.Rect.WorldBounds());
        return i.Width > 0 && i.Height > 0 && i.X >= o.X && i.Y >= o.Y && i.XMax <= o.XMax && i.YMax <= o.YMax;
    }

    /// <summary>
    /// The comparisons are strict, so objects that only touch do not overlap: with Y from 0 to 10
    /// and from 10 to 20, the test 10 &lt; 10 fails.
    /// </summary>
    static bool Overlap(GameObject a, GameObject b)
    {
        var (x, y) = (a.Rect.WorldBounds(), b.Rect.WorldBounds());
        return x.X < y.XMax && y.X < x.XMax && x.Y < y.YMax && y.Y < x.YMax;
    }

    [Fact]
    public async Task A_result_shows_below_the_field_in_the_list_and_pressing_it_leads_to_a_friend_request()
    {
        await using var k = await TestHost.ForSocialServers();
        using var inWorld = k.Enter();
        // Without signing up the player would be a guest, and the profile would offer "Sign in to
        // add" in place of "Add friend".
        await k.SignUp();
        int other = k.OtherPlayer("Searchable", friend: false);
        SceneManager.LoadScene(FriendsScene.SceneName);
        var s = (FriendsScene)SceneManager.CurrentScene!;
        await k.RunLive(0.1);
        k.Click(s.SearchPlayerTab!.GameObject);
        Assert.Equal("Enter a player's whole nickname (capitals do not matter).", s.SearchErrorMessage!.Value);

        // The server matches the whole nickname, whatever its capitals.
        s.SearchPlayerField!.Text = "searchABLE";
        s.ProcessSearchFriend("searchABLE");
        var row = s.SearchFriendStatus!;
        // The nickname is part of the condition so that the row is read only once it carries the
        // player found, not merely when it becomes visible.
        await k.RunUntil(() => row.GameObject.ActiveSelf && !s.LoadingCircle!.ActiveSelf && row.nickname == "Searchable", "the search result");
        await k.RunLive(0.2);
        // The row, its picture and its name lie in the search panel, below the field and clear of it.
        Assert.True(Inside(row.GameObject, s.SearchFriend!));
        Assert.False(Overlap(row.GameObject, s.SearchPlayerField.GameObject));
        // The part's name is passed as the assertion message, which tells which of the three lies
        // outside the row.
        foreach (var part in new[] { "Photo", "Nickname", "LevelBadge" }) Assert.True(Inside(row.GameObject.Find(part)!, row.GameObject), part);
        Assert.Equal("Press the player to open the profile and add a friend.", s.SearchErrorMessage.Value);
        Assert.False(Overlap(row.GameObject, s.SearchErrorMessage.GameObject));

        k.Click(row.GameObject);
        var profile = (PlayerProfilePopup)k.Popups.GetPopup("PlayerProfilePopup", false)!;
        // Waiting for the PlayerID makes sure the profile holds this player's data before its
        // button is pressed.
        await k.RunUntil(() => profile.IsShow && profile.Content.ActiveSelf && profile.data?.PlayerID == other, "the found player's profile");
        Assert.Equal("Add friend", profile.AddFriendCaption.Value);
        k.Click(profile.AddFriendButton);
        // The proof is taken from the server's store and not from the screen, so the request must
        // really have arrived.
        await k.RunUntil(() => k.Store.Friends.HasFriendRequest(k.Me, other), "the friend request on the server");
    }

    [Fact]
    public async Task A_guest_is_told_on_the_add_button_before_pressing_it_that_requests_need_a_sign_in()
    {
        await using var k = await TestHost.ForSocialServers();
        // There is no SignUp after entering, which leaves the player a guest.
        using var inWorld = k.Enter();
        int other = k.OtherPlayer("Someone", friend: false);
        k.Popups.ShowPlayerProfilePopup(other, null, null);
        var profile = (PlayerProfilePopup)k.Popups.GetPopup("PlayerProfilePopup", false)!;
        await k.RunUntil(() => profile.Content.ActiveSelf && profile.data?.PlayerID == other, "the profile");
        Assert.Equal("Sign in to add", profile.AddFriendCaption.Value);
        k.Click(profile.AddFriendButton);
        // The button still takes the press; it answers with this text.
        Assert.Equal("Please sign in to use this feature.", profile.AddFriendTooltipText.Value);
        await k.MasterRoundTrip(); // a request sent by mistake would have been handled before its answer
        Assert.False(k.Store.Friends.HasFriendRequest(k.Me, other));
    }
}
