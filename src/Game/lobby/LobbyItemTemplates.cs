/*
 * Builds the object trees for the lobby's bet rows, room rows and cards through a chained UI
 * builder. Each method creates a root under the given parent, adds the component that drives it,
 * then uses Keep to hand the built parts to that component's fields. The methods are independent
 * and hold no state of their own; texts start empty or at "0", so real data must be filled in
 * after the build.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;

using Vorna.Game.Framework;

namespace Vorna.Game.Lobby;

/// <summary>The list-item templates of the room list: bet rows, room rows with four seats, and play-now cards.</summary>
public static class LobbyItemTemplates
{
    public static GameObject BuildRoomBet(World world, GameObject? parent)
    {
        var b = UiBuilder.Create(world, parent, "RoomBet", LobbyLook.Theme).Anchor(0.5f, 0.5f).Size(240, RoomListScene.BetRowHeight);
        var row = b.Object.AddComponent<RoomBet>();
        // Inset 2 against the face's 6 and 4, so a rim of 4 or 2 units shows around the face.
        b.Child("highlight").Stretch(2, 2, 2, 2).Image(GameTheme.Gold.WithAlpha(0.25f), 10, raycastTarget: false).Keep(out row.highlight);
        // The press handler built here does nothing; row.button is the handle for working with the
        // button later.
        b.Child("Face").Stretch(6, 4, 6, 4).LobbyButton(null, () => { }, LobbyLook.RowButton).Keep(out row.button);
        b.Child("selectedIcon").Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(12, 0).Size(14, 14).Image(LobbyLook.Gold, 7, raycastTarget: false).Keep(out row.selectedIcon);
        b.Child("roomBetTxt").Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(34, 0).Size(120, 40).Label("", 28, TextAnchor.MiddleLeft, bold: true).Keep(out row.roomBetTxt);
        b.Child("playerCountTxt").Anchor(1, 0.5f).Pivot(1, 0.5f).Pos(-14, 0).Size(70, 36).Label("0", 20, TextAnchor.MiddleRight, LobbyLook.Muted).Keep(out row.playerCountTxt);
        // Centred on the row's edge at anchor y 0, so half of its 4 units lies outside the row.
        b.Child("loopSeam").Anchors(0, 0, 1, 0).Pivot(0.5f, 0.5f).Height(4).Image(LobbyLook.Gold, 2, raycastTarget: false).Keep(out row.loopSeam);
        row.loopSeam.SetActive(false);
        // Called last, once the row's parts have been assigned.
        row.setStatus(false);
        return b.Object;
    }

    /// <summary>
    /// The row is returned inactive, so it must be activated before it can show.
    /// </summary>
    public static GameObject BuildRoom(World world, GameObject? parent)
    {
        var b = UiBuilder.Create(world, parent, "Room", LobbyLook.Theme).Anchor(0.5f, 0).Size(900, 84).LayoutSize(preferredHeight: 84).Image(LobbyLook.FeltDark, 14);
        var room = b.Object.AddComponent<Room>();
        room.fast = LobbySprites.Fast; room.normal = LobbySprites.Normal;
        room.mission = LobbySprites.Mission; room.noMission = LobbySprites.NoMission;
        room.occupied = LobbySprites.Seat;
        room.emptySlot = LobbySprites.EmptySeat;
        b.Child("fastIcon").Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(14, 0).Size(40, 40).Image(LobbySprites.Normal, raycastTarget: false).Keep(out room.fastIcon);
        b.Child("missionIcon").Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(62, 0).Size(40, 40).Image(LobbySprites.Mission, raycastTarget: false).Keep(out room.missionIcon);
        for (int seat = 1; seat <= Room.SeatCount; seat++)
        {
            // Seats are 144 wide at a step of 150: the first spans 116 to 260, the fourth 566 to
            // 710. The play button starts at 736 (900 - 14 - 150), so a fifth seat would run under
            // it.
            var s = b.Child("Seat" + seat).Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(116 + (seat - 1) * 150, 0).Size(144, 64);
            var p = s.Object.AddComponent<RoomPlayer>();
            s.Child("icon").Anchor(0, 0.5f).Pivot(0, 0.5f).Size(36, 36).Image(LobbySprites.EmptySeat, raycastTarget: false).Keep(out p.icon);
            s.Child("nameTxt").Stretch(42, 0, 0, 0).Label("", 18, TextAnchor.MiddleLeft).Keep(out p.nameTxt);
            // The name has 102 units (144 - 42) on a single line, so long names are cut instead of
            // wrapping.
            p.nameTxt.Wrap = false; p.nameTxt.Truncate = true;
            room.playerList.Add(p);
        }
        b.Child("playBtn").Anchor(1, 0.5f).Pivot(1, 0.5f).Pos(-14, 0).Size(150, 56).LobbyButton("LABELS", "LIST_PLAY", room.play, LobbyLook.GoldButton with { FontSize = 24 })
            .Keep(out room.playBtn);
        b.Object.SetActive(false);
        return b.Object;
    }

    public static GameObject BuildCard(World world, GameObject? parent)
    {
        var b = UiBuilder.Create(world, parent, "NewRoomClick", LobbyLook.Theme).Anchor(0.5f, 0.5f).Size(200, 196);
        var card = b.Object.AddComponent<NewRoomClick>();
        // The button sits on the card's root, and the images above it ignore raycasts so that they
        // don't intercept its presses.
        b.LobbyButton(null, card.GoToPlayScene, new ButtonStyle(new PanelStyle(LobbyLook.FeltDark, CornerRadius: 18), Color.White, 24));
        b.Child("tokenImage").Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 14).Size(96, 96).Image(LobbySprites.Chips[0], raycastTarget: false).Keep(out Image token);
        // Centred on the token: 14 + 96 / 2 = 62. At 124 across, it reaches 14 units past each
        // side.
        b.Child("chipGlow").Anchor(0.5f, 0).Pivot(0.5f, 0.5f).Pos(0, 62).Size(124, 124).Image(LobbySprites.GlowFrames[^1], raycastTarget: false).Keep(out Image glow);
        b.Child("baseBetTxt").Anchor(0.5f, 1).Pivot(0.5f, 1).Pos(0, -42).Size(190, 40).Label("", 32, color: LobbyLook.Gold, bold: true).Keep(out Text bet);
        b.Child("playerCountTxt").Anchor(0.5f, 1).Pivot(0.5f, 1).Pos(0, -12).Size(190, 28).Label("0", 18, color: LobbyLook.Muted).Keep(out Text count);
        // The spreads give each card its own collections, while the sprites in them stay shared.
        card.tokenSprites = [.. LobbySprites.Chips];
        card.animGlows = [.. LobbySprites.GlowFrames];
        // Dims the card but does not block presses, since it is no raycast target.
        b.Child("disableLayer").Stretch().Image(GameTheme.Charcoal.WithAlpha(0.6f), 18, raycastTarget: false).Keep(out card.disableLayer);
        card.disableLayer.SetActive(false);
        card.tokenImage = token; card.chipGlow = glow; card.baseBetTxt = bet; card.playerCountTxt = count;
        return b.Object;
    }
}
