using System.Numerics;

namespace Quendle.Engine;

/// <summary>
/// The screen layer: canvases drawn in canvas units over (or under) the scene, independent of
/// the scene camera, and the modal panels above everything. Open a panel with
/// <see cref="OpenModal"/>, build its content as children of the returned object, and close it
/// with <see cref="CloseModal"/>; while it is open, pointer hits never reach what lies beneath.
/// </summary>
public sealed class ScreenLayer
{
    /// <summary>The sort order of the first modal panel; each later one lies above the one before.</summary>
    public const int ModalOrder = 1000;

    /// <summary>The name of the scene's canvases' root objects.</summary>
    public const string SceneCanvasName = "Screen";

    /// <summary>The shade a modal panel lays over what lies beneath, unless told otherwise.</summary>
    public static readonly Rgba DefaultShade = new(16, 12, 32, 150);

    private readonly World _world;
    private readonly List<GameObject> _modals = new(4);
    private int _opened;
    private UiInputField? _focused;

    internal ScreenLayer(World world) => _world = world;

    /// <summary>Screen pixels per canvas unit: the window's size over the canvas's, as the letterbox scales it.</summary>
    public float ScaleFactor => _world.Input.ScreenScale;

    /// <summary>The widths of the text font's characters, for wrapping and fitting texts; the drawing backend hands in its font's.</summary>
    public ITextMetrics TextMetrics { get; set; } = Engine.TextMetrics.Standard;

    /// <summary>The game's pictures for the services' panels; without them the panels are plain rectangles.</summary>
    public IPanelArt? PanelArt { get; set; }

    /// <summary>The text input field that has the keyboard, or none.</summary>
    public UiInputField? Focused
    {
        get => _focused is not null && !_focused.IsDestroyed ? _focused : null;
        internal set => _focused = value;
    }

    /// <summary>Whether some modal panel is open.</summary>
    public bool IsModalOpen => TopModal is not null;

    /// <summary>The modal panel opened last that is still open, or none.</summary>
    public GameObject? TopModal
    {
        get
        {
            for (int i = _modals.Count - 1; i >= 0; i--)
            {
                GameObject o = _modals[i];
                if (o.IsDestroyed)
                {
                    _modals.RemoveAt(i);
                    continue;
                }

                if (o.ActiveSelf)
                {
                    return o;
                }
            }

            return null;
        }
    }

    /// <summary>
    /// Opens a modal panel above everything drawn so far: a full-canvas root (a canvas with a
    /// stretched rectangle) whose shade catches every pointer hit. Add the panel's content as its
    /// children, placed with <see cref="UiElements"/>. It belongs to the active scene unless kept
    /// across loads.
    /// </summary>
    public GameObject OpenModal(string name, Rgba? shade = null, bool keepAcrossLoads = false)
    {
        GameObject root = _world.Create(name);
        UiCanvas canvas = root.Add<UiCanvas>();
        canvas.SortOrder = ModalOrder + _opened++;
        root.Add<UiRect>().Stretch();
        UiImage blocker = root.Add<UiImage>();
        blocker.Color = shade ?? DefaultShade;
        blocker.RaycastTarget = true;
        if (keepAcrossLoads)
        {
            _world.KeepAcrossLoads(root);
        }

        _modals.Add(root);
        return root;
    }

    /// <summary>Closes a modal panel at once: it is hidden now and destroyed at the end of the frame.</summary>
    public void CloseModal(GameObject panel)
    {
        panel.SetActive(false);
        panel.Destroy();
        _modals.Remove(panel);
    }

    /// <summary>
    /// The scene's canvas of a sort order, made on first use as a root object named "Screen"
    /// (order 0) or "Screen &lt;order&gt;"; scene builders put their interface under it.
    /// </summary>
    public UiCanvas SceneCanvas(int sortOrder = 0)
    {
        IReadOnlyList<GameObject> roots = _world.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            UiCanvas? c = roots[i].Get<UiCanvas>();
            if (c is not null && c.SortOrder == sortOrder && !roots[i].IsDestroyed && roots[i].Name.StartsWith(SceneCanvasName, StringComparison.Ordinal))
            {
                return c;
            }
        }

        GameObject root = _world.Create(sortOrder == 0 ? SceneCanvasName : SceneCanvasName + " " + sortOrder.ToString(System.Globalization.CultureInfo.InvariantCulture));
        UiCanvas canvas = root.Add<UiCanvas>();
        canvas.SortOrder = sortOrder;
        root.Add<UiRect>().Stretch();
        return canvas;
    }

    /// <summary>The screen layer's point (canvas units, origin at the centre, y up) of a canvas pixel (from the top left, y down).</summary>
    public static Vector3 FromPixel(float x, float y) => new(View.Screen.FromCanvas(new Vector2(x, y)), 0f);
}
