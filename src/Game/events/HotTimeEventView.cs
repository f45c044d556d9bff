using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Events;

/// <summary>
/// The table's hot-time counter: hands played towards the target. A count stays through the deal that follows
/// it and goes at the next deal unless a new count came. Main thread.
/// </summary>
public sealed partial class HotTimeEventView : Behaviour
{
    public const string TemplatePath = "Prefabs/HotTimeEventView";

    public Text number = null!;
    public Image bgImage = null!, successImage = null!;
    public Sprite? bgCN, successCN;
    /// <summary>A count has arrived since the last deal.</summary>
    public bool isHotTime;

    protected override void Awake()
    {
        if (StringDataManager.ActiveLanguages == Languages.CN)
        {
            bgImage.Sprite = bgCN;
            successImage.Sprite = successCN;
        }
        number.Value = "0/10";
        Show(false, false, false);
    }

    void Show(bool count, bool bg, bool success)
    {
        number.GameObject.SetActive(count);
        bgImage.GameObject.SetActive(bg);
        successImage.GameObject.SetActive(success);
    }

    /// <summary>The in-room "GameHotTime" count; the target reached shows the success mark instead of the background.</summary>
    public void SetPlayCount(int current, int target)
    {
        isHotTime = true;
        bool done = current == target;
        Show(true, !done, done);
        number.Value = current + "/" + target;
    }

    /// <summary>Run at each deal.</summary>
    public void CheckHotTime()
    {
        if (!isHotTime) Show(false, false, false);
        else isHotTime = false;
    }
}
