namespace Vorna.Engine.UI;

/// <summary>A behaviour that knows the size its object would like (texts, images, layout groups). Main thread.</summary>
public interface ILayoutSource
{
    /// <summary>The width the content wants, in canvas units.</summary>
    float PreferredWidth { get; }
    /// <summary>The height the content wants at the object's current width.</summary>
    float PreferredHeight { get; }
}
