/*
 * Builds the invitation popup's object tree for both of its variants, table and tournament, from
 * one shared layout. The two entry points differ only in the root's name and a flag, which decides
 * the tournament label and the speed and mission icons. Build creates the widgets first and then
 * assigns them to the popup's fields, which has to be finished before Show writes the invitation
 * into them.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Table;

public sealed partial class ReceiveInvitePopup
{
    internal static GameObject BuildTableTemplate(World world, GameObject? parent) => Build(world, parent, PopupName, tournament: false);

    internal static GameObject BuildTournamentTemplate(World world, GameObject? parent) => Build(world, parent, TournamentPopupName, tournament: true);

    /// <summary>A card at the top of the screen: the inviter, the table's bet and kind, the countdown, accept and reject.</summary>
    static GameObject Build(World world, GameObject? parent, string name, bool tournament)
    {
        var root = DialogLayout.Root(world, parent, name, dimmed: false).Anchor(0, 0).Pivot(0, 0).Size(1280, 720);
        root.Add<ReceiveInvitePopup>(out var popup);
        // Accept_Click copies this flag into GlobalVariables.isTournament before joining, so it
        // has to match the variant being built.
        popup.isTournament = tournament;
        // Centred across the 1280-wide root: (1280 - 600) / 2 = 340.
        var card = root.Child("Panel").At(340, 20, 600, 200).Image(GameTheme.PanelFill.WithAlpha(0.97f), 18);
        card.Child("Photo").At(20, 20, 90, 90).Image(Color.White, 10, raycastTarget: false).Keep(out Image photo);
        card.Child("Frame").At(14, 14, 102, 102).Image(Color.White, raycastTarget: false).Keep(out Image frame).Active(false);
        card.Child("LevelBG").At(30, 116, 70, 26).Image(GameTheme.LevelBadge, 8, raycastTarget: false).Keep(out Image levelBg)
            .Child("Level").Stretch().Label("", TableLook.Small, bold: true).Keep(out Text level);
        card.Child("Nickname").At(126, 16, 300, 30).Label("", TableLook.Large, TextAnchor.MiddleLeft, TableLook.Gold, bold: true).Verbatim().Keep(out Text nick);
        nick.Wrap = false;
        nick.Truncate = true;
        card.Child("InvitesYou").At(126, 48, 450, 26).Label("", TableLook.Normal, TextAnchor.MiddleLeft).Keep(out Text invites);
        card.Child("Value").At(126, 78, 140, 30).Label("", TableLook.Large, TextAnchor.MiddleLeft, TableLook.Gold, bold: true).Keep(out Text value);
        // The label spans x 270 to 470, the same strip as the four icons at 270 to 384, so a
        // tournament card shows the label in their place.
        if (tournament)
            card.Child("Tournament").At(270, 78, 200, 30).Label(StringDataManager.GetString("TOR", "TOR_TOURNAMENT") ?? "", TableLook.Normal, TextAnchor.MiddleLeft, bold: true);
        card.Child("SpeedIcon").At(270, 82, 24, 24).Image(Color.White, 12, raycastTarget: false).Keep(out Image speed);
        card.Child("MissionIcon").At(300, 82, 24, 24).Image(Color.White, 12, raycastTarget: false).Keep(out Image mission);
        // The lock and friend icons start hidden; Show switches them on or off only for an
        // invitation whose data is not a tournament.
        card.Child("LockIcon").At(330, 82, 24, 24).Image(TableLook.Gold, 4, raycastTarget: false).Keep(out GameObject lockIcon).Active(false);
        card.Child("FriendIcon").At(360, 82, 24, 24).Image(GameTheme.Diamond, 12, raycastTarget: false).Keep(out GameObject friendIcon).Active(false);
        // Both icons are still created for a tournament, because the popup's fields expect them,
        // and are only hidden.
        if (tournament) { speed.GameObject.SetActive(false); mission.GameObject.SetActive(false); }
        card.Child("Timer").At(430, 16, 160, 30).Label("", TableLook.Small, TextAnchor.MiddleRight).Keep(out Text timer);
        // The captions stay empty here; SetupString fills them through AcceptText and RejectText
        // on each Show.
        var accept = card.Child("AcceptButton").At(126, 130, 200, 52).Button("", popup.Accept_Click, TableLook.DoneButton with { FontSize = TableLook.Normal });
        var reject = card.Child("RejectButton").At(346, 130, 200, 52).Button("", popup.Reject_Click, TableLook.Button);

        // Show uses these fields without null checks, so a widget left out here would make it
        // throw.
        popup.Photo = photo; popup.frame = frame; popup.LevelBG = levelBg; popup.LevelText = level;
        popup.SenderNickname = nick; popup.InvitesYouText = invites; popup.Value = value; popup.Timer = timer;
        popup.SpeedIcon = speed; popup.MissionIcon = mission; popup.LockIcon = lockIcon; popup.FriendIcon = friendIcon;
        popup.AcceptText = DialogLayout.LabelOf(accept);
        popup.RejectText = DialogLayout.LabelOf(reject);
        var icons = GameResources.Store;
        // Show picks one sprite of each pair: fast or normal speed, mission or no mission.
        popup.FastSprite = icons.Load<Sprite>("Images/Icons/Clock");
        popup.NormalSprite = icons.Load<Sprite>("Images/Icons/Neutral");
        popup.MissionSprite = icons.Load<Sprite>("Images/Badges/Mission");
        popup.NoMissionSprite = icons.Load<Sprite>("Images/Icons/Minus");
        return root.Object;
    }
}
