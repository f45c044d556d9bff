using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;

namespace Vorna.Game.Table;

/// <summary>
/// The player's whole arrangement beside the own seat for the length of a comparison, fouled or not, with the row
/// being compared lit. Cards in the comparison's order: 0-4 the back row, 5-9 the middle row, 10-12 the front row.
/// Main thread.
/// </summary>
public sealed class OwnRowsView : Behaviour
{
    /// <summary>The tint of a fouled arrangement's cards.</summary>
    public static readonly Color FouledTint = new(1f, 0.72f, 0.72f, 1f);

    public Image[] cards = new Image[13];
    /// <summary>The lit frame of each presentation row (0 back, 1 middle, 2 front).</summary>
    public GameObject[] rowLights = new GameObject[3];
    public GameObject foulTag = null!;

    /// <summary>Shows the arrangement; a card without a picture shows <paramref name="back"/>.</summary>
    public void Show(IReadOnlyList<Sprite?> faces, Sprite? back, bool fouled)
    {
        for (int i = 0; i < cards.Length; i++)
        {
            cards[i].Sprite = i < faces.Count && faces[i] != null ? faces[i] : back;
            cards[i].Color = fouled ? FouledTint : Color.White;
        }
        foulTag.SetActive(fouled);
        Light(0);
        GameObject.SetActive(true);
    }

    /// <summary>Lights the row being compared (0 back, 1 middle, 2 front).</summary>
    public void Light(int row)
    {
        for (int r = 0; r < rowLights.Length; r++) rowLights[r].SetActive(r == row);
    }

    public void Hide() => GameObject.SetActive(false);
}
