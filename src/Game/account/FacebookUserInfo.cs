namespace Vorna.Game.Account;

/// <summary>The own Facebook profile as the graph API returns it, with the loaded friend lists.</summary>
public sealed class FacebookUserInfo
{
    public string id = "", first_name = "", last_name = "", gender = "", token_for_business = "", email = "";
    public InvitableFriends invitable_friends = new();
    public FacebookFriends friends = new();
    internal Random rng = new();

    /// <summary>Sorts <see cref="friends"/> by name in place and returns a new page with the invited ids first, each group in name order.</summary>
    public FacebookFriends GetSortedFriends(IEnumerable<string>? invitedIDs)
    {
        friends.data.Sort();
        var invited = new HashSet<string>(invitedIDs ?? []);
        var result = new FacebookFriends();
        result.data.AddRange(friends.data.Where(f => invited.Contains(f.id)));
        result.data.AddRange(friends.data.Where(f => !invited.Contains(f.id)));
        return result;
    }

    /// <summary>Shuffles <see cref="invitable_friends"/> in place (Fisher-Yates) and returns it.</summary>
    public InvitableFriends GetRandomInvitableFriends()
    {
        var list = invitable_friends.data;
        if (list.Count < 2) return invitable_friends;
        for (int n = list.Count; n >= 2; n--)
        {
            int k = rng.Next(n);
            (list[k], list[n - 1]) = (list[n - 1], list[k]);
        }
        return invitable_friends;
    }
}

/// <summary>One page of the friends who use the app.</summary>
public sealed class FacebookFriends
{
    public List<FacebookFriendData> data = new();
    public FacebookPaging? paging;
    public FacebookSummary? summary;
    public string next = "", previous = "";
}

/// <summary>One page of the friends who can be invited.</summary>
public sealed class InvitableFriends
{
    public List<FacebookFriendData> data = new();
    public FacebookPaging? paging;
    public string next = "", previous = "";
}

public sealed class FacebookPaging
{
    public string? next;
}

public sealed class FacebookSummary
{
    public int total_count;
}

/// <summary>A Facebook friend; ordered by name.</summary>
public sealed class FacebookFriendData : IComparable<FacebookFriendData>
{
    public string id = "", name = "", gender = "";
    public FacebookPicture picture = new();

    public int CompareTo(FacebookFriendData? other) => string.Compare(name, other?.name, StringComparison.CurrentCulture);
}

public sealed class FacebookPicture
{
    public FacebookPictureData data = new();
}

public sealed class FacebookPictureData
{
    public bool is_silhouette;
    public string url = "";
}
