using Vorna.Game.Lobby;
using Vorna.Engine.Behaviours;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Account;

/// <summary>
/// The signed-in player's badge in a corner of the lobby screens: photo, coins, level and league frame.
/// Tapping it opens the own profile and records the screen to return to (<see cref="scene"/>).
/// </summary>
public sealed partial class ProfileObject : Behaviour
{
    public const string TemplatePath = "Prefabs/ProfileObject";

    public Text? InHandMoney;
    public Image Photo = null!;
    public Text PlayerLevel = null!;
    public Image PlayerLevelImage = null!;
    public Image frame = null!;
    public Image rankBG = null!;
    public Text rankText = null!;

    /// <summary>The scene name the badge's button passes to <see cref="OnClick"/>; the carrying screen's template sets it.</summary>
    public string scene = MainMenuScene.SceneName;

    protected override void Start()
    {
        Photo.Sprite = SpriteResourceManager.Instance.profileManImage ?? Photo.Sprite;
        if (ServerManager.Instance.PlayerData != null) UpdateUserProfile();
        else if (InHandMoney != null) InHandMoney.Value = "";
    }

    /// <summary>Refreshes coins, photo and level from the server manager's profile.</summary>
    public void UpdateUserProfile()
    {
        var manager = ServerManager.Instance;
        var d = manager.PlayerData;
        var sprites = SpriteResourceManager.Instance;
        if (InHandMoney != null) InHandMoney.Value = VornaUtilities.ConvertDisplayNumberForComma(d.InHandMoney);
        var photo = manager.PlayerPhoto ?? sprites.ProfileImage(d.Gender == GenderType.Male ? 0 : 1);
        if (photo != null) Photo.Sprite = photo;
        int level = VornaUtilities.GetLevel(d.PlayerEXP);
        PlayerLevel.Value = ProfileScene.LevelText(level);
        if (sprites != null) PlayerLevelImage.Sprite = sprites.LevelBG(level);
    }

    /// <summary>The user-data handler a carrying screen attaches; a badge whose screen is gone detaches itself.</summary>
    public void OnGetUserData()
    {
        if (IsDestroyed || GameObject.IsDestroyed)
        {
            if (ServerManager.HasInstance) ServerManager.Instance.OnGetUserData -= OnGetUserData;
            return;
        }
        UpdateUserProfile();
    }

    /// <summary>Shows the league frame and rank of a standing.</summary>
    public void SetLeagueData(GetMyLeagueInfoData? data)
    {
        int code = data?.grade?.code ?? 0;
        if (data == null || code == 0) { frame.GameObject.SetActive(false); return; }
        frame.GameObject.SetActive(true);
        frame.Sprite = SpriteResourceManager.Instance.LeagueFrame(code, data.division);
        bool ranked = data.rank is >= 1 and <= 999;
        rankBG.GameObject.SetActive(ranked);
        if (!ranked) return;
        rankBG.Sprite = SpriteResourceManager.Instance.LeagueRankBG(code);
        rankText.Value = data.rank.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The badge's button: opens the own profile, which returns to <paramref name="scene"/>.</summary>
    public void OnClick(string scene)
    {
        SoundManager.Instance.PlayButtonSound();
        ProfileScene.lastScene = scene;
        SceneManager.LoadScene(ProfileScene.SceneName);
    }
}
