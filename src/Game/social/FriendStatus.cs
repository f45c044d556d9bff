using System.Collections;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.Routines;
using Vorna.Engine.UI;
using Vorna.Game.Account;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Social;

/// <summary>
/// One row of a player list: a friend (presence, then short profile), a pending friend request, or a
/// search result. Clicking opens the request card or the player's profile. Main thread.
/// </summary>
public sealed partial class FriendStatus : Behaviour
{
    public const string NoRequestDate = "1900-01-01 00:00:00";

    public Text? _nickname;
    public Image? _profileImage;
    public Text? _inHandMoney;
    public Text? _level;
    public Image? _levelImage;
    public Text? _infoText;
    public Image? frame;
    public Image? onlineImage;

    int _playerID;
    GenderType _gender;
    string _requestDate = NoRequestDate;
    bool _isRequest;

    public int playerID => _playerID;
    public string nickname => _nickname?.Value ?? "";
    public GenderType gender => _gender;
    public bool isRequest => _isRequest;

    /// <summary>Fills the row from a presence record. Main thread.</summary>
    public void SetData(ServerManager.FriendStatusData data)
    {
        _playerID = data.PlayerID;
        if (_nickname != null) _nickname.Value = data.nickname ?? "";
        onlineImage?.GameObject.SetActive(data.isOnline);
        if (_infoText != null)
            _infoText.Value = !data.isOnline ? "" : StringDataManager.GetString("OTHER", data.isInGame ? "IN_ROOM" : "IN_LOBBY") ?? "";
        _isRequest = false;
    }

    /// <summary>Makes the row a pending request dated by the server's "yyyy-MM-dd HH:mm:ss" text. Main thread.</summary>
    public void SetupForRequest(int playerID, string requestDate, FriendsScene? friendsScene)
    {
        _playerID = playerID;
        if (_infoText != null) _infoText.Value = DateAndTime(requestDate, "\n");
        _requestDate = requestDate ?? NoRequestDate;
        _isRequest = true;
    }

    /// <summary>Fills the nickname, coins, level and league frame from a profile; the player id stays. Main thread.</summary>
    public void SetData(UserProfileData data)
    {
        if (_nickname != null) _nickname.Value = data.Nickname ?? "";
        if (_inHandMoney != null) _inHandMoney.Value = VornaUtilities.ConvertDisplayNumber(data.InHandMoney);
        _gender = data.Gender;
        int level = VornaUtilities.GetLevel(data.PlayerEXP);
        if (_level != null) _level.Value = SocialPictures.LevelCaption(level);
        if (_levelImage != null) _levelImage.Sprite = SpriteResourceManager.Instance.LevelBG(level);
        SocialPictures.ShowLeagueFrame(frame, data.League);
    }

    /// <summary>A short profile as a full one: gender 0 Male, 1 Female, anything else Other.</summary>
    public static UserProfileData ToProfile(GetTrimmedPlayerProfileArray p) => new()
    {
        PlayerID = p.PlayerID,
        Nickname = p.Nickname ?? "",
        InHandMoney = p.InHandMoney,
        PlayerEXP = p.PlayerEXP,
        League = p.League,
        Gender = p.Gender switch { 0 => GenderType.Male, 1 => GenderType.Female, _ => GenderType.Other },
    };

    /// <summary>Routine: after a short wait shows the default picture, then the player's own when it downloads.</summary>
    public IEnumerator DownloadProfileImage()
    {
        yield return new WaitForSeconds(0.05f);
        if (_profileImage != null) _profileImage.Sprite = SocialPictures.Default(_gender);
        yield return SocialPictures.Download(World, SocialPictures.Address(_playerID), picture =>
        {
            if (picture != null && _profileImage != null) _profileImage.Sprite = picture;
        });
    }

    /// <summary>The row's button: the request card for a request, else the player's profile. Main thread.</summary>
    public void On_Click()
    {
        SoundManager.Instance.PlayButtonSound();
        if (_isRequest)
        {
            if (PopupManager.Instance.ShowFriendRequestPopup(_playerID) is FriendRequestPopup card) card.SetRequestDate(_requestDate);
            return;
        }
        if (_playerID != 0) PopupManager.Instance.ShowPlayerProfilePopup(_playerID, _profileImage?.Sprite, null);
    }

    /// <summary>The button of the coin-gift rows: the send-coin profile of the player. Main thread.</summary>
    public void OnClickForSendCoin()
    {
        SoundManager.Instance.PlayButtonSound();
        if (_playerID != 0) PopupManager.Instance.ShowPlayerProfileSendCoinPopup(_playerID, _profileImage?.Sprite);
    }

    /// <summary>Date (characters 0-9), the separator, then hour and minute (11-15) of a server time text; a shorter text is shown as it is.</summary>
    internal static string DateAndTime(string? time, string separator)
    {
        if (string.IsNullOrEmpty(time)) return "";
        if (time.Length < 16) return time;
        return time[..10] + separator + time.Substring(11, 5);
    }

    /// <summary>Runs the pictures of the rows one after another, each waiting for the previous.</summary>
    public static IEnumerator StartDownloadProfileImage(IReadOnlyList<FriendStatus> rows)
    {
        foreach (var row in rows.ToList())
            if (!row.IsDestroyed) yield return row.DownloadProfileImage();
    }
}
