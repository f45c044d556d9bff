/*
 * Loads one promotion record at a time and rebuilds the category list from the reply. setData
 * opens a tab without naming a date, and previousRecord and nextRecord request the dates given in
 * the last reply. Each goes through getDetailInfo, which hides the list behind the loading panel
 * until updateDetail has filled and shown it again. The data field keeps the latest reply for
 * paging and for the info link.
 */
using System.Globalization;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.Resources;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Store;

namespace Vorna.Game.Events;

/// <summary>One promotion record of the promotion screen, laid out as the server describes, paged by date.</summary>
public sealed class PromotionView : Behaviour
{
    /// <summary>One promotion tab's content; JSON keys are the field names.</summary>
    public sealed class PromotionTabDetailData
    {
        public string tab_id = "";
        public string info_url = "";
        public Detail? detail;

        public sealed class Detail
        {
            public string promo_title = "";
            public string promo_date = "";
            /// <summary>
            /// This and next hold the neighbouring records' dates; a value equal to promo_date
            /// means there is no record in that direction.
            /// </summary>
            public string pre = "";
            public string next = "";
            public List<Category> categories = new();

            public sealed class Category
            {
                public string icon = "";
                public string sub_title = "";
                public Structure? list_structure;
                public List<List<string>> list = new();

                public sealed class Structure
                {
                    /// <summary>
                    /// Counted from 0; an index outside the columns leaves the table without a
                    /// reward column.
                    /// </summary>
                    public int reward_col_idx;
                    public int total_cols;
                }
            }
        }
    }

    public Text titleTxt = null!, dateTxt = null!;
    /// <summary>The category template.</summary>
    public Template promotionItem = null!;
    public GameObject loadingPanel = null!, view = null!, detailPanel = null!;
    public Button pre = null!, next = null!;
    public PromotionTabDetailData? data;

    public void setData(string tabId)
    {
        getDetailInfo(tabId, "");
        GameObject.SetActive(true);
    }

    public void getDetailInfo(string tabId, string date)
    {
        loadingPanel.SetActive(true);
        view.SetActive(false);
        ServerManager.Instance.GetPromotionTabDetailInfo(tabId, date, updateDetail);
    }

    public void updateDetail(PromotionTabDetailData reply)
    {
        data = reply;
        // A missing detail is replaced and stored back in the reply, so the code below and the
        // paging methods find an object, one without categories.
        var detail = reply.detail ??= new PromotionTabDetailData.Detail();
        // With promo_date "20260305", a pre of "20260301" enables the button, while a next of
        // "20260305" disables the other.
        pre.Interactable = detail.pre != detail.promo_date;
        next.Interactable = detail.next != detail.promo_date;
        titleTxt.Value = detail.promo_title;
        // "20260305" becomes "March 5, 2026"; text not in exactly that form is shown as it came.
        dateTxt.Value = DateTime.TryParseExact(detail.promo_date, "yyyyMMdd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var d)
            ? PromotionScene.FormatDate(d) : detail.promo_date;
        // Loops over a copy, so destroying children cannot disturb the collection being walked.
        foreach (var c in detailPanel.Children.ToArray()) c.Destroy();
        foreach (var category in detail.categories)
        {
            var o = World.Instantiate(promotionItem, detailPanel);
            o.GetComponent<PromotionItem>()!.setData(category);
        }
        loadingPanel.SetActive(false);
        view.SetActive(true);
    }

    public void previousRecord()
    {
        SoundManager.Instance.PlayButtonSound();
        // Before the first reply there is no date to page from, so a click only plays the sound.
        if (data?.detail != null) getDetailInfo(data.tab_id, data.detail.pre);
    }

    public void nextRecord()
    {
        SoundManager.Instance.PlayButtonSound();
        if (data?.detail != null) getDetailInfo(data.tab_id, data.detail.next);
    }

    public void infoUrlClick()
    {
        SoundManager.Instance.PlayButtonSound();
        if (data != null) WebViewPopup.OpenURL(data.info_url);
    }
}
