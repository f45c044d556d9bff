using System.Globalization;
using Vorna.Engine.Behaviours;
using Vorna.Engine.UI;

namespace Vorna.Game.Table;

/// <summary>A countdown dial: the fill shows the time used, the number the seconds left, red for the last five seconds.</summary>
public sealed class Timer : Behaviour
{
    public Image Alpha = null!;
    public Image Watch = null!, WatchRed = null!;
    public Text Number = null!, NumberWhite = null!;

    /// <summary>Empty number, no fill, the normal face.</summary>
    public void InitTime()
    {
        Number.Value = "";
        NumberWhite.Value = "";
        Alpha.FillAmount = 0;
        Watch.GameObject.SetActive(true);
        Number.GameObject.SetActive(true);
        WatchRed.GameObject.SetActive(false);
        NumberWhite.GameObject.SetActive(false);
    }

    /// <summary>Shows val of max; with <paramref name="changeColor"/> the last five seconds switch to the red face until the next <see cref="InitTime"/>.</summary>
    public void SetTime(int val, int max, bool changeColor)
    {
        Alpha.FillAmount = max > 0 ? 1f - (float)val / max : 1f;
        var text = val.ToString(CultureInfo.InvariantCulture);
        Number.Value = text;
        if (val <= 5 && changeColor)
        {
            Watch.GameObject.SetActive(false);
            Number.GameObject.SetActive(false);
            WatchRed.GameObject.SetActive(true);
            NumberWhite.GameObject.SetActive(true);
        }
        NumberWhite.Value = text;
    }

    /// <summary>The red face is showing.</summary>
    public bool IsRed => WatchRed.GameObject.ActiveSelf;

    /// <summary>The number the dial shows.</summary>
    public string Shown => IsRed ? NumberWhite.Value ?? "" : Number.Value ?? "";
}
