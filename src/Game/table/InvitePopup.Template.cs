using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Table;

public sealed partial class InvitePopup
{
    /// <summary>A card with the two tabs (or the tournament label), the player list, and the short confirmation.</summary>
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var root = DialogLayout.Root(world, parent, PopupName);
        root.Add<InvitePopup>(out var popup);
        var card = DialogLayout.Card(root, 760, 560);
        DialogLayout.Title(card, () => StringDataManager.GetString("INROOM", "INVITE"));
        DialogLayout.CloseButton(card, "CloseButton", popup.OnClose);

        var lobby = card.Child("LobbyButton").At(40, 90, 200, 46).Image(TabOn, 10);
        lobby.Add<Button>(b => b.Clicked += () => popup.Lobby_Click(true));
        lobby.Child("Text").Stretch().Label("", TableLook.Normal, bold: true).Keep(out Text lobbyText);
        var friends = card.Child("FriendsButton").At(250, 90, 200, 46).Image(TabOff, 10);
        friends.Add<Button>(b => b.Clicked += () => popup.Friends_Click(true));
        friends.Child("Text").Stretch().Label("", TableLook.Normal, bold: true).Keep(out Text friendsText);
        card.Child("TournamentText").At(40, 90, 410, 46).Label("", TableLook.Large, TextAnchor.MiddleLeft, TableLook.Gold, bold: true)
            .Keep(out GameObject tournament).Active(false);

        card.Child("List").At(40, 146, 680, 380).Image(TableLook.PanelDark, 10).ScrollView(out var content, vertical: true);
        content.Grid(new System.Numerics.Vector2(330, 100) * 0.8f, new System.Numerics.Vector2(70, 8), GridConstraint.FixedColumnCount, 2, new Padding(8, 8, 8, 8)).Fit();
        card.Child("ScrollBar").At(724, 150, 6, 372).Image(GameTheme.Glow(0.35f), 3, raycastTarget: false).Keep(out GameObject scrollBar).Active(false);
        card.Child("NoPlayerNotification").At(40, 300, 680, 40).Label("", TableLook.Normal).Keep(out Text noPlayer).Active(false);
        card.Child("LoadingIcon").At(364, 310, 32, 32).Image(TableLook.Gold, 16, raycastTarget: false).Keep(out GameObject loading).Active(false);
        var note = card.Child("Notification").At(130, 460, 500, 50).Image(GameTheme.Shade(0.85f), 12, raycastTarget: false).Active(false);
        note.Child("Text").Stretch(10, 0, 10, 0).Label("", TableLook.Normal).Keep(out Text noteText);

        popup.LobbyButton = lobby.Get<Image>(); popup.FriendsButton = friends.Get<Image>();
        popup.LobbyText = lobbyText; popup.FriendsText = friendsText; popup.tournamentText = tournament;
        popup.Grid = content.Object; popup.ScrollBar = scrollBar; popup.NoPlayerNotification = noPlayer;
        popup.LoadingIcon = loading; popup.Notification = note.Object; popup.NotificationText = noteText;
        return root.Object;
    }
}
