/*
 * Shows the server's limited offers as cards in a two-page carousel. Show must run before SetData,
 * because it destroys the cards in the content while SetData only adds new ones. SetData also
 * gives each card the shared pay-method list and a link back to this popup, so a card can close it
 * after a purchase step. The arrow, scroll and close handlers pass their work on to the carousel
 * or Hide.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Resources;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Store;

/// <summary>
/// Time-boxed offers the server proposes, as a carousel of cards with a countdown each; the request
/// that opened the popup hands it the offers. Each showing starts empty.
/// </summary>
public sealed partial class LimitedOfferPopup : Popup
{
    public const string PopupName = "LimitedOfferPopup";
    public const string ItemTemplate = "Prefabs/LimitedOfferItem";

    public Text titleText = null!;
    public Carousel carousel = null!;
    public GameObject content = null!;
    /// <summary>
    /// Optional; when null, SetData loads the template registered under ItemTemplate.
    /// </summary>
    public Template? defaultItem;
    public ThirdPartyListView thirdPartyListView = null!;

    public override void Show()
    {
        base.Show();
        titleText.Value = StringDataManager.GetString("POPUPS", "LIMITEDOFFER") ?? "";
        // Goes backwards so that the remaining indexes stay valid if a destroyed card leaves the
        // list.
        for (int i = content.Children.Count - 1; i >= 0; i--) content.Children[i].Destroy();
    }

    public override void Hide() => base.Hide();

    /// <summary>Fills the carousel and scrolls it to the page the server names. Main thread.</summary>
    public void SetData(GetLimitedOfferListData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var template = defaultItem ?? World.Resources.LoadTemplate(ItemTemplate)
            ?? throw new InvalidOperationException($"No template '{ItemTemplate}'; register the store templates with StoreTemplates.Register");
        foreach (var offer in data.itemList ?? [])
        {
            if (offer == null) continue;
            var card = World.Instantiate(template, content);
            card.Rect.LocalScale = System.Numerics.Vector2.One;
            var item = card.GetComponent<LimitedOfferItem>()!;
            item.thirdPartyListView = thirdPartyListView;
            item.limitedOfferPopup = this;
            item.SetData(offer);
        }
        // There are only two pages: a showIdx of 2 opens the first, 3 or more the second.
        var secondPage = data.showIdx >= 3;
        // Set to the opposite value before ScrollToEnd moves to the chosen page: 0 before going
        // right, 1 before going left.
        carousel.Position = secondPage ? 0 : 1;
        // Only the arrow leading to the other page is shown.
        carousel.SetArrows(left: secondPage, right: !secondPage);
        carousel.SetDots(first: !secondPage);
        carousel.ScrollToEnd(toRight: secondPage);
    }

    public void OnClickLeftArrow()
    {
        SoundManager.Instance.PlayButtonSound();
        carousel.ScrollToEnd(toRight: false);
    }

    public void OnClickRightArrow()
    {
        SoundManager.Instance.PlayButtonSound();
        carousel.ScrollToEnd(toRight: true);
    }

    public void OnValueChanged(float position) => carousel.OnValueChanged(position);

    public void OnFreeCoinsClick()
    {
        SceneManager.LoadScene(StoreScene.SceneName);
        Hide();
    }

    public void OnCloseClick() => Hide();
}
