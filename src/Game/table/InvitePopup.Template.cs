using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Table;

public sealed partial class InvitePopup
{
    /// <summary>The panel's place: the table's top right corner, above the arrangement board and clear of the top seat.</summary>
    public const float PanelX = 752, PanelY = 6, PanelWidth = 524, PanelHeight = 224;

    /// <summary>
    /// A side panel in the table's top right corner: on its left the title, the two tabs (or the tournament label) and
    /// the short confirmation, on its right the player list. Nothing dims or covers the arrangement board, its
    /// suggestions or Done: the player goes on arranging while it is open.
    /// </summary>
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var root = DialogLayout.Root(world, parent, PopupName, dimmed: false);
        root.Add<InvitePopup>(out var popup);
        // A solid backing, so the card backs and seats under the panel do not show through its face.
        root.Child("PanelBack").At(PanelX + 4, PanelY + 4, PanelWidth - 8, PanelHeight - 8).Image(GameTheme.PanelFill, 16, raycastTarget: false);
        var card = root.Child("Panel").At(PanelX, PanelY, PanelWidth, PanelHeight).Panel();
        card.Child("Title").At(12, 8, 188, 36)
            .Label(StringDataManager.GetString("INROOM", "INVITE") ?? "", TableLook.Large, TextAnchor.MiddleLeft, GameTheme.Gold, bold: true)
            .Add<LocalizedLabel>(l => l.Source = () => StringDataManager.GetString("INROOM", "INVITE"));
        card.Child("CloseButton").At(206, 8, 36, 36).Picture("Images/Icons/Close", GameSprites.Palette.Foul, true)
            .Add<Button>(b => b.Clicked += popup.OnClose);

        var lobby = card.Child("LobbyButton").At(10, 52, 234, 38).Image(TabOn, 10);
        lobby.Add<Button>(b => b.Clicked += () => popup.Lobby_Click(true));
        lobby.Child("Text").Stretch(6, 0, 6, 0).Label("", TableLook.Small, bold: true).Keep(out Text lobbyText);
        var friends = card.Child("FriendsButton").At(10, 96, 234, 38).Image(TabOff, 10);
        friends.Add<Button>(b => b.Clicked += () => popup.Friends_Click(true));
        friends.Child("Text").Stretch(6, 0, 6, 0).Label("", TableLook.Small, bold: true).Keep(out Text friendsText);
        card.Child("TournamentText").At(10, 52, 234, 82).Label("", TableLook.Normal, TextAnchor.MiddleLeft, TableLook.Gold, bold: true)
            .Keep(out GameObject tournament).Active(false);
        var note = card.Child("Notification").At(10, 142, 234, 72).Image(GameTheme.Shade(0.85f), 12, raycastTarget: false).Active(false);
        note.Child("Text").Stretch(8, 0, 8, 0).Label("", TableLook.Small).Keep(out Text noteText);

        card.Child("List").At(250, 8, 268, 208).Image(TableLook.PanelDark, 10).ScrollView(out var content, vertical: true);
        content.Grid(new System.Numerics.Vector2(330, 100) * 0.8f, new System.Numerics.Vector2(0, 4), GridConstraint.FixedColumnCount, 1, new Padding(2, 2, 2, 2)).Fit();
        card.Child("ScrollBar").At(514, 12, 4, 200).Image(GameTheme.Glow(0.35f), 3, raycastTarget: false).Keep(out GameObject scrollBar).Active(false);
        card.Child("NoPlayerNotification").At(256, 60, 256, 100).Label("", TableLook.Normal).Keep(out Text noPlayer).Active(false);
        card.Child("LoadingIcon").At(368, 96, 32, 32).Image(TableLook.Gold, 16, raycastTarget: false).Keep(out GameObject loading).Active(false);

        popup.LobbyButton = lobby.Get<Image>(); popup.FriendsButton = friends.Get<Image>();
        popup.LobbyText = lobbyText; popup.FriendsText = friendsText; popup.tournamentText = tournament;
        popup.Grid = content.Object; popup.ScrollBar = scrollBar; popup.NoPlayerNotification = noPlayer;
        popup.LoadingIcon = loading; popup.Notification = note.Object; popup.NotificationText = noteText;
        return root.Object;
    }
}
