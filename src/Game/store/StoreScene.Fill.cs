/*
 * Puts the store reply on the screen: balances, VIP state, Zodi bank and product rows.
 * OnGetStoreInfo can run again for each new reply, since it removes the old rows before it adds
 * new ones. It relies on the fields BuildScene filled and on a registered row template, and throws
 * if that template is missing.
 */
using Vorna.Engine.Objects;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Events;

namespace Vorna.Game.Store;

// Filling the screen from the store information reply.
public sealed partial class StoreScene
{
    /// <summary>Rebuilds the screen from the catalogue. Main thread.</summary>
    public void OnGetStoreInfo(GetStoreInfoData data)
    {
        storeData = data;
        DisplayDiamond();
        loadingScreen.SetActive(false);

        // A reply without this block gets a fresh Vip, so the lines below and ShowVip need no null
        // test; zodi is treated the same way.
        var vip = data.vip ?? new GetStoreInfoData.Vip();
        subText.Value = vip.message;
        coinText.Value = VornaUtilities.ConvertDisplayNumberForComma(data.InHandMoney);
        ShowVip(vip);

        var zodi = data.zodi ?? new GetStoreInfoData.Zodi();
        eventImage.SetActive(zodi.aevent == "Y");
        resetBuble.SetActive(zodi.canReset == "Y");
        zodiCoinText.Value = (zodi.isFull == "Y" ? "Full " : "") + VornaUtilities.ConvertDisplayNumber(zodi.balance);

        ClearChildren(coinPanel);
        ClearChildren(diamondPanel);
        var template = World.Resources.LoadTemplate(ItemTemplate)
            ?? throw new InvalidOperationException($"No template '{ItemTemplate}'; register the store templates with StoreTemplates.Register");
        foreach (var item in data.items ?? [])
        {
            var row = World.Instantiate(template, item.isCoin ? coinPanel : diamondPanel);
            // The copy is inactive like its template and would stay hidden without this.
            row.SetActive(true);
            row.Rect.AnchoredPosition = default;
            row.Rect.LocalScale = System.Numerics.Vector2.One;
            var storeItem = row.GetComponent<StoreItem>()!;
            storeItem.thirdPartyListView = thirdPartyListView;
            storeItem.SetItem(item);
        }
    }

    void ShowVip(GetStoreInfoData.Vip vip)
    {
        var isVip = vip.grade > 0;
        vipBenefitsButton.SetActive(!isVip);
        vipGradeBG.SetActive(isVip);
        vipMedal.Enabled = isVip;
        if (!isVip) return;
        vipText.Value = "VIP\n" + VipGradeNames.Of(vip.title);
        // A max of zero or less gives an empty bar instead of a division by it.
        vipBar.Value = vip.max > 0 ? vip.point / vip.max : 0;
        var medals = SpriteResourceManager.Instance.vipMedalList;
        // Grades step by ten: 20 gives index 1, while 5 gives -1, which is logged and leaves the
        // medal's sprite as it was.
        var index = (int)(vip.grade * 0.1) - 1;
        if (medals != null && index >= 0 && index < medals.Count) vipMedal.Sprite = medals[index];
        else Debug.Log("No VIP medal for grade " + vip.grade);
    }

    static void ClearChildren(GameObject parent)
    {
        // Runs from the end so that a child leaving the list does not shift the ones still to be
        // visited.
        for (int i = parent.Children.Count - 1; i >= 0; i--) parent.Children[i].Destroy();
    }
}
