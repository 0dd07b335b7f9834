namespace Skyway.Engine.UI;

/// <summary>
/// The root of a UI tree: a 1280 × 720 canvas that the window letterboxes to 16:9 (see
/// <see cref="Letterbox"/>). Its widgets draw in hierarchy order (parents first, then children in
/// order); canvases draw by <see cref="SortOrder"/>, higher on top, equal ones in the order they
/// were enabled. A canvas below another canvas draws as a canvas of its own.
/// </summary>
public sealed class Canvas : UIBehaviour
{
    public static readonly CanvasRect ReferenceRect = new(0, 0, Letterbox.ReferenceSize.X, Letterbox.ReferenceSize.Y);

    private int _sortOrder;

    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            if (_sortOrder == value) return;
            _sortOrder = value;
            System?.MarkChanged();
        }
    }

    protected override void Join(UISystem system) => system.Add(this);

    protected override void Leave(UISystem system) => system.Remove(this);
}
