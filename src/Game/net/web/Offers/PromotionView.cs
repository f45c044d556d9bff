namespace Vorna.Game;

/// <summary>Stand-in for the promotion view until it is merged; it declares the record of one tab's content.</summary>
public class PromotionView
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
                    public int reward_col_idx;
                    public int total_cols;
                }
            }
        }
    }
}
