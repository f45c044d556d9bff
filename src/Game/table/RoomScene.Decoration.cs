/*
 * Plays a decoration gifted at the table, using a small pool of reusable images.
 * GiveDecorationItem first brings the sender's coin figures up to date, then resets the pool at
 * the sender's seat and pairs its images with the receivers found at the table. One tween sequence
 * moves the paired images, and its closing callback puts the decoration on the receivers' seats.
 */
using System.Numerics;
using Vorna.Engine.Rendering;
using Vorna.Engine.Tweening;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Table;

public sealed partial class RoomScene
{
    /// <summary>The images that fly a gifted decoration from the sender's seat to each receiver's.</summary>
    public Image?[] DecorationAnimationObject = new Image?[4];

    /// <summary>A decoration given at the table: it flies from the sender to every seated receiver, who then shows it.</summary>
    public void GiveDecorationItem(int senderID, int[] receiverID, long coins, int decoID)
    {
        var sender = Players.FirstOrDefault(p => p.PlayerID == senderID) ?? Players[0];
        if (!GlobalVariables.isTournament)
        {
            if (sender.CoinLabel != null) sender.CoinLabel.Value = VornaUtilities.ConvertDisplayNumber(coins);
            if (senderID == ServerManager.Instance.PlayerID) ServerManager.Instance.PlayerData.InHandMoney = coins;
        }
        // The coin figures are updated before this lookup, so an unknown id still leaves the
        // sender's balance current.
        if (!DecorationDataManager.Data.TryGetValue(decoID, out var deco))
        {
            Debug.LogWarning("Unknown decoration " + decoID + " given; nothing flies");
            return;
        }
        var sprite = GameResources.Store.Load<Sprite>("Images/Decoration/" + deco.File + "/" + deco.File + "_1");
        var from = sender.Decoration?.Rect.WorldPosition ?? Vector2.Zero;
        foreach (var image in DecorationAnimationObject)
        {
            if (image == null) continue;
            image.GameObject.SetActive(false);
            image.Rect.WorldPosition = from;
            image.Sprite = sprite;
            image.Rect.LocalScale = new Vector2(0.8f);
        }

        var flights = new List<(Image Image, PlayerObject Seat)>();
        foreach (int id in receiverID)
        {
            // The pool size caps the flights: with four images, a fifth match gets no flight. An
            // id without a seat uses up no image.
            if (flights.Count >= DecorationAnimationObject.Length) break;
            var seat = Players.FirstOrDefault(p => p.PlayerID == id);
            if (seat?.Decoration == null || DecorationAnimationObject[flights.Count] is not { } image) continue;
            seat.Decoration.GameObject.SetActive(false);
            image.GameObject.SetActive(true);
            flights.Add((image, seat));
        }

        // Joined moves run side by side for 2 seconds, then the interval holds the images at the
        // seats for 2 more before the swap.
        var sequence = World.Tweens.Sequence();
        foreach (var (image, seat) in flights) sequence.Join(image.GameObject.DoMove(seat.Decoration!.Rect.WorldPosition, 2f));
        sequence.AppendInterval(2f).AppendCallback(() =>
        {
            foreach (var (image, seat) in flights)
            {
                // Seconds have passed since the pairing, so a seat or image may be destroyed by
                // now.
                if (seat.IsDestroyed) continue;
                seat.Decoration?.GameObject.SetActive(true);
                seat.SetDecoration(decoID);
                if (!image.IsDestroyed) image.GameObject.SetActive(false);
            }
        });
    }
}
