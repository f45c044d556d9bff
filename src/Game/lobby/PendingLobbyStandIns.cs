using Vorna.Engine.Behaviours;
using Vorna.Engine.UI;

namespace Vorna.Game;

// Minimal stand-ins for what the lobby calls in subsystems still being built (the server manager's
// store and event requests, the player badge, the jackpot counter, the events, social and store
// popups). Each keeps the name and shape the lobby codes against; this file goes away at merge.


public sealed class GiftBoxPopup : Popup
{
    public static Action<int, long>? OnGiftDecreased;
}

public sealed class MessagePopup : Popup
{
    public static Action? OnDecreaseMessageCount;
}

public sealed class DailyMissionPopup : Popup
{
    public static Action<SpecialEventData.MissionData>? SetMissionData;
    public void initData(int index, long missionId, long status, long target, long current, long rewardType, long rewardValue) { }
    public void showSlot() { }
}

public sealed class NeedFacebookSignInPopup : Popup
{
    public Action? FacebookLoginSuccessAction;
}

public sealed class FacebookSignUpPopup : Popup
{
    public void SetSignUpRewardText() { }
}

public sealed class JackpotView : Behaviour
{
    public Text? number;

    public void SetNumber(long num)
    {
        if (!GameObject.ActiveInHierarchy) return;
        GlobalVariables.lastJackpotMoney = num;
        if (number != null) number.Value = VornaUtilities.ConvertDisplayNumberForComma(num);
    }
}

public sealed class ProfileObject : Behaviour
{
    public Text? Nickname, Level, InHandMoney;

    public void OnGetUserData() => UpdateUserProfile();

    public void UpdateUserProfile()
    {
        var data = ServerManager.Instance.PlayerData;
        if (Nickname != null) Nickname.Value = data.Nickname;
        if (Level != null) Level.Value = data.PlayerLevel < 100 ? $"Lv.{data.PlayerLevel}" : "";
        if (InHandMoney != null) InHandMoney.Value = VornaUtilities.ConvertDisplayNumberForComma(data.InHandMoney);
    }

    public void SetLeagueData(GetMyLeagueInfoData? data) { }

    protected override void Start() => UpdateUserProfile();
}
