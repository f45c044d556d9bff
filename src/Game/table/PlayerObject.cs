using System.Collections;
using System.Globalization;
using Vorna.Engine.Animation;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Net;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Account;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Table;

/// <summary>
/// One seat of the table: picture, nickname, level, coins, decoration and the status of the hand
/// (waiting, playing, done), or an invite button when empty. Filled and emptied by the room state; the
/// other table views find a player's seat by <see cref="PlayerID"/>. Main thread.
/// </summary>
public sealed partial class PlayerObject : Behaviour
{
    /// <summary>What a seat is filled with.</summary>
    public sealed class PlayerData
    {
        public int playerID = -1;
        public int playerNumber = -1;
        public bool isWaiting;
        public int level;
        public long coins;
        public string nickname = "";
        public int gender;
        public int seat;
        public int decoID;
        public bool canInvite;
        /// <summary>The seat is kept for a player whose connection closed.</summary>
        public bool isDisconnected;
    }

    public int PlayerID = -1;
    public int PlayerNumber = -1;
    public int Gender;
    public int Level;
    public long Coins;
    public int DecoId;
    public int Seat;
    public bool canInvite;
    public bool IsEmpty = true;
    public bool IsWaiting = true;
    bool _isDone;
    /// <summary>An idle card swap of this seat is in flight (the deal view's shuffling).</summary>
    public bool randomArrange;

    // Views, wired by the template.
    public GameObject? NameRoot, UserInfo, ProfileButton, InviteButton, waitingObj;
    public Text? NameLabel, LevelLabel, CoinLabel, _textStatus, _inviteText;
    public Image? Photo, LevelBG, Decoration, _playStatus, statusDia;
    /// <summary>The stamp a tournament player who leaves mid-hand gets.</summary>
    public Image? elimintedImage;
    /// <summary>Plays "LeavePlayer" + the view seat number (1 to 3) and "LeavePlayerNow".</summary>
    public ClipPlayer? leaveAnimation;

    // The player the running picture download was asked for; a picture for anyone else is dropped.
    int _pictureFor = -1;

    /// <summary>Done (rows submitted) or playing; setting it also shows the status.</summary>
    public bool IsDone
    {
        get => _isDone;
        set
        {
            _isDone = value;
            SetStatus(value ? "DONE" : "PLAYING", value ? RoomScene.DoneColor : RoomScene.PlayingColor);
        }
    }

    /// <summary>Alias of <see cref="IsDone"/> used by the deal view.</summary>
    public bool isDone => _isDone;

    /// <summary>Decodes the downloaded pictures; the game's codec, resolved when the seat is made.</summary>
    readonly IPictureCodec _pictures = GameServices.Get<IPictureCodec>();

    protected override void Start()
    {
        if (_inviteText != null) _inviteText.Value = RoomScene.Text("INVITE");
    }

    /// <summary>Shows a player in this seat.</summary>
    public void Activate(PlayerData data)
    {
        Photo?.GameObject.SetActive(true);
        UserInfo?.SetActive(true);
        NameRoot?.SetActive(true);
        InviteButton?.SetActive(false);
        ProfileButton?.SetActive(true);
        Decoration?.GameObject.SetActive(true);

        PlayerID = data.playerID;
        PlayerNumber = data.playerNumber;
        IsEmpty = false;
        IsWaiting = data.isWaiting;
        Debug.Log("Seat " + Seat + " waiting " + IsWaiting);

        if (NameLabel != null) NameLabel.Value = data.nickname;
        if (CoinLabel != null) CoinLabel.Value = VornaUtilities.ConvertDisplayNumber(data.coins);
        SetLevel(data.level);

        Gender = data.gender;
        if (Photo != null) Photo.Sprite = DefaultPicture(Gender);
        if (IsActiveAndEnabled) StartRoutine(GetProfilePicture());

        Level = data.level;
        Coins = data.coins;
        DecoId = data.decoID;
        Seat = data.seat;
        canInvite = data.canInvite;
        SetDecoration(data.decoID);
        SetWaitingObject(IsWaiting);
        // A player who sits out the running hand says so, not the status of the seat's last player.
        if (IsWaiting) SetStatus("WAITING", RoomScene.WaitingColor);
        SetDisconnected(data.isDisconnected);
    }

    /// <summary>The sign of a player whose connection closed: the seat dimmed under a "disconnected" badge. Wired by the template.</summary>
    public GameObject DisconnectedMark = null!;

    /// <summary>The seat's player has lost his connection and the seat is kept for his return.</summary>
    public bool IsDisconnected { get; private set; }

    /// <summary>Shows or takes away the sign of a lost connection.</summary>
    public void SetDisconnected(bool value)
    {
        IsDisconnected = value;
        DisconnectedMark.SetActive(value);
    }

    /// <summary>The leave clip of this view seat: "LeavePlayer1" to "LeavePlayer3" as the player goes, "LeavePlayerNow" for an empty seat.</summary>
    public void PlayLeave(bool now)
    {
        var clip = now ? LeaveNowClip : LeaveClip + Seat.ToString(CultureInfo.InvariantCulture);
        if (leaveAnimation == null || !leaveAnimation.HasClip(clip)) return;
        leaveAnimation.Play(clip);
    }

    public const string LeaveClip = "LeavePlayer", LeaveNowClip = "LeavePlayerNow";

    /// <summary>Empties the seat.</summary>
    public void Deactivate()
    {
        Photo?.GameObject.SetActive(false);
        UserInfo?.SetActive(false);
        SetStatus("WAITING", RoomScene.WaitingColor);
        waitingObj?.SetActive(false);
        statusDia?.GameObject.SetActive(false);
        NameRoot?.SetActive(false);
        bool invite = RoomScene.m_instance?.canInvite ?? false;
        InviteButton?.SetActive(invite);
        ProfileButton?.SetActive(false);
        PlayerID = -1;
        PlayerNumber = -1;
        IsEmpty = true;
        IsWaiting = true;
        _isDone = false;
        _pictureFor = -1;
        SetDisconnected(false);
        SetDecoration(0);
        Decoration?.GameObject.SetActive(false); // nobody to send a decoration to
    }

    /// <summary>Shows or hides the waiting marker (and always hides the diamond mark).</summary>
    public void SetWaitingObject(bool value)
    {
        statusDia?.GameObject.SetActive(false);
        waitingObj?.SetActive(value);
    }

    /// <summary>The "PLAYING" status without changing the done flag.</summary>
    public void setShowPlaying() => SetStatus("PLAYING", RoomScene.PlayingColor);

    /// <summary>"Lv." and the level below 100, nothing from 100 on.</summary>
    public void SetLevel(int level)
    {
        if (LevelLabel != null)
        {
            LevelLabel.Value = LevelText(level);
            LevelLabel.GameObject.Parent?.SetActive(true);
        }
        if (LevelBG != null && SpriteResourceManager.Instance is { } sprites) LevelBG.Sprite = sprites.LevelBG(level);
    }

    public static string LevelText(int level) => level < 100 ? "Lv." + level.ToString(CultureInfo.InvariantCulture) : "";

    /// <summary>Plays a decoration's frames, one clip per decoration file, looping.</summary>
    public ClipPlayer? DecorationAni;

    /// <summary>A decoration's clip: its frames in turn, a tenth of a second each, round and round.</summary>
    static AnimationClip DecorationClip(DecorationData deco)
    {
        int frames = Math.Clamp(deco.Frames, 1, GameSprites.DecorationFrames);
        var keys = Enumerable.Range(1, frames)
            .Select(f => ((f - 1) * 0.1f, GameResources.Store.Load<Sprite>("Images/Decoration/" + deco.File + "/" + deco.File + "_" + f.ToString(CultureInfo.InvariantCulture))))
            .ToArray();
        return new AnimationClip(deco.File).Looping().WithLength(frames * 0.1f).Sprite("Decoration", keys);
    }

    /// <summary>Shows a decoration, or the gift icon for 0 (an unknown id shows the gift icon too).</summary>
    public void SetDecoration(int decoID)
    {
        if (Decoration == null) return;
        Decoration.Enabled = true;
        if (decoID != 0 && DecorationDataManager.Data.TryGetValue(decoID, out var deco))
        {
            Decoration.Sprite = GameResources.Store.Load<Sprite>("Images/Decoration/" + deco.File + "/" + deco.File + "_1");
            Decoration.Rect.LocalScale = new(0.8f);
            if (DecorationAni != null)
            {
                if (!DecorationAni.HasClip(deco.File)) DecorationAni.AddClip(DecorationClip(deco));
                DecorationAni.Play(deco.File);
            }
            return;
        }
        if (decoID != 0) Debug.LogWarning("Unknown decoration id " + decoID + "; showing the gift icon");
        DecorationAni?.Stop();
        Decoration.Sprite = GameResources.Store.Load<Sprite>("Images/Decoration/ingame_icon_gift");
        Decoration.Rect.LocalScale = new(1f);
    }

    /// <summary>The picture button: the other player's profile.</summary>
    public void ShowProfile_Click()
    {
        if (PlayerID < 0) return;
        SoundManager.Instance.PlayButtonSound();
        PopupManager.Instance.ShowPlayerProfilePopup(PlayerID, Photo?.Sprite, null);
    }

    /// <summary>Downloads the player's picture; the default picture stays on failure.</summary>
    public IEnumerator GetProfilePicture()
    {
        int requested = PlayerID;
        _pictureFor = requested;
        var baseUrl = ServerManager.Instance.contentServerUrl;
        if (string.IsNullOrEmpty(baseUrl) || requested < 0) yield break;
        var url = baseUrl + requested.ToString(CultureInfo.InvariantCulture) + ".jpg?t=" + Random.Shared.Next(0, 1000).ToString(CultureInfo.InvariantCulture);
        var request = WebRequest.Get(url).Send(World);
        yield return request;
        if (!request.Succeeded || request.Bytes.Length == 0) yield break;
        var sprite = _pictures.Decode("Profile" + requested, request.Bytes);
        if (sprite != null) ApplyPicture(requested, sprite);
    }

    /// <summary>Puts a downloaded picture on the seat, unless the seat has changed hands since it was asked for.</summary>
    internal bool ApplyPicture(int requestedFor, Sprite picture)
    {
        if (requestedFor != PlayerID || requestedFor != _pictureFor || Photo == null)
        {
            Debug.Log("Picture of player " + requestedFor + " arrived after the seat changed; dropped");
            return false;
        }
        Photo.Sprite = picture;
        return true;
    }

    static Sprite? DefaultPicture(int gender) =>
        SpriteResourceManager.Instance.ProfileImage(gender) ?? GameResources.Store.Load<Sprite>(GameSprites.DefaultProfileName(gender == 0 ? 0 : 1));

    void SetStatus(string key, Color color)
    {
        if (_textStatus != null) _textStatus.Value = RoomScene.Text(key);
        if (_playStatus != null) _playStatus.Color = color;
    }
}
