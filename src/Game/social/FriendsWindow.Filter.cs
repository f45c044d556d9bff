namespace Vorna.Game.Social;

// The name filter over the rows of either list, and the Facebook sub-tab's replies.
public partial class FriendsWindow
{
    /// <summary>The filter field changed: shows the rows whose name contains the text, case ignored. Main thread.</summary>
    public void OnSearchChangeValue(string value)
    {
        value ??= "";
        // A keyboard that empties the field on closing must not lose a text the player typed.
        if (value.Length == 0 && searchFrText.Length >= 2 && !sFrInput) return;
        sFrInput = false;
        searchFrText = value;
        var needle = searchFrText.ToLowerInvariant();
        int shown = 0;
        if (FriendListGrid != null)
            foreach (var child in FriendListGrid.Children.ToList())
            {
                var name = activeTab == TabType.MyFriends ? child.GetComponent<FriendStatus>()?.nickname : child.GetComponent<FBFriendStatus>()?.nickname;
                if (name == null) continue;
                bool match = name.ToLowerInvariant().Contains(needle, StringComparison.Ordinal);
                child.SetActive(match);
                if (match) shown++;
                SetCount("SEARCH_RESULT", shown);
            }
        GetFBListError?.GameObject.SetActive(false);
        if (shown == 0)
        {
            ShowEmpty("SEARCH_NO_RESULT");
            InviteButton?.SetActive(false);
        }
        else EmptyFriendList?.GameObject.SetActive(false);
    }

    /// <summary>End of editing: puts the remembered filter text back, which filters again. Main thread.</summary>
    public void OnSearchEndValue(string value)
    {
        sFrInput = true;
        if (SearchField != null) SearchField.Text = searchFrText;
        else OnSearchChangeValue(searchFrText);
    }

}
