using Vorna.Game.Framework;
namespace Vorna.Game.Social;

/// <summary>
/// Hands a text to the platform's share sheet. On the desktop the share sheet is the system
/// clipboard: the text is put there for the player to paste into any app, and the player is told so.
/// Keeps no state.
/// </summary>
public sealed class GeneralShare
{
    /// <summary>Shares a plain-text message under a title. Main thread.</summary>
    public void shareText(string title, string text)
    {
        VornaUtilities.clipboard = text ?? "";
        Debug.Log("Shared text: " + (title ?? ""));
        PopupManager.Instance.ShowFadeMessagePopup(StringDataManager.GetString("NOTIFICATION", "SHARE_COPIED") ?? "", SocialText.NoticeColor, 2f);
    }
}
