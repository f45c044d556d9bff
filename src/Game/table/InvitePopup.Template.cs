using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Table;

public sealed partial class InvitePopup
{
    /// <summary>
    /// The panel's place: over the room's labels at the top, between the table buttons and the top seat, above the
    /// countdown and the arrangement board; every seat's cards stay in view.
    /// </summary>
    public const float PanelX = 252, PanelY = 2, PanelWidth = 278, PanelHeight = 166;

    /// <summary>
    /// A side panel at the top of the table: the title and its close button, the two tabs (or the tournament label)
    /// side by side, and under them the player list; the short confirmation shows over the title and tabs. Nothing
    /// dims or covers the arrangement board, its suggestions or Done: the player goes on arranging while it is open.
    /// </summary>
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var root = DialogLayout.Root(world, parent, PopupName, dimmed: false);
        root.Add<InvitePopup>(out var popup);
        // A solid backing, so the card backs and seats under the panel do not show through its face.
        root.Child("PanelBack").At(PanelX + 4, PanelY + 4, PanelWidth - 8, PanelHeight - 8).Image(GameTheme.PanelFill, 16, raycastTarget: false);
        var card = root.Child("Panel").At(PanelX, PanelY, PanelWidth, PanelHeight).Panel();
        card.Child("Title").At(10, 4, 190, 32)
            .Label(StringDataManager.GetString("INROOM", "INVITE") ?? "", TableLook.Large, TextAnchor.MiddleLeft, GameTheme.Gold, bold: true)
            .Add<LocalizedLabel>(l => l.Source = () => StringDataManager.GetString("INROOM", "INVITE"));
        card.Child("CloseButton").At(240, 4, 32, 32).Picture("Images/Icons/Close", GameSprites.Palette.Foul, true)
            .Add<Button>(b => b.Clicked += popup.OnClose);

        var lobby = card.Child("LobbyButton").At(8, 40, 128, 30).Image(TabOn, 10);
        lobby.Add<Button>(b => b.Clicked += () => popup.Lobby_Click(true));
        lobby.Child("Text").Stretch(6, 0, 6, 0).Label("", TableLook.Small, bold: true).Keep(out Text lobbyText);
        var friends = card.Child("FriendsButton").At(142, 40, 128, 30).Image(TabOff, 10);
        friends.Add<Button>(b => b.Clicked += () => popup.Friends_Click(true));
        friends.Child("Text").Stretch(6, 0, 6, 0).Label("", TableLook.Small, bold: true).Keep(out Text friendsText);
        card.Child("TournamentText").At(8, 40, 262, 30).Label("", TableLook.Normal, TextAnchor.MiddleLeft, TableLook.Gold, bold: true)
            .Keep(out GameObject tournament).Active(false);
        card.Child("List").At(8, 74, 262, 88).Image(TableLook.PanelDark, 10).ScrollView(out var content, vertical: true);
        // A row fills its cell and is drawn at ListScale from its top left corner: the cells overlap by what the scale
        // takes off, so the rows drawn fill the list's width with 4 px between them.
        const float rowGap = 4;
        content.Grid(new System.Numerics.Vector2(ProfileInviteObject.RowWidth, ProfileInviteObject.RowHeight),
            new System.Numerics.Vector2(0, rowGap - ProfileInviteObject.RowHeight * (1 - ProfileInviteObject.ListScale)),
            GridConstraint.FixedColumnCount, 1, new Padding(2, 2, 2, 2)).Fit();
        card.Child("ScrollBar").At(264, 78, 4, 80).Image(GameTheme.Glow(0.35f), 3, raycastTarget: false).Keep(out GameObject scrollBar).Active(false);
        card.Child("NoPlayerNotification").At(14, 78, 250, 80).Label("", TableLook.Normal).Keep(out Text noPlayer).Active(false);
        card.Child("LoadingIcon").At(123, 102, 32, 32).Image(TableLook.Gold, 16, raycastTarget: false).Keep(out GameObject loading).Active(false);
        // Over the title and the tabs for its moment, so the list stays in reach.
        var note = card.Child("Notification").At(8, 4, 226, 66).Image(GameTheme.Shade(0.85f), 12, raycastTarget: false).Active(false);
        note.Child("Text").Stretch(8, 0, 8, 0).Label("", TableLook.Small).Keep(out Text noteText);

        popup.LobbyButton = lobby.Get<Image>(); popup.FriendsButton = friends.Get<Image>();
        popup.LobbyText = lobbyText; popup.FriendsText = friendsText; popup.tournamentText = tournament;
        popup.Grid = content.Object; popup.ScrollBar = scrollBar; popup.NoPlayerNotification = noPlayer;
        popup.LoadingIcon = loading; popup.Notification = note.Object; popup.NotificationText = noteText;
        return root.Object;
    }
}
