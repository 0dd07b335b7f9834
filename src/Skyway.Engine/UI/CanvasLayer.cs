namespace Skyway.Engine.UI;

/// <summary>One canvas and its graphics in draw order (first drawn first, last on top).</summary>
/// <remarks>Owned and refilled by <see cref="UISystem"/>; read it by index, within the frame.</remarks>
public sealed class CanvasLayer
{
    internal readonly List<Graphic> GraphicList = [];
    internal readonly List<int> Versions = [];

    internal CanvasLayer(Canvas canvas) => Canvas = canvas;

    public Canvas Canvas { get; internal set; }

    public IReadOnlyList<Graphic> Graphics => GraphicList;

    internal void Clear()
    {
        GraphicList.Clear();
        Versions.Clear();
    }

    internal void Add(Graphic g)
    {
        GraphicList.Add(g);
        Versions.Add(g.Transform.Version);
    }

    /// <summary>True when some graphic was moved in the hierarchy (its transform changed) since the layer was filled.</summary>
    internal bool Moved()
    {
        for (int i = 0; i < GraphicList.Count; i++)
            if (GraphicList[i].Transform.Version != Versions[i]) return true;
        return false;
    }
}
