namespace Vorna.Game.Net;

/// <summary>The promotion screen's tabs and its notice board; JSON keys are the field names.</summary>
public sealed class PromotionTabInfo
{
    public List<PromotionTabData> tabList = new();
    public List<BoardData> board_list = new();
}

/// <summary>One promotion tab.</summary>
public sealed class PromotionTabData
{
    public string tab_id = "";
    public string tab_title = "";
}

/// <summary>One notice of the promotion board.</summary>
public sealed class BoardData
{
    public string reg_date = "";
    public string notice = "";
}
