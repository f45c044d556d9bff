using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.Resources;

namespace Vorna.Game.Lobby;

/// <summary>
/// The finder's row of table cards. At most <see cref="PageSize"/> tables are laid out at once; the
/// create card closes the row once the whole list is laid out. Main thread.
/// </summary>
public sealed class TableScrollView : Behaviour
{
    public const int PageSize = 10;
    public const float CardWidth = 260;
    /// <summary>Distance between the left edges of two cards; the row starts one margin in.</summary>
    public float distances = 284, margin = 16;

    public Template tableRes = null!;
    public GameObject _mContent = null!;
    public List<FindRoomTableData> tableDataList = new();
    public List<TableObject> tableObjects = new();
    public int tableNumber;

    /// <summary>Lays out a new list: the first page of tables, and the create card when nothing waits for a later page.</summary>
    public void CreateTables(List<FindRoomTableData> tableDatas)
    {
        tableDataList = tableDatas;
        tableNumber = Math.Min(tableDatas.Count, PageSize);
        ClearTable();
        for (int i = 0; i < tableNumber; i++) CreateScrollListItem(tableDatas[i], i);
        if (tableNumber == tableDatas.Count) CreateLastScrollListItem();
    }

    /// <summary>Lays out the next page of waiting tables (the player reached the end of the row).</summary>
    public void NextPage()
    {
        if (tableNumber >= tableDataList.Count) return;
        int first = tableNumber;
        tableNumber = Math.Min(first + PageSize, tableDataList.Count);
        for (int i = first; i < tableNumber; i++) CreateScrollListItem(tableDataList[i], i);
        if (tableNumber == tableDataList.Count) CreateLastScrollListItem();
    }

    public void ClearTable()
    {
        foreach (var t in tableObjects) { t.StopAllRoutines(); t.GameObject.Destroy(); }
        tableObjects.Clear();
    }

    TableObject NewCard(string name)
    {
        var card = World.Instantiate(tableRes, _mContent);
        card.Name = name;
        card.Rect.AnchoredPosition = new System.Numerics.Vector2(margin + tableObjects.Count * distances, 0);
        var size = _mContent.Rect.SizeDelta;
        _mContent.Rect.SizeDelta = new System.Numerics.Vector2(2 * margin + (tableObjects.Count + 1) * distances, size.Y);
        var t = card.GetComponent<TableObject>() ?? throw new InvalidOperationException("the card template needs a TableObject (FindRoomScene.BuildCard)");
        t.SetUpString();
        tableObjects.Add(t);
        return t;
    }

    void CreateScrollListItem(FindRoomTableData table, int index) => NewCard("Table" + index).CopyTableValue(table);

    void CreateLastScrollListItem() =>
        NewCard("Table" + (tableObjects.Count + 1)).SetEmptyTable(FindRoomScene.Instance?.controllPanelView.SelectedBet ?? 0);
}
