using System.Collections;
using System.Numerics;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Input;
using Vorna.Engine.Objects;
using Vorna.Engine.Routines;
using Vorna.Engine.Tweening;
using Vorna.Game.Framework;

namespace Vorna.Game.Account;

/// <summary>One page of a profile's property shelf; its items are its children after the page's own background.</summary>
public sealed partial class ProfilePropertyContainer : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const string TemplatePath = "Prefabs/ProfilePropertyContainer";
    public const float PageStep = 790, MoveTime = 0.5f;
    const int Columns = 3;
    static readonly float[] ColumnX = [60, 250, 440];
    const float RowHeight = 120, TopY = 10;

    /// <summary>The pointer's x when a drag began.</summary>
    public float x;

    /// <summary>A new page from the template under <paramref name="panel"/>, <paramref name="index"/> pages to the right.</summary>
    internal static ProfilePropertyContainer Create(GameObject panel, int index)
    {
        var o = panel.World.Instantiate(panel.World.Resources.LoadTemplate(TemplatePath)!, panel);
        o.Rect.LocalScale = Vector2.One;
        o.Rect.AnchoredPosition = new Vector2(index * PageStep, 0);
        return o.GetComponent<ProfilePropertyContainer>()!;
    }

    /// <summary>Adds one owned property as the page's last item.</summary>
    public ProfilePropertyItem AddNewProperty(int id, int propertyNumber, bool isFriend)
    {
        int slot = GameObject.Children.Count - 1;
        var o = World.Instantiate(World.Resources.LoadTemplate(ProfilePropertyItem.TemplatePath)!, GameObject);
        o.Rect.LocalScale = Vector2.One;
        o.Rect.AnchoredPosition = new Vector2(ColumnX[slot % Columns], TopY + slot / Columns * RowHeight);
        var item = o.GetComponent<ProfilePropertyItem>()!;
        item.Initialize(id, propertyNumber, isFriend);
        return item;
    }

    /// <summary>Destroys every child except the first (the page's background).</summary>
    public void Clear()
    {
        foreach (var child in GameObject.Children.Skip(1).ToArray()) child.Destroy();
    }

    public void OnBeginDrag(PointerEventData e) => x = e.Position.X;

    /// <summary>The page itself does not follow the pointer; only the drag's end pages the shelf.</summary>
    public void OnDrag(PointerEventData e) { }

    public void OnEndDrag(PointerEventData e)
    {
        if (GlobalVariables.isMoving) return;
        GlobalVariables.isMoving = true;
        StartRoutine(ReleaseLock());
        var shelf = Shelf();
        if (shelf == null) return;
        int index = Math.Max(0, shelf.PropertyGrid.IndexOf(this));
        var panel = shelf.PropertyPanel;
        var pos = panel.Rect.AnchoredPosition;
        if (e.Position.X > x)
        {
            if (index == 0) return;
            index--;
            panel.DoLocalMove(pos + new Vector2(PageStep, 0), MoveTime);
        }
        else
        {
            if (index + 1 >= shelf.PropertyGridCount) return;
            index++;
            panel.DoLocalMove(pos - new Vector2(PageStep, 0), MoveTime);
        }
        shelf.ResetPageIndicator(index);
    }

    IEnumerator ReleaseLock()
    {
        yield return new WaitForSeconds(MoveTime);
        MoveFinish();
    }

    /// <summary>Releases the page lock.</summary>
    public void MoveFinish() => GlobalVariables.isMoving = false;

    static IPropertyShelf? Shelf() =>
        ProfileScene.Instance as IPropertyShelf ?? PopupManager.Instance.Built<PlayerProfilePopup>(PlayerProfilePopup.PopupName);
}
