using Vorna.Engine.Objects;

namespace Vorna.Game.Table;

/// <summary>The popups and list items of the table's chat, emoticons, decorations and invitations.</summary>
public static class TablePlayTemplates
{
    /// <summary>Registers the templates with <paramref name="world"/>; main thread, once per world (the table's registration calls it).</summary>
    public static void Register(World world)
    {
        var r = world.Resources;
        r.RegisterTemplate("Popups/" + ChatPopup.PopupName, ChatPopup.BuildTemplate);
        r.RegisterTemplate(ChatItem.TemplatePath, ChatItem.BuildTemplate);
        r.RegisterTemplate(ConversationPopup.PageTemplatePath, ConversationPopup.BuildPage);
        r.RegisterTemplate("Popups/" + ReceiveInvitePopup.PopupName, ReceiveInvitePopup.BuildTableTemplate);
        r.RegisterTemplate("Popups/" + ReceiveInvitePopup.TournamentPopupName, ReceiveInvitePopup.BuildTournamentTemplate);
        r.RegisterTemplate("Popups/" + RequestAcceptedPopup.PopupName, RequestAcceptedPopup.BuildTemplate);
        r.RegisterTemplate("Popups/" + InvitePopup.PopupName, InvitePopup.BuildTemplate);
        r.RegisterTemplate(ProfileInviteObject.TemplatePath, ProfileInviteObject.BuildTemplate);
        r.RegisterTemplate("Popups/" + DecorationPopup.PopupName, DecorationPopup.BuildTemplate);
        r.RegisterTemplate(DecorationItem.TemplatePath, DecorationItem.BuildTemplate);
    }
}
