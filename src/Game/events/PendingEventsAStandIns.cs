/*
 * Gives the event screens small scene, profile and popup classes that record what they are told
 * instead of displaying it: calls raise a counter or store their argument in a field.
 * MainMenuScene.Refresh reaches further, as it also asks SpecialEventController for the event
 * data. MainMenuScene publishes itself through the static Instance in Start, so readers must allow
 * for null before that.
 */
using Vorna.Engine.Behaviours;
using Vorna.Engine.UI;

namespace Vorna.Game;

// Minimal stand-ins for the lobby, account, store and league members the event screens call and that
// are built elsewhere. Each keeps the name and shape the event code uses; this file goes away at merge.

public sealed partial class MainMenuScene : Scene
{
    public static MainMenuScene? Instance;
    public ProfileObject? PlayerProfile;
    public int Refreshes;

    protected override void Start() => Instance = this;

    public void Refresh()
    {
        Refreshes++;
        SpecialEventController.Instance.GetSpecialEventData();
    }
}

public sealed partial class RoomListScene : Scene
{
    public string PlayerProfileInHandMoney = "";
    public int VideoInfoLoads;
    /// <summary>
    /// Null until SetSpinData runs; each call replaces the pair, so only the latest one is held.
    /// </summary>
    public (SpecialEventData Data, long HandMoney)? LastSpinData;

    public void SetSpinData(SpecialEventData data, long handMoney) => LastSpinData = (data, handMoney);

    public void loadVideoInfo() => VideoInfoLoads++;
}

public sealed class ProfileObject : Behaviour
{
    public Text? InHandMoney;
    public GetMyLeagueInfoData? League;

    /// <summary>
    /// Passing null clears the league held before.
    /// </summary>
    public void SetLeagueData(GetMyLeagueInfoData? data) => League = data;
}

public sealed class WebViewPopup : Popup
{
    /// <summary>
    /// Static, so addresses collect here in call order, whichever popup instance exists.
    /// </summary>
    public static List<string> OpenedUrls = new();
    public static int NewsOpened;

    public static void OpenURL(string url) => OpenedUrls.Add(url);

    public static void OpenNewsPopup() => NewsOpened++;
}

public sealed class WelcomeBackBonus : Popup
{
    public long Reward;

    public void SetData(long reward) => Reward = reward;
}

public sealed class LeaguePromotePopup : Popup
{
    public SpecialEventData.PopupData.League.Promote? Data;

    public void SetData(SpecialEventData.PopupData.League.Promote data) => Data = data;
}

public sealed class LeagueResultPopup : Popup
{
    public SpecialEventData.PopupData.League.SeasonResult? Data;

    public void SetData(SpecialEventData.PopupData.League.SeasonResult data) => Data = data;
}

public sealed class ZodiEffect : Behaviour
{
    /// <summary>
    /// Two independent counts: InitEffect raises Resets and leaves Shows as it is.
    /// </summary>
    public int Shows, Resets;

    public void InitEffect() => Resets++;

    public void BankEffectShow() => Shows++;
}
