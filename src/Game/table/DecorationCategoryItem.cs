using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Table;

/// <summary>A category button of the decoration shop; dimmed unless it is the category listed. Main thread.</summary>
public sealed class DecorationCategoryItem : Behaviour
{
    public DecorationCategory Category;
    public CanvasGroup? Group;
    public GameObject? Glow;
    public DecorationPopup? Parent;

    public void Category_Click()
    {
        SoundManager.Instance.PlayButtonSound();
        Parent?.SetCategory(Category);
        Activate();
    }

    public void Activate()
    {
        Glow?.SetActive(true);
        if (Group != null) Group.Alpha = 1;
    }

    public void Deactivate()
    {
        Glow?.SetActive(false);
        if (Group != null) Group.Alpha = 0.4f;
    }
}
