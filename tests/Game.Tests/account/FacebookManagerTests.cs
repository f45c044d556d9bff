/*
 * Runs the Facebook manager against a fake service, so logins, profile loads and paged friend
 * lists play out without a network. Kit builds the world and puts the fake in place; a load test
 * then queues replies in the order the manager will ask for them, starts the load and checks
 * state, events, preferences and popups. The fake answers within the call, so no frames are run
 * before the checks. Other tests cover helpers that use no replies: gender parsing, picture
 * addresses, friend ordering and clearing the stored login.
 */
using Vorna.Engine.Objects;
using Vorna.Game.Account;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Tests.account;

/// <summary>The Facebook manager over a scripted service: login, the own profile and friends, pictures and forgetting the login.</summary>
public class FacebookManagerTests
{
    /// <summary>
    /// There is no gender entry here, which is what makes the profile test end with "Other".
    /// </summary>
    const string Me = "{\"id\":\"77\",\"first_name\":\"Ayu\",\"last_name\":\"L\",\"token_for_business\":\"biz\",\"email\":\"a@b.c\"}";

    static (World, FakeFacebookService, FacebookManager) Kit()
    {
        var world = new World();
        World.Enter(world);
        FrameworkState.Reset();
        ServerManager.RemoveInstance();
        GameSprites.Register(world.Resources);
        FrameworkTemplates.Register(world.Resources);
        var fake = new FakeFacebookService();
        // The fake goes in before the manager instance is read, so nothing done through that
        // instance can reach another service.
        FacebookManager.Service = fake;
        return (world, fake, FacebookManager.instance);
    }

    /// <summary>
    /// Builds one page of a friend list, using each name as the id too. With next null the paging
    /// part is left out, which tells the manager to stop reading. Names and next go in unescaped,
    /// so they must hold no quotes or backslashes.
    /// </summary>
    static string Page(string? next, params string[] names) =>
        "{\"data\":[" + string.Join(",", names.Select(n => "{\"id\":\"" + n + "\",\"name\":\"" + n + "\"}")) + "]"
        + (next == null ? "" : ",\"paging\":{\"next\":\"" + next + "\"}") + "}";

    [Fact]
    public void Login_asks_for_one_permission_entry_and_reports_every_outcome()
    {
        var (_, fake, fb) = Kit();
        int results = 0;
        fb.onAuthResult += () => results++;
        fb.Login();
        // One login was made, and its permissions are a single comma-joined string rather than
        // three entries.
        Assert.Equal(["public_profile,email,user_friends"], Assert.Single(fake.LoginPermissions));
        Assert.True(fb.IsAuth);

        // A login that fails without an error text still raises the result event but shows no
        // popup; only the error case below does.
        fake.LoginSucceeds = false;
        fb.Login();
        Assert.False(fb.IsAuth);
        Assert.False(PopupManager.Instance.IsShowPopups("NotificationPopup"));

        fake.LoginError = "denied";
        fb.Login();
        // One result for each of the three logins: success, failure without an error, and failure
        // with one.
        Assert.Equal(3, results);
        Assert.StartsWith("Error Response:\n", fb.lastResponse);
        Assert.True(PopupManager.Instance.IsShowPopups("NotificationPopup"));
    }

    [Fact]
    public void Logging_in_before_the_service_started_reports_nothing()
    {
        var (_, fake, fb) = Kit();
        // With IsInit false, Login returns without calling the service or raising the event.
        fb.IsInit = false;
        int results = 0;
        fb.onAuthResult += () => results++;
        fb.Login();
        Assert.Equal(0, results);
        Assert.Empty(fake.LoginPermissions);
    }

    [Fact]
    public void The_profile_load_reads_every_friend_page_and_an_empty_gender_becomes_Other()
    {
        var (_, fake, fb) = Kit();
        fake.IsLoggedIn = true;
        // Replies are pairs of error and JSON, used up in order: first the profile, then one for
        // each friend page.
        fake.Replies.Enqueue((null, Me));
        fake.Replies.Enqueue((null, Page("/me/friends?after=x", "Budi", "Chen")));
        fake.Replies.Enqueue((null, Page(null, "Dewi")));
        // A friend left from an earlier load, which must be gone afterwards: the new list replaces
        // the old one instead of adding to it.
        fb.myFacebookInfo.friends.data.Add(new FacebookFriendData { id = "old" });
        int loaded = 0;
        fb.onLoadMyFacebookInfo += () => loaded++;
        fb.LoadMyFacebookData(false);
        Assert.Equal(1, loaded);
        Assert.True(fb.IsLoadedUserInfo);
        Assert.Equal(("77", "Other"), (fb.myFacebookInfo.id, fb.myFacebookInfo.gender));
        Assert.Equal(["Budi", "Chen", "Dewi"], fb.myFacebookInfo.friends.data.Select(f => f.name));
        // Query 0 is the profile and 1 the first friend page, so 2 must be the address that page
        // gave as next.
        Assert.Equal("/me/friends?after=x", fake.Queries[2]);
        Assert.StartsWith("/me?fields=id,first_name,last_name,gender,token_for_business,email", fake.Queries[0]);
    }

    [Fact]
    public void A_failed_profile_load_tells_the_player_and_logs_out()
    {
        var (_, fake, fb) = Kit();
        fake.IsLoggedIn = true;
        fake.Replies.Enqueue(("boom", null));
        int loaded = 0;
        fb.onLoadMyFacebookInfo += () => loaded++;
        fb.LoadMyFacebookData(false);
        // The loaded event fires on failure too, so a listener has to read IsLoadedUserInfo to
        // tell the outcomes apart. Unlike a failed friend page, a failed profile logs out.
        Assert.Equal((1, 1, false), (loaded, fake.LogOuts, fb.IsLoadedUserInfo));
        Assert.True(PopupManager.Instance.IsShowPopups("NotificationPopup"));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void A_friend_page_that_fails_is_asked_once_more_and_the_stored_login_is_kept_either_way(int failures, bool loadedInTheEnd)
    {
        var (_, fake, fb) = Kit();
        fake.IsLoggedIn = true;
        PlayerPrefs.SetString(PreferenceKeys.VornaSaveData, "tok");
        PlayerPrefs.SetInt(PreferenceKeys.AccountType, (int)AccountType.Facebook);
        var photo = new Vorna.Engine.Rendering.Sprite("p", 1, 1, new byte[4]);
        ServerManager.Instance.PlayerPhoto = photo;
        fake.Replies.Enqueue((null, Me));
        fake.Replies.Enqueue((null, Page("/me/friends?after=x", "Budi")));
        // With one failure the second ask gets the Dewi page and the load succeeds. With two, both
        // asks are used up, the Dewi page stays in the queue and the list keeps only Budi from the
        // first page.
        for (int i = 0; i < failures; i++) fake.Replies.Enqueue(("friends failed", null));
        fake.Replies.Enqueue((null, Page(null, "Dewi")));
        int loaded = 0;
        fb.onLoadMyFacebookInfo += () => loaded++;
        fb.LoadMyFacebookData(false);

        Assert.Equal(1, loaded);
        Assert.Equal(loadedInTheEnd, fb.IsLoadedUserInfo);
        // Skipping the profile and the first friend page leaves the failed ask and its repeat,
        // both for the same address.
        Assert.Equal(["/me/friends?after=x", "/me/friends?after=x"], fake.Queries.Skip(2).Take(2));
        Assert.Equal(loadedInTheEnd ? ["Budi", "Dewi"] : ["Budi"], fb.myFacebookInfo.friends.data.Select(f => f.name));
        Assert.Equal("tok", PlayerPrefs.GetString(PreferenceKeys.VornaSaveData));
        Assert.Equal((int)AccountType.Facebook, PlayerPrefs.GetInt(PreferenceKeys.AccountType));
        Assert.Same(photo, ServerManager.Instance.PlayerPhoto);
        Assert.Equal(0, fake.LogOuts);
        var notice = PopupManager.Instance.GetPopup<NotificationPopup>("NotificationPopup");
        // The popup may not exist when nothing went wrong, so a null notice counts as not shown.
        Assert.Equal(!loadedInTheEnd, notice?.IsShow == true);
        if (!loadedInTheEnd) Assert.Equal("Your Facebook friends could not be loaded. Please try again.", notice!.NotificationText.Value);
    }

    /// <summary>
    /// Case is ignored and unknown or empty text gives Other. The "1" row matters because plain
    /// .NET enum parsing would accept a number as a value.
    /// </summary>
    [Theory]
    [InlineData("male", GenderType.Male)]
    [InlineData("FEMALE", GenderType.Female)]
    [InlineData("other", GenderType.Other)]
    [InlineData("robot", GenderType.Other)]
    [InlineData("1", GenderType.Other)]
    [InlineData("", GenderType.Other)]
    public void Facebook_genders_read_as_game_genders(string text, GenderType expected) =>
        Assert.Equal(expected, FacebookLoginChain.ParseGender(text));

    /// <summary>
    /// Each part given brings its own leading "&amp;", so the first one follows "?" directly, and
    /// the type comes before the sizes. Null parts are left out, but the "?" stays.
    /// </summary>
    [Theory]
    [InlineData(100, 100, "normal", "https://graph.facebook.com/123/picture?&type=normal&width=100&height=100")]
    [InlineData(null, null, null, "https://graph.facebook.com/123/picture?")]
    [InlineData(50, null, null, "https://graph.facebook.com/123/picture?&width=50")]
    public void Picture_addresses_carry_only_the_parts_given(int? width, int? height, string? type, string expected) =>
        Assert.Equal(expected, FacebookManager.GetPictureURL("123", width, height, type));

    [Fact]
    public void Sorted_friends_put_the_invited_first_each_group_by_name()
    {
        var info = new FacebookUserInfo();
        info.friends.data.AddRange(new[] { "Dewi", "Ayu", "Chen", "Budi" }.Select(n => new FacebookFriendData { id = n, name = n }));
        Assert.Equal(["Ayu", "Budi", "Chen", "Dewi"], info.GetSortedFriends([]).data.Select(f => f.name));
        // The invited are passed as Dewi, Chen but come back as Chen, Dewi: their group is sorted
        // by name, not by the order of the invitations.
        Assert.Equal(["Chen", "Dewi", "Ayu", "Budi"], info.GetSortedFriends(["Dewi", "Chen"]).data.Select(f => f.name));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(7)]
    public void Random_invitable_friends_are_a_shuffle_of_the_same_list(int count)
    {
        var info = new FacebookUserInfo();
        info.invitable_friends.data.AddRange(Enumerable.Range(0, count).Select(i => new FacebookFriendData { id = i.ToString() }));
        // Copied first, because the shuffle reorders the list in place and returns that same
        // object.
        var before = info.invitable_friends.data.ToList();
        var result = info.GetRandomInvitableFriends();
        Assert.Same(info.invitable_friends, result);
        // The order is random, so both sides are sorted and only the contents compared. With fewer
        // than two friends just one order exists, and it can be checked exactly.
        Assert.Equal(before.Select(f => f.id).Order(), result.data.Select(f => f.id).Order());
        if (count < 2) Assert.Equal(before, result.data);
    }

    [Fact]
    public void Forgetting_the_login_clears_the_account_keys_and_the_play_now_choice()
    {
        Kit();
        foreach (var key in PreferenceKeys.SignOutKeys) PlayerPrefs.SetString(key, "x");
        // This key is not one of the sign-out keys, so it has to survive; that shows the
        // preferences are not wiped as a whole.
        PlayerPrefs.SetString(PreferenceKeys.ReportTimer, "5");
        GlobalVariables.selectedPlayNowData.id = 4;
        FacebookManager.DeletePrefs();
        Assert.All(PreferenceKeys.SignOutKeys, k => Assert.False(PlayerPrefs.HasKey(k)));
        Assert.True(PlayerPrefs.HasKey(PreferenceKeys.ReportTimer));
        // -1 stands for no choice, in place of the 4 set above.
        Assert.Equal(-1, GlobalVariables.selectedPlayNowData.id);
    }
}
