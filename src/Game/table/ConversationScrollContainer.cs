using Vorna.Engine.Behaviours;
using Vorna.Game.Framework;

namespace Vorna.Game.Table;

/// <summary>One page of the emoticon picker: its buttons in hierarchy order. Main thread.</summary>
public sealed class ConversationScrollContainer : Behaviour
{
    public List<EmoticonListItem> buttonList = new();

    /// <summary>Fills the page: page 0 with the recent list of the kind, the others from the table. Empty buttons show nothing.</summary>
    public void Init(int page, ConversationPopupType type)
    {
        buttonList = GameObject.GetComponentsInChildren<EmoticonListItem>(includeInactive: true);
        foreach (var b in buttonList)
        {
            b.data = null;
            if (b.image != null) b.image.Enabled = false;
        }
        if (page == 0) SetRecentEmoticon(type);
        else SetEmoticon(page, type);
    }

    public void SetRecentEmoticon(ConversationPopupType type)
    {
        var manager = EmoticonDataManager.Instance;
        Fill(type == ConversationPopupType.Emoticon ? manager.RecentEmoticonDatas : manager.TextRecentEmoticonDatas);
    }

    public void SetEmoticon(int page, ConversationPopupType type) =>
        Fill(EmoticonDataManager.Instance.Datas.Values.Where(e => (int)e.Page == page && IsOfKind(e, type)));

    /// <summary>Picture emoticons have ids up to 1000, text emoticons above.</summary>
    public static bool IsOfKind(EmoticonData e, ConversationPopupType type) =>
        type == ConversationPopupType.Emoticon ? e.ID <= 1000 : e.ID > 1000;

    void Fill(IEnumerable<EmoticonData> entries)
    {
        int next = 0;
        foreach (var e in entries)
        {
            if (next >= buttonList.Count) break;
            var button = buttonList[next++];
            if (button.image != null) button.image.Enabled = true;
            button.Init(e);
        }
    }
}
