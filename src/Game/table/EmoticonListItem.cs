using System.Numerics;
using System.Text.Json;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Rendering;
using Vorna.Engine.Realtime;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using static Vorna.Game.Protocol.ServerConstant;

namespace Vorna.Game.Table;

/// <summary>One button of the emoticon picker: shows an emoticon and sends it when tapped. Main thread.</summary>
public sealed class EmoticonListItem : Behaviour
{
    /// <summary>Most entries a recent list keeps.</summary>
    public const int MaxRecent = 12;

    public EmoticonData? data;
    public Image? image;
    /// <summary>The picker this button belongs to (closed after a pick).</summary>
    public ConversationPopup? picker;

    static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    /// <summary>Shows one emoticon: a picture emoticon's icon, or a text emoticon's phrase picture at 85 × 68.</summary>
    public void Init(EmoticonData _data)
    {
        data = _data;
        if (image == null) return;
        if (_data.ID <= 1000)
        {
            image.Sprite = GameResources.Store.Load<Sprite>("Images/" + "EmoticonIcon/_e" + _data.ID.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        else
        {
            image.Rect.Size = new Vector2(85, 68);
            image.Sprite = GameResources.Store.Load<Sprite>("Images/" + "EmoticonText/" + _data.FileName);
        }
    }

    /// <summary>The button: records the pick, sends it to the table and closes the picker.</summary>
    public void OnClick()
    {
        if (data == null || image is not { Enabled: true }) return;
        SaveRecent();
        GameServerResponse.SendRoomRequest(SEND_ROOM_EXPRESION, new DataObject().PutInt(EXPRESION_ID, data.ID));
        var owner = RoomScene.m_instance?.Players[0].conversationPopup ?? picker;
        owner?.GameObject.SetActive(false);
    }

    public void SaveRecent()
    {
        if (data == null) return;
        if (data.ID > 1000) SaveTextRecentEmoticon();
        else SaveRecentEmoticon();
    }

    public void SaveRecentEmoticon() => Save(EmoticonDataManager.Instance.RecentEmoticonDatas, PreferenceKeys.NewEmoticonRecentItem);

    public void SaveTextRecentEmoticon() => Save(EmoticonDataManager.Instance.TextRecentEmoticonDatas, PreferenceKeys.NewTextEmoticonRecentItem);

    void Save(List<EmoticonData> list, string key)
    {
        int index = list.FindIndex(e => e.ID == data!.ID);
        if (index >= 0) list.RemoveAt(index);
        if (list.Count > MaxRecent - 1) list.RemoveAt(list.Count - 1);
        list.Insert(0, RecentCopy(data!));
        PlayerPrefs.SetString(key, JsonSerializer.Serialize(list, Json));
        PlayerPrefs.Save();
    }

    /// <summary>A copy of a table row for a recent list.</summary>
    public static EmoticonData RecentCopy(EmoticonData d) => new() { ID = d.ID, FileName = d.FileName, Page = EmoticonPage.Recent };

    /// <summary>The recent list stored under <paramref name="key"/>; none when the value is empty, JSON null or unreadable (logged).</summary>
    public static List<EmoticonData>? ReadRecent(string key)
    {
        var text = PlayerPrefs.GetString(key);
        if (string.IsNullOrEmpty(text)) return null;
        try
        {
            var list = JsonSerializer.Deserialize<List<EmoticonData?>>(text, Json);
            return list?.Where(e => e != null).Select(e => RecentCopy(e!)).Take(MaxRecent).ToList();
        }
        catch (JsonException e)
        {
            Debug.LogWarning(key + " is not a list of emoticons (" + e.Message + "); starting with the defaults");
            return null;
        }
    }
}
