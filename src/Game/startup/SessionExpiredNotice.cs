using Vorna.Game.Account;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Game.Framework;

namespace Vorna.Game.Startup;

/// <summary>
/// Tells the player that the stored login was refused, once the start-up has settled on the next screen: the
/// steps after the refusal (the new guest's profile, the scene load) close every popup, so a notice shown at
/// the refusal itself would vanish at once. Lives across the scene load and removes itself once shown.
/// </summary>
public sealed class SessionExpiredNotice : Behaviour
{
    /// <summary>Frames the next screen runs before the notice opens, so its own start has finished.</summary>
    public const int SettleFrames = 2;

    string _message = "";
    int _framesOnNextScreen;

    /// <summary>Arms the notice with the server's text (main thread, from the loading screen).</summary>
    public static SessionExpiredNotice Arm(string message)
    {
        var notice = World.Current.FindFirst<SessionExpiredNotice>() ??
            new GameObject(nameof(SessionExpiredNotice), World.Current, null) { KeepAcrossLoads = true }.AddComponent<SessionExpiredNotice>();
        notice._message = message;
        notice._framesOnNextScreen = 0;
        return notice;
    }

    protected override void Update()
    {
        // A restart through the loading screen starts the count again.
        if (World.Scenes.ActiveScene == LoadingScene.SceneName)
        {
            _framesOnNextScreen = 0;
            return;
        }
        if (++_framesOnNextScreen < SettleFrames) return;
        Open();
        GameObject.Destroy();
    }

    void Open()
    {
        var popups = PopupManager.Instance;
        var text = _message + "\n" + (StringDataManager.GetString("POPUPS", "SESSION_EXPIRED_GUEST") ?? "");
        popups.ShowQuestionPopup(text,
            StringDataManager.GetString("POPUPS", "SIGNIN_TITLE") ?? "",
            StringDataManager.GetString("POPUPS", "SESSION_EXPIRED_LATER") ?? "",
            null,
            () => popups.ShowPopup(SignInPopup.PopupName));
    }
}
