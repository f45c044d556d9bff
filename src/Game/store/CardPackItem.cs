/*
 * Draws one row of the pack list and handles its clicks. SetData fills the row from server data
 * and, for a pack with time left, starts a countdown that asks the popup for a fresh list when it
 * runs out. A click either opens the preview or activates the design: the row is drawn selected at
 * once, the request goes out, and a refusal restores the row selected before. titleChecker.Enabled
 * doubles as the selected flag, which the selection code reads to decide whether to animate or
 * send.
 */
using System.Collections;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Rendering;
using Vorna.Engine.Routines;
using Vorna.Engine.Tweening;
using Vorna.Engine.UI;
using Vorna.Game.Events;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Store;

/// <summary>One card-face design in the pack list: its sample card, status line, bonus, price and buy button.</summary>
public sealed partial class CardPackItem : Behaviour
{
    public const string SelectClip = "CardPackCardAni", UnselectClip = "CardPackUnSelection";
    public static readonly Color Green = GameTheme.Online;

    public CardPackType cardPackType;
    public CardPackPopup popup = null!;
    public Image bg = null!, titleBG = null!, titleChecker = null!, cardImage = null!, statusImage = null!;
    public Text titleText = null!, productName = null!, coinValue = null!, bonusCoins = null!, buyText = null!, priceText = null!;
    /// <summary>
    /// Both states of each swapped picture, assigned by the row builder before SetData runs: the
    /// first pair goes to bg, the second to titleBG, the third to statusImage.
    /// </summary>
    public Sprite? BGRes, activeBGRes, standardTitleBGRes, saleTitleBGRes, useArrowRes, previewArrowRes;
    public Color orangeColor = GameTheme.Orange;
    public CardPackData? cardPackData;
    /// <summary>The clip the row played last.</summary>
    public string ani { get; private set; } = "";
    Routine? _countdown;

    static string Pack(string key) => StringDataManager.GetString("CARDPACK", key) ?? "";

    /// <summary>The design's name: the member name, or the number for a key that is none.</summary>
    public static string DesignName(CardPackType type) => Enum.IsDefined(type) ? type.ToString() : ((int)type).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The row's design: the product key when it lies in 0 to 240, else the standard one.</summary>
    public CardPackType GetCardPackType()
    {
        // Without data the key counts as 0, the standard design. Key 237 gives Casual, 241 falls
        // back to Standard, and 5 passes the range check as an unnamed value, for which DesignName
        // returns "5".
        var key = cardPackData?.productKey ?? 0;
        return key is >= 0 and <= 240 ? (CardPackType)key : CardPackType.Standard;
    }

    /// <summary>
    /// "Animal Card Pack" becomes "ANIMAL"; the match is case-sensitive, and a name without that
    /// exact text is just upper-cased.
    /// </summary>
    internal static string DisplayName(string productName) => productName.Replace(" Card Pack", "").ToUpperInvariant();

    /// <summary>The pack's name in the active language (the English one where the server sent none).</summary>
    internal static string DisplayName(CardPackData data) => DisplayName(StringDataManager.ActiveLanguages switch
    {
        Languages.ID when data.productNameID.Length > 0 => data.productNameID,
        Languages.CN when data.productNameCH.Length > 0 => data.productNameCH,
        _ => data.productName,
    });

    public void SetData(CardPackData data)
    {
        cardPackData = data;
        cardPackType = GetCardPackType();
        var sheet = World.Resources.Load<Sprite[]>(GameSprites.CardImagesRoot + DesignName(cardPackType));
        int sample = cardPackType switch { CardPackType.Animal => 25, CardPackType.Myth => 10, CardPackType.Fantasy => 11, _ => 51 };
        // The old picture stays when the sheet is missing or too short: index 51 needs at least 52
        // sprites.
        if (sheet != null && sample < sheet.Length) cardImage.Sprite = sheet[sample];

        var active = data.IsUsed == 1;
        titleChecker.Enabled = active;
        bg.Sprite = active ? activeBGRes : BGRes;
        statusImage.Enabled = !active;
        titleText.Value = DisplayName(data);
        coinValue.Value = VornaUtilities.ConvertDisplayNumber(data.rewardCoinBonus);
        bonusCoins.Value = (StringDataManager.GetString("OTHER", "STORE_BONUS") ?? "").ToUpperInvariant() + " " + (StringDataManager.GetString("OTHER", "COINS") ?? "").ToUpperInvariant();

        if (data.SecondsLeft <= 0)
        {
            titleBG.Sprite = saleTitleBGRes;
            productName.Value = Pack("30 DAYS DURATION");
            buyText.Value = Pack("BUY NOW");
            buyText.Color = priceText.Color = Green;
            // Standard can be activated without time left, so it replaces the sale title and the
            // duration set just above.
            if (cardPackType == CardPackType.Standard)
            {
                titleBG.Sprite = standardTitleBGRes;
                productName.Value = Pack("UNLIMITED");
            }
            else statusImage.Sprite = previewArrowRes;
        }
        else
        {
            titleBG.Sprite = standardTitleBGRes;
            // SetData runs again on each list reply; a countdown left running would write to the
            // same label as the new one.
            StopRoutine(_countdown);
            _countdown = StartRoutine(UpdateTime(data.SecondsLeft));
            buyText.Value = Pack("BUY AGAIN");
            buyText.Color = priceText.Color = orangeColor;
            statusImage.Sprite = useArrowRes;
            if (cardPackType == CardPackType.Standard) productName.Value = Pack("UNLIMITED");
        }
        priceText.Value = VornaUtilities.PriceText(data.priceCurrency, data.priceSale);
    }

    /// <summary>Counts the owned pack's time down once a second; at the end the list is asked for again.</summary>
    public IEnumerator UpdateTime(long leftTime)
    {
        while (true)
        {
            productName.Value = VornaUtilities.TimeLeftToString(leftTime) + " Left";
            yield return new WaitForSeconds(1);
            leftTime -= 1;
            // With leftTime 2 the label shows 2 seconds, then 1, and after the second wait it
            // turns blank and the list is requested.
            if (leftTime > 0) continue;
            productName.Value = "";
            _countdown = null;
            popup.Show();
            yield break;
        }
    }

    public void OnSelectItem()
    {
        SoundManager.Instance.PlayButtonSound();
        if (cardPackData == null) return;
        if (cardPackType != CardPackType.Standard && cardPackData.SecondsLeft <= 0)
        {
            popup.ShowPreview(cardPackType, cardPackData);
            return;
        }
        // Found before popup.OnSelectItem, which unticks the other rows and would leave no trace
        // of the design to restore on a refusal.
        var previous = popup.itemList.FirstOrDefault(r => r != this && r.titleChecker.Enabled);
        popup.OnSelectItem(cardPackType);
        // A row that is already ticked sends nothing; this also covers the popup's own call after
        // SetData has drawn the design in use.
        if (titleChecker.Enabled) return;
        Play(SelectClip);
        DrawSelected();
        ServerManager.Instance.SendProtocol(new ActivateCardPack(OnActivateCardPack, cardPackData.productKey, () => OnActivateRefused(previous)));
    }

    void DrawSelected()
    {
        titleChecker.Enabled = true;
        bg.Sprite = activeBGRes;
        statusImage.Enabled = false;
    }

    // The row was drawn selected before the answer; a refusal puts the design in use before it back on screen.
    void OnActivateRefused(CardPackItem? previous)
    {
        UnSelectItem();
        if (previous != null) previous.DrawSelected();
    }

    /// <summary>The activation reply: the table draws this design from now on.</summary>
    public void OnActivateCardPack(ActivateCardPackData data)
    {
        // Set on the reply, not at the click, so a refused activation leaves the global name
        // untouched.
        GlobalVariables.cardImageName = DesignName(cardPackType);
        SpecialEventController.Instance.SetCardPackIcon(data.ProductKey);
    }

    public void UnSelectItem()
    {
        // Tested before the tick is cleared, so that rows not selected are redrawn without an
        // animation.
        if (titleChecker.Enabled) Play(UnselectClip);
        titleChecker.Enabled = false;
        bg.Sprite = BGRes;
        statusImage.Enabled = true;
    }

    void Play(string clip)
    {
        ani = clip;
        // Finishes a running scale tween first, so a quick select and unselect do not pull the row
        // toward 1.06 and 1 at once.
        GameObject.KillTweens(complete: true);
        var up = clip == SelectClip ? 1.06f : 1f;
        GameObject.DoScale(up, 0.2f).SetEase(Ease.OutBack);
    }

    public void BuyPurchase()
    {
        SoundManager.Instance.PlayButtonSound();
        if (cardPackData != null) popup.BuyPurchase(cardPackData);
    }
}
