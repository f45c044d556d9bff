using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;

using Vorna.Game.Framework;

namespace Vorna.Game.Lobby;

/// <summary>One bet entry of the preset editor: grows, shrinks and fades with its distance from the list's centre.</summary>
public sealed class BetScrollItem : Behaviour
{
    /// <summary>Grade of an entry's tier.</summary>
    public enum Grade { Beginner = 0, Expert = 1, Master = 2, None = 3 }

    /// <summary>Canvas units in one unit of distance of the size and fade rule.</summary>
    public const float UnitsPerDistance = 100f;

    public Grade grade = Grade.Beginner;
    public RectTransform? center;
    public RectTransform rectTranfrom => Rect;
    public Text text = null!;
    public Color beginnerColor = GameTheme.Highlight;
    public Color expertColor = GameTheme.Orange;
    public Color masterColor = GameTheme.LossText;

    public Color GradeColor => grade switch { Grade.Beginner => beginnerColor, Grade.Expert => expertColor, _ => masterColor };

    protected override void Start() => text.Color = GradeColor;

    protected override void Update()
    {
        if (center == null) return;
        Apply(Math.Abs(center.WorldPosition.Y - Rect.WorldPosition.Y) / UnitsPerDistance);
    }

    /// <summary>Size and colour for a distance <paramref name="d"/> from the centre.</summary>
    public void Apply(float d)
    {
        text.FontSize = FontSizeAt(d);
        float f = 1 - d / 2;
        var c = GradeColor;
        text.Color = new Color(c.R * f, c.G * f, grade == Grade.Beginner ? c.B * f : 0, 1);
    }

    public static int FontSizeAt(float d) => (int)((1 - d / 3) * 36) + 1;
}
