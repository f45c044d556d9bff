/*
 * Drives one row of the friend picker: shows a friend, loads the photo when the row comes into
 * view, and passes a click on as the choice of receiver. The popup calls Activate after
 * instantiating a row; until then Update does nothing. Update waits until the popup has stopped
 * scrolling and the row is in view, then starts LoadPicture once. The row raises the popup's
 * loading count at the start and Finish lowers it, which keeps the popup's loading circle in step.
 */
using System.Collections;
using System.Globalization;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Net;
using Vorna.Engine.Objects;
using Vorna.Engine.Routines;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Engine.Rendering;

namespace Vorna.Game.Account;

/// <summary>One friend row of the property gift's friend picker.</summary>
public sealed class GiftFriendObject : Behaviour
{
    public const string TemplatePath = "Prefabs/GiftFriendObject";
    public const float RowStep = 96, RowSize = 100;

    public int _playerID;
    public Text friendsName = null!;
    public Image Photo = null!;
    public Toggle giftCheckMark = null!;
    public GiftToFriendPopup? _giftToFriendPopup;
    public bool _isVisible;
    public bool _nowProcess;

    public void Activate(int playerID, string nickname, int gender, GiftToFriendPopup giftToFriendPopup)
    {
        _giftToFriendPopup = giftToFriendPopup;
        _playerID = playerID;
        // Lets Update start a photo load; once set to true it stays so until the next Activate, so
        // a row loads its photo at most once per activation.
        _isVisible = false;
        friendsName.Value = nickname ?? "";
        var sprites = SpriteResourceManager.Instance;
        // Zero picks the man's picture and any other value the woman's; if that sprite is missing,
        // the picture already on the row stays.
        Photo.Sprite = (gender != 0 ? sprites.profileWomanImage : sprites.profileManImage) ?? Photo.Sprite;
        giftCheckMark.SetIsOnWithoutNotify(false);
    }

    protected override void Update()
    {
        var popup = _giftToFriendPopup;
        if (_isVisible || popup == null || popup.nowScrolling) return;
        var at = GameObject.Rect.WorldBounds().Min;
        if (!popup.IsVisible(new Rect(at.X, at.Y, RowSize, RowSize))) return;
        _isVisible = true;
        _nowProcess = true;
        // Raised before the routine starts, so that each later decrease in Finish has its
        // increase.
        popup.loadedFriendObjectCount++;
        StartRoutine(LoadPicture());
    }

    IEnumerator LoadPicture()
    {
        yield return new WaitForSeconds(0.05f);
        // The random t from 0 to 999 varies the address between loads, so a cache keyed by address
        // will seldom answer with an old photo.
        var address = ServerManager.Instance.contentServerUrl + _playerID.ToString(CultureInfo.InvariantCulture) + ".jpg?t=" + Random.Shared.Next(0, 1000).ToString(CultureInfo.InvariantCulture);
        WebRequest? download = null;
        // Stands apart from the send because C# allows no yield inside a try with a catch. A bad
        // address leaves download null, and the routine still reaches Finish.
        try { download = WebRequest.Get(address); }
        catch (ArgumentException) { Debug.LogWarning("GiftFriendObject: no usable content-server address"); }
        if (download != null)
        {
            yield return download.Send(World);
            if (download.Succeeded && download.Bytes.Length > 0 && GameServices.Get<IPictureCodec>().Decode("Friend", download.Bytes) is { } picture) Photo.Sprite = picture;
        }
        Finish();
    }

    void Finish()
    {
        // Reached from the end of the routine and from OnDisable; the flag makes sure the count
        // goes down once for each load.
        if (!_nowProcess) return;
        _nowProcess = false;
        if (_giftToFriendPopup != null) _giftToFriendPopup.loadedFriendObjectCount--;
    }

    // A row switched off while its picture loads gives its count back at once.
    protected override void OnDisable() => Finish();

    /// <summary>The row's select control: this row alone is ticked and becomes the receiver.</summary>
    public void SelectFriends()
    {
        var popup = _giftToFriendPopup;
        // Unticks this row too, so the toggle below always ends ticked when there is a popup: a
        // second click on the same row keeps it chosen.
        popup?.ClearSelectedFriend();
        giftCheckMark.SetIsOnWithoutNotify(!giftCheckMark.IsOn);
        if (popup != null) popup.currentTargetID = giftCheckMark.IsOn ? _playerID : -1;
    }
}
