/*
 * Lets the player choose one of their properties and send it to another player. Show offers the
 * Facebook login first if there is none; otherwise it clears the list, subscribes to the server
 * manager's events and requests the properties. The reply handler builds one toggle per property
 * or offers the store, GiftButton_Click sends the chosen one, and the completion handler closes
 * the popups and reports success. Attach and Detach keep the subscriptions in step with this, so a
 * new way out of the popup must call Detach too.
 */
using Vorna.Game.Store;
using System.Globalization;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.Resources;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Account;

/// <summary>Gives one of the player's own properties to another player (a friend); needs a Facebook login.</summary>
public sealed partial class SendGiftPopup : Popup
{
    public const string PopupName = "SendGiftPopup";
    public const string ToggleTemplatePath = "Prefabs/PropertyToggle";
    static readonly Color SuccessBlue = GameTheme.Notice;

    public int targetID;
    public ToggleGroup toggleGroup = null!;
    /// <summary>
    /// Loaded at the first property reply and kept for later ones. While it is null no toggles are
    /// made.
    /// </summary>
    public Template? toggleTemplate;
    public Text DescriptionText = null!, TitleText = null!, SendGiftText = null!, GoToStoreText = null!;
    public GameObject EmptyMessage = null!, GiftButton = null!, GoToStoreButton = null!, LoadingCircle = null!;
    public FacebookLoginView facebookLoginView = null!;

    /// <summary>Opens the popup for a receiver.</summary>
    public void Show(int PlayerID, string Nickname)
    {
        // The popup is shown before the login check because the login view lies inside it.
        base.Show();
        TitleText.Value = AccountTexts.GetString("POPUPS", "SENDGIFT_TITLE");
        SendGiftText.Value = AccountTexts.GetString("POPUPS", "SENDGIFT_GIFT");
        GoToStoreText.Value = AccountTexts.GetString("POPUPS", "SENDGIFT_GOTOSTORE");
        // This branch returns before anything is subscribed or requested. A successful login runs
        // the whole method again for the same receiver and then gets past the check.
        if (!FacebookManager.instance.IsAuth)
        {
            // Without a Facebook login the view inside offers one, and a success opens the list.
            facebookLoginView.LoginSuccessAction = () => Show(PlayerID, Nickname);
            facebookLoginView.Show();
            return;
        }
        // Show can run again on the same popup, so whatever an earlier run left visible is reset
        // here. Neither button shows until the reply decides between them.
        facebookLoginView.GameObject.SetActive(false);
        EmptyMessage.SetActive(false);
        GiftButton.SetActive(false);
        GoToStoreButton.SetActive(false);
        EmptyGrid(toggleGroup.GameObject);
        targetID = PlayerID;
        DescriptionText.Value = string.Format(CultureInfo.InvariantCulture, AccountTexts.GetString("POPUPS", "SENDGIFT_DESCRIPTION"), Nickname);
        // The handlers are attached before the request goes out, so the reply finds them in place.
        Attach();
        LoadingCircle.SetActive(true);
        ServerManager.Instance.GetUserPropertyList();
    }

    public override void Hide()
    {
        Detach();
        base.Hide();
    }

    void Attach()
    {
        var m = ServerManager.Instance;
        // Detaching first leaves one subscription however often Show runs; with two, a single
        // reply would build the toggles twice.
        Detach();
        m.OnGetUserPropertyList += HandleOnGetUserPropertyList;
        m.OnCompleteSendGift += HandleOnCompleteSendGift;
    }

    void Detach()
    {
        // Hide may run when there is no server manager, and then there is nothing to unsubscribe
        // from.
        if (!ServerManager.HasInstance) return;
        var m = ServerManager.Instance;
        m.OnGetUserPropertyList -= HandleOnGetUserPropertyList;
        m.OnCompleteSendGift -= HandleOnCompleteSendGift;
    }

    /// <summary>Destroys every child of <paramref name="targetGrid"/>.</summary>
    public static void EmptyGrid(GameObject targetGrid)
    {
        // The loop walks a copy, because destroying a child can change the collection being
        // walked.
        foreach (var child in targetGrid.Children.ToArray()) child.Destroy();
    }

    public void HandleOnGetUserPropertyList(string json)
    {
        toggleTemplate ??= World.Resources.LoadTemplate(ToggleTemplatePath);
        LoadingCircle.SetActive(false);
        var list = PropertyListReply.Read(json);
        if (list.Count == 0)
        {
            EmptyMessage.SetActive(true);
            GiftButton.SetActive(false);
            // Nothing to give: the store is one tap away.
            GoToStoreButton.SetActive(true);
            return;
        }
        for (int i = 0; i < list.Count && toggleTemplate != null; i++)
        {
            var o = World.Instantiate(toggleTemplate, toggleGroup.GameObject);
            o.Rect.LocalScale = System.Numerics.Vector2.One;
            // Places the toggles from left to right at 0, 130, 260 and so on.
            o.Rect.AnchoredPosition = new System.Numerics.Vector2(i * 130, 0);
            var toggle = o.GetComponent<PropertyToggle>()!;
            toggle.Setup(list[i].PropertyID, toggleGroup);
            // The first property is chosen in advance, so the gift button works without a tap on
            // the list. Setting it without notification keeps change handlers from running.
            toggle.toggleObject?.SetIsOnWithoutNotify(i == 0);
        }
        EmptyMessage.SetActive(false);
        GiftButton.SetActive(true);
        GoToStoreButton.SetActive(false);
    }

    public void GiftButton_Click()
    {
        SoundManager.Instance.PlayButtonSound();
        // The choice is not stored anywhere; it is read from the toggles at the click. When none
        // is on the result is null, and the click does nothing more than play its sound.
        var chosen = toggleGroup.GameObject.Children.Select(c => c.GetComponent<PropertyToggle>())
            .FirstOrDefault(t => t?.toggleObject?.IsOn == true);
        if (chosen == null) return;
        PopupManager.Instance.ShowPopup(LoadingTransactionPopup.PopupName);
        ServerManager.Instance.SendGiftToFriend(targetID, GiftType.Property, chosen.embbedID);
    }

    public void HandleOnCompleteSendGift(string json)
    {
        // The transaction popup opened by GiftButton_Click goes away with all the others, and the
        // message is shown only after that.
        Detach();
        PopupManager.Instance.HideAllPopups("");
        PopupManager.Instance.ShowFadeMessagePopup(AccountTexts.GetString("NOTIFICATION", "SEND_GIFT_SUCCESS"), SuccessBlue, 2f);
    }

    public void Close_Click() => Hide();

    public void GoToStore_Click()
    {
        SoundManager.Instance.PlayButtonSound();
        // This way out does not call Hide itself, so the handlers are dropped here; a late reply
        // would otherwise still reach this popup.
        Detach();
        SceneManager.LoadScene(StoreScene.SceneName);
    }
}
