using System.Numerics;

namespace Quendle.Engine;

/// <summary>
/// A panel of a platform service, a modal panel of the screen layer kept across scene loads: a
/// shade over the whole canvas takes every press and click meant for the scene beneath, and the
/// panel's pieces are laid out in canvas pixels (1280 × 720, from the top left) wherever the
/// scene's camera stands. It goes away when closed.
/// </summary>
public sealed class OverlayPanel : Component, IRunsWhileHeld
{
    /// <summary>The drawing layer of the shade; the pieces lie just above it.</summary>
    public const int ShadeLayer = 30000;

    /// <summary>Colour of the panels' text.</summary>
    public static readonly Rgba Ink = new(35, 30, 55);

    /// <summary>Colour of the panels' buttons.</summary>
    public static readonly Rgba ButtonColor = new(40, 90, 170);

    /// <summary>Whether the panel has been closed.</summary>
    public bool IsClosed => IsDestroyed;

    /// <summary>Called once when the panel closes, by a button or by <see cref="Close"/>.</summary>
    public Action? Closed { get; set; }

    /// <summary>Opens an empty panel over the scene with a shade of the given colour.</summary>
    public static OverlayPanel Open(World world, string name, Rgba shade)
    {
        GameObject root = world.Screen.OpenModal(name, Rgba.Clear, keepAcrossLoads: true);
        OverlayPanel panel = root.Add<OverlayPanel>();
        UiImage cover = panel.Image(name + " Shade", 640f, 360f, Camera.CanvasWidth, Camera.CanvasHeight, shade);
        cover.RaycastTarget = true;
        cover.Layer = ShadeLayer;
        return panel;
    }

    /// <summary>A plain or pictured rectangle centred on a canvas point.</summary>
    public UiImage Image(string name, float x, float y, float width, float height, Rgba color, Sprite? sprite = null)
    {
        GameObject o = Piece(name, x, y);
        UiImage image = o.Add<UiImage>();
        image.Size = new Vector2(width, height);
        image.Color = color;
        image.Sprite = sprite;
        image.RaycastTarget = false;
        image.Layer = ShadeLayer + 1;
        return image;
    }

    /// <summary>A panel's body centred on a canvas point: the game's panel picture in the colour where it hands one in, else a plain rectangle.</summary>
    public UiImage Body(string name, float x, float y, float width, float height, Rgba color) =>
        World.Screen.PanelArt?.Panel(color) is Sprite art ? Image(name, x, y, width, height, Rgba.White, art) : Image(name, x, y, width, height, color);

    /// <summary>A line of text centred on a canvas point.</summary>
    public UiText Text(string name, float x, float y, string text, float height, Rgba? color = null)
    {
        GameObject o = Piece(name, x, y);
        UiText label = o.Add<UiText>();
        label.Text = text;
        label.FontSize = height;
        label.Color = color ?? Ink;
        label.Layer = ShadeLayer + 3;
        return label;
    }

    /// <summary>Lines of text wrapped to about a width, centred under one another from a canvas point down.</summary>
    public void Paragraph(string name, float x, float top, float width, string text, float height, int maxLines)
    {
        IReadOnlyList<string> lines = TextLines.Wrap(text, TextLines.CharactersIn(width, height), maxLines);
        for (int i = 0; i < lines.Count; i++)
        {
            Text($"{name} {i + 1}", x, top + (height * 1.25f * (i + 0.5f)), lines[i], height);
        }
    }

    /// <summary>A labelled button centred on a canvas point; a click runs the handler.</summary>
    public UiButton Button(string name, float x, float y, float width, float height, string label, Action onClick)
    {
        UiImage back = World.Screen.PanelArt?.Button(ButtonColor) is Sprite art ? Image(name, x, y, width, height, Rgba.White, art) : Image(name, x, y, width, height, ButtonColor);
        back.RaycastTarget = true;
        back.Layer = ShadeLayer + 2;
        UiText text = Text(name + " Label", x, y, label, height * 0.45f, Rgba.White);
        text.GameObject.SetParent(back.GameObject);
        return back.GameObject.Add<UiButton>().OnClick(onClick);
    }

    /// <summary>The label of a button made by <see cref="Button"/>.</summary>
    public static UiText LabelOf(UiButton button) => button.GameObject.Children[0].Require<UiText>();

    /// <summary>Closes the panel: it stops taking clicks at once and is gone at the end of the frame.</summary>
    public void Close()
    {
        if (IsDestroyed)
        {
            return;
        }

        World.Screen.CloseModal(GameObject);
        Closed?.Invoke();
    }

    private GameObject Piece(string name, float x, float y)
    {
        GameObject o = World.Create(name, GameObject);
        o.LocalPosition = new Vector3(x - (Camera.CanvasWidth / 2f), (Camera.CanvasHeight / 2f) - y, 0f);
        return o;
    }
}
